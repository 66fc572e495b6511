namespace Quillmoor.Cloud;

/// <summary>This device's sign-in with one provider. It is remembered as a token, never as the password.</summary>
public sealed class ProviderClient
{
    private readonly SignInProvider provider;
    private readonly CloudConnection connection;
    private readonly DeviceSecrets secrets;

    internal ProviderClient(SignInProvider provider, CloudConnection connection, DeviceSecrets secrets)
    {
        this.provider = provider;
        this.connection = connection;
        this.secrets = secrets;
    }

    public bool IsRemembered => Token is not null;

    private string? Token
    {
        get => secrets[provider.ToString()];
        set => secrets[provider.ToString()] = value;
    }

    /// <summary>Fails with <see cref="CloudError.NameInUse"/> when the name is taken, whatever its letter case.</summary>
    public Task<CloudAccount> CreateAsync(string name, string password) => Enter(RequestKind.ProviderCreate, name, password);

    public Task<CloudAccount> SignInAsync(string name, string password) => Enter(RequestKind.ProviderSignIn, name, password);

    /// <summary>A fresh credential from the remembered sign-in; <see cref="CloudError.WrongCredentials"/> when that has run out.</summary>
    public Task<CloudAccount> RefreshAsync() => Enter(RequestKind.ProviderRefresh, null, Token);

    public void SignOut() => Token = null;

    /// <summary>The names of the account's friends, by their ids.</summary>
    public Task<Dictionary<string, string>> FriendsAsync() =>
        connection.Ask(() => new CloudRequest { Kind = RequestKind.ProviderFriends, Secret = Token }, reply => reply.Texts ?? []);

    private Task<CloudAccount> Enter(RequestKind kind, string? name, string? secret) => connection.Ask(
        () => new CloudRequest { Kind = kind, Provider = provider, Name = name, Secret = secret },
        reply =>
        {
            Token = reply.Account!.Token;
            return reply.Account;
        });
}
