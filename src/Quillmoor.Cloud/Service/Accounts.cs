using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quillmoor.Cloud;

/// <summary>Players, and the devices and provider accounts that lead to them.</summary>
internal sealed class Accounts(ICloudStore store, CloudOptions options, Incidents incidents, byte[]? signingKey)
{
    // A connection soon has to wait; an address, which several players may share, a little later. Nobody else has to.
    private const int AttemptsPerConnection = 5;
    private const int AttemptsPerAddress = 20;
    private const string AttemptsFolder = "attempts";
    private const string SignUpsFolder = "signups";
    private const string DeviceSignUpsFolder = "device-signups";
    private static readonly TimeSpan LockOut = TimeSpan.FromMinutes(5);

    // The time over which an address's new accounts are counted.
    private static readonly TimeSpan SignUpWindow = TimeSpan.FromHours(1);

    private readonly Tokens tokens = new(store, options.Clock, signingKey);

    // Changing the operator's password ends the sign-ins made with the old one.
    private string OperatorSubject => tokens.Sign($"password {options.OperatorPassword}");

    /// <summary>The player's id, or null for the operator.</summary>
    public string? Identify(string? token) => tokens.Read(token) switch
    {
        (Tokens.Player, var id) => id,
        (Tokens.Operator, var subject) when subject == OperatorSubject => null,
        _ => throw new CloudException(CloudError.Denied, "Not signed in."),
    };

    public CloudAccount SignInDevice(string? secret, CloudSession caller)
    {
        var row = secret?.Length == RandomText.SecretLength
            ? $"device/{RandomText.Digest(secret)}"
            : throw new CloudException(CloudError.WrongCredentials);
        if (Read<string>(row) is { } known)
        {
            return Player(known);
        }
        CountSignUp(caller, DeviceSignUpsFolder, options.DeviceAccountsPerAddress,
            "Refused new device accounts beyond those that one address may create in an hour");
        return Player(Write(row, RandomText.Id()));
    }

    public CloudAccount SignInOperator(string? password, CloudSession caller)
    {
        CountAttempt(Tokens.Operator, caller);
        if (string.IsNullOrEmpty(options.OperatorPassword) || !Tokens.SameSecret(tokens.Sign($"password {password}"), OperatorSubject))
        {
            throw new CloudException(CloudError.WrongCredentials);
        }
        ClearAttempts(Tokens.Operator, caller);
        return new CloudAccount(Tokens.Operator, Tokens.Operator, tokens.Issue(Tokens.Operator, OperatorSubject));
    }

    public CloudAccount SignInCredential(string? credential)
    {
        var login = LoginOf(credential);
        return Player(login.Player ?? Save(login with { Player = RandomText.Id() }).Player!);
    }

    public CloudAccount Link(string? token, string? credential)
    {
        var player = Identify(token) ?? throw new CloudException(CloudError.Denied);
        var login = LoginOf(credential);
        if (login.Player is not null)
        {
            throw new CloudException(login.Player == player ? CloudError.ProviderAlreadyLinked : CloudError.CredentialInUse);
        }
        Save(login with { Player = player });
        return Player(player);
    }

    public CloudAccount Refresh(string? credential) => Credential(LoginOf(credential));

    /// <summary>The operator keeps the lists in the tree, at SocialFriends/{name}/{friend's name}, in lower case.</summary>
    public Dictionary<string, string> FriendsOf(string? credential, StoredTree tree)
    {
        var login = LoginOf(credential);
        return Tree.ChildrenOf(tree.Get("SocialFriends", login.Name.ToLowerInvariant())).Keys
            .Select(name => Read<Login>(RowOf(login.Provider, name)))
            .OfType<Login>()
            .DistinctBy(friend => friend.Id)
            .ToDictionary(friend => friend.Id, friend => friend.Name);
    }

    /// <summary>
    /// Creates a provider account or signs in to one, in two steps, because hashing is too slow for the service's thread.
    /// </summary>
    public (Func<byte[]> Hash, Func<byte[], CloudAccount> Finish) BeginPassword(CloudRequest request, CloudSession caller)
    {
        var name = request.Name?.Trim();
        if (!Enum.IsDefined(request.Provider) || !CloudPath.IsSegment(name)
            || name.Length is < CloudLimits.ShortestName or > CloudLimits.LongestName
            || request.Secret is not { Length: >= CloudLimits.ShortestPassword and <= CloudLimits.LongestPassword } password)
        {
            throw CloudException.Invalid("The name or the password has the wrong form.");
        }
        var row = RowOf(request.Provider, name);
        if (request.Kind == RequestKind.ProviderCreate)
        {
            // Asked again once the password is hashed, since another may have taken the name meanwhile; asked first, since
            // hashing is dear and a taken name needs none.
            if (store.Has(row))
            {
                throw new CloudException(CloudError.NameInUse);
            }
            CountSignUp(caller, SignUpsFolder, options.AccountsPerAddress,
                "Refused new accounts beyond those that one address may create in an hour");
            var fresh = new Login(request.Provider, RandomText.Id(), name, RandomNumberGenerator.GetBytes(16), options.PasswordRounds, []);
            return (() => fresh.HashOf(password),
                hash => store.Has(row) ? throw new CloudException(CloudError.NameInUse) : Credential(Save(fresh with { Hash = hash })));
        }
        var login = Read<Login>(row) ?? throw new CloudException(CloudError.WrongCredentials);
        CountAttempt(row, caller);
        return (() => login.HashOf(password), Check);

        CloudAccount Check(byte[] hash)
        {
            if (!CryptographicOperations.FixedTimeEquals(hash, login.Hash))
            {
                throw new CloudException(CloudError.WrongCredentials);
            }
            ClearAttempts(row, caller);
            return Credential(login);
        }
    }

    private static string RowOf(SignInProvider provider, string name) => $"login/{provider}/{name.ToLowerInvariant()}";

    private CloudAccount Player(string id) => new(id, "", tokens.Issue(Tokens.Player, id));

    private CloudAccount Credential(Login login) => new(login.Id, login.Name, tokens.Issue(login.Provider.ToString(), login.Name));

    private Login LoginOf(string? credential) =>
        tokens.Read(credential) is var (kind, name) && Enum.TryParse(kind, out SignInProvider provider)
        && Read<Login>(RowOf(provider, name)) is { } login
            ? login
            : throw new CloudException(CloudError.WrongCredentials);

    /// <summary>Forgets the addresses whose failures and new accounts no longer count.</summary>
    public static void SweepOld(ICloudStore store, TimeProvider clock)
    {
        foreach (var (folder, kept) in new[] { (AttemptsFolder, LockOut), (SignUpsFolder, SignUpWindow), (DeviceSignUpsFolder, SignUpWindow) })
        {
            foreach (var (key, json) in store.Under(folder))
            {
                if (clock.GetUtcNow() - JsonSerializer.Deserialize<Attempts>(json)!.Last >= kept)
                {
                    store.Put(key, null);
                }
            }
        }
    }

    /// <summary>
    /// Each account stays in the store for good, and hashing a new password is dear, so an address may ask for only so many new
    /// accounts of a kind an hour; those with a password are counted before the hashing, whether or not it ends in an account.
    /// The window starts with the first of them.
    /// </summary>
    private void CountSignUp(CloudSession caller, string folder, int bound, string cause)
    {
        var now = options.Clock.GetUtcNow();
        var row = $"{folder}/{caller.Address}";
        var earlier = Read<Attempts>(row) is { } counted && now - counted.Last < SignUpWindow ? counted : new Attempts(0, now);
        if (earlier.Count >= bound)
        {
            incidents.Report(cause, caller.Address);
            throw new CloudException(CloudError.TooManyRequests, "Too many new accounts from this address.");
        }
        Write(row, earlier with { Count = earlier.Count + 1 });
    }

    /// <summary>
    /// Counted before the password is checked, so that guesses sent side by side are limited too. Failures count against the caller
    /// who made them, by connection and by address, so that guessing an account never locks out its owner.
    /// </summary>
    private void CountAttempt(string account, CloudSession caller)
    {
        var now = options.Clock.GetUtcNow();
        var row = AttemptsRow(account, caller);
        var fromAddress = Read<Attempts>(row) is { } earlier && now - earlier.Last < LockOut ? earlier.Count : 0;
        var fromConnection = caller.Failures.GetValueOrDefault(account) is var (count, last) && now - last < LockOut ? count : 0;
        if (fromConnection >= AttemptsPerConnection || fromAddress >= AttemptsPerAddress)
        {
            incidents.Report("Locked out sign-ins after repeated failures", caller.Address);
            throw new CloudException(CloudError.TooManyRequests);
        }
        caller.Failures[account] = (fromConnection + 1, now);
        Write(row, new Attempts(fromAddress + 1, now));
    }

    private void ClearAttempts(string account, CloudSession caller)
    {
        caller.Failures.Remove(account);
        store.Put(AttemptsRow(account, caller), null);
    }

    private static string AttemptsRow(string account, CloudSession caller) => $"{AttemptsFolder}/{account}/{caller.Address}";

    private Login Save(Login login) => Write(RowOf(login.Provider, login.Name), login);

    private T? Read<T>(string row) => store.Get(row) is { } json ? JsonSerializer.Deserialize<T>(json) : default;

    private T Write<T>(string row, T value)
    {
        store.Put(row, JsonSerializer.SerializeToUtf8Bytes(value));
        return value;
    }

    private sealed record Attempts(int Count, DateTimeOffset Last);

    private sealed record Login(
        SignInProvider Provider, string Id, string Name, byte[] Salt, int Rounds, byte[] Hash, string? Player = null)
    {
        public byte[] HashOf(string password) =>
            Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Salt, Rounds, HashAlgorithmName.SHA256, 32);
    }
}
