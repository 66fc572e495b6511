namespace Corvane.Connection;

/// <summary>Who is signed in, and which providers are linked on this device. The sign-ins themselves are in the other half.</summary>
public sealed partial class FirebaseAuthHandler : AFirebaseModuleHandler
{
    public const string CREDENTIALS_PREF_KEY = PreferenceKeys.CredentialsLinked;

    /// <summary>The cloud that the stored providers were linked on.</summary>
    private const string LinkedCloudKey = "LinkedCloud";

    private readonly CloudAuth _fireAuth;
    private readonly AccountConflictResolver _conflictResolver;

    public FirebaseAuthHandler(FirebaseHandler owner) : base(owner)
    {
        _fireAuth = owner.FirebaseApp.Auth;
        _fireAuth.SignOut();
        _conflictResolver = new AccountConflictResolver(owner);
        _conflictResolver.OnConflictResolved += OnConflictResolved;
        TakeLinksOf(CloudHost.Client.Name);
    }

    /// <summary>The end of every attempt. Subscribers run before the save takes the account's id, and remove themselves.</summary>
    public event Action<bool>? OnConnectEnds;

    public event Action<bool>? OnConnectedStatusChanged;

    /// <summary>A player has signed in and not out since; the network does not count.</summary>
    public bool IsConnected => User is not null;

    /// <summary>Empty for a farm that has never been online.</summary>
    public static string LocalUserID => GameControl.control.playerData.UserId ?? "";

    public CredentialType CredentialsLinked
    {
        get
        {
            // This handler is older than the loaded save, so the save's old field is looked at on use.
            ConvertFromOldCredentialType();
            return (CredentialType)Preferences.GetInt(CREDENTIALS_PREF_KEY);
        }
        set
        {
            Preferences.Set(CREDENTIALS_PREF_KEY, (int)value);
            Journal.Info($"[FireAuth] CredentialsLinked = {value}");
        }
    }

    private CloudAccount? User
    {
        get;
        set
        {
            var wasConnected = IsConnected;
            field = value;
            if (wasConnected != IsConnected)
            {
                OnConnectedStatusChanged?.Invoke(IsConnected);
            }
        }
    }

    public bool IsCredentialLinked(CredentialType credential) => CredentialsLinked.HasFlag(credential);

    public bool HasAnyCredentialLinked() => CredentialsLinked != CredentialType.NONE;

    public string? GetSignedUserId() => User?.Id;

    public string? GetSignedUserName() => User?.Name is "" ? GameControl.control.playerData.DisplayName : User?.Name;

    /// <summary>The linked providers stay stored, so the next connection uses them again.</summary>
    public void SignOut()
    {
        Singleton<ConnectionManager>.Existing?.RemoveFirebaseUserListeners();
        _fireAuth.SignOut();
        User = null;
    }

    private void ConvertFromOldCredentialType()
    {
        if (Singleton<GameControl>.Existing?.playerData is not { credType: not ConnectionManager.CREDENTIAL_TYPE.Offline } player)
        {
            return;
        }
        Journal.Info($"[FireAuth] Old credential type detected: {player.credType}");
        CredentialsLinked = player.credType switch
        {
            ConnectionManager.CREDENTIAL_TYPE.PlayGames => CredentialType.GOOGLE_PLAY,
            ConnectionManager.CREDENTIAL_TYPE.Facebook => CredentialType.FACEBOOK,
            ConnectionManager.CREDENTIAL_TYPE.PlayGamesAndFacebook => CredentialType.GOOGLE_PLAY | CredentialType.FACEBOOK,
            _ => CredentialType.ANONYMOUS,
        };
        player.credType = ConnectionManager.CREDENTIAL_TYPE.Offline;
    }

    /// <summary>Links belong to one cloud. On a cloud that is new to it, a device that used to connect does so anonymously.</summary>
    private void TakeLinksOf(string cloud)
    {
        var previous = Preferences.GetString(LinkedCloudKey);
        if (previous == cloud)
        {
            return;
        }
        var links = Preferences.GetInt(CREDENTIALS_PREF_KEY);
        if (previous != "" && links != 0)
        {
            Preferences.Set($"{CREDENTIALS_PREF_KEY} {previous}", links);
            CredentialsLinked = (CredentialType)Preferences.GetInt($"{CREDENTIALS_PREF_KEY} {cloud}", (int)CredentialType.ANONYMOUS);
        }
        Preferences.Set(LinkedCloudKey, cloud);
    }
}
