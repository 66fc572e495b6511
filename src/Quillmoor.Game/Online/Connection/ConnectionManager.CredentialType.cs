namespace Quillmoor.Online;

public partial class ConnectionManager
{
    /// <summary>The sign-in provider of the older account layout. Saves hold these numbers.</summary>
    public enum CREDENTIAL_TYPE
    {
        Offline,
        PlayGames,
        Anonymous,
        Facebook,
        PlayGamesAndFacebook,
    }
}
