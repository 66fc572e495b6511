namespace Quillmoor.Cloud;

/// <summary>Signs one connection in and out. Requests keep the identity that they were made under.</summary>
public sealed class CloudAuth
{
    private readonly string secretName;
    private readonly CloudConnection connection;
    private readonly DeviceSecrets secrets;
    private int signOuts;

    internal CloudAuth(string appName, CloudConnection connection, DeviceSecrets secrets)
    {
        secretName = "device " + appName;
        this.connection = connection;
        this.secrets = secrets;
    }

    /// <summary>Raised after a sign-in or a sign-out.</summary>
    public event Action? UserChanged;

    /// <summary>Null while signed out. An anonymous player's name is empty.</summary>
    public CloudAccount? User => connection.User;

    /// <summary>Gives the same account every time on this device, until <see cref="ForgetAnonymousAccount"/>.</summary>
    public Task<CloudAccount> SignInAnonymouslyAsync() =>
        SignIn(new CloudRequest { Kind = RequestKind.SignInDevice, Secret = DeviceSecret() });

    /// <summary>Makes the next anonymous sign-in a new player.</summary>
    public void ForgetAnonymousAccount() => secrets[secretName] = null;

    /// <summary>Makes the anonymous account of another connection this one's too.</summary>
    public void AdoptAnonymousAccount(CloudAuth other) => secrets[secretName] = other.DeviceSecret();

    /// <summary>Signs in as the player whom a provider's account is linked to, or as a new one linked to it.</summary>
    public Task<CloudAccount> SignInAsync(CloudAccount credential) =>
        SignIn(new CloudRequest { Kind = RequestKind.SignInCredential, Secret = credential.Token });

    /// <summary>
    /// Fails with <see cref="CloudError.CredentialInUse"/> or <see cref="CloudError.ProviderAlreadyLinked"/> when it has a player.
    /// </summary>
    public Task<CloudAccount> LinkAsync(CloudAccount credential) =>
        SignIn(new CloudRequest { Kind = RequestKind.LinkCredential, Token = connection.Token, Secret = credential.Token });

    public Task<CloudAccount> SignInAsOperatorAsync(string password) =>
        SignIn(new CloudRequest { Kind = RequestKind.SignInOperator, Secret = password });

    /// <summary>Also fails a sign-in that is under way.</summary>
    public void SignOut()
    {
        signOuts++;
        Become(null);
    }

    private string DeviceSecret() => secrets[secretName] ??= RandomText.Secret();

    private Task<CloudAccount> SignIn(CloudRequest request)
    {
        var signOutsAtStart = signOuts;
        return connection.Ask(() => request, reply =>
        {
            Become(signOuts == signOutsAtStart ? reply.Account : throw new CloudException(CloudError.Aborted, "Signed out meanwhile."));
            return reply.Account!;
        });
    }

    private void Become(CloudAccount? user)
    {
        var before = User;
        connection.User = user;
        if (before?.Id != user?.Id)
        {
            UserChanged?.Invoke();
        }
    }
}
