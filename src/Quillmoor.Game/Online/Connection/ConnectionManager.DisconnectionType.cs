namespace Quillmoor.Online;

public partial class ConnectionManager
{
    /// <summary>Why the player was signed out. The last four have panels of their own, the others share the connection error.</summary>
    public enum DisconnectionType
    {
        Regular,
        NoInternet,
        ErrorGeneric,
        FirebaseDependenciesError,
        SignInAnonymouslyError,
        SocialLocalUserAuthenticatePlayGameError,
        SignInGooglePlayError,
        SocialLocalUserAuthenticateFacebookError,
        SignInFacebookError,
        CheckIfUserExistsOnCloudError,
        OldFarmNotFound,
        PlayGamesNotInstalled,
        Maintenance,
        ForceUpdate,
    }
}
