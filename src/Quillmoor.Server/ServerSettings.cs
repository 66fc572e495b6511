namespace Quillmoor.Server;

/// <summary>What a server is started with. Not a record, so that printing it shows no password.</summary>
public sealed class ServerSettings
{
    public const string PasswordVariable = "QUILLMOOR_OPERATOR_PASSWORD";
    public const string CertificatePasswordVariable = "QUILLMOOR_CERTIFICATE_PASSWORD";

    /// <summary>By default, any free port of this machine alone.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public string? DataFolder { get; init; }

    /// <summary>A connection string; with one, <see cref="DataFolder"/> is not used.</summary>
    public string? Postgres { get; init; }

    /// <summary>A PEM file with the certificate for https addresses, and its key unless <see cref="CertificateKey"/> holds it.</summary>
    public string? Certificate { get; init; }

    public string? CertificateKey { get; init; }

    /// <summary>
    /// A file that holds the key which signs the tokens, out of the database, for its owner alone; one that is not there yet takes
    /// the store's key, or a new one where the store has none. Without one, the store keeps its own.
    /// </summary>
    public string? SigningKeyFile { get; init; }

    /// <summary>The passphrase of an encrypted key.</summary>
    public string? CertificatePassword { get; init; }

    public string ConfigFolder { get; init; } = CloudOptions.ShippedConfigFolder;
    public string? OperatorPassword { get; init; }
    public int RequestsPerSecond { get; init; } = 200;
    public bool LogsToConsole { get; init; }

    /// <summary>Where else the server's log goes, as to a test that reads it.</summary>
    public ILoggerProvider? LogTo { get; init; }

    /// <summary>
    /// What may wait to be sent to one client: room for the largest files and then some. A client that lets more pile up has
    /// stopped reading, and is cut off; it catches up when it reconnects.
    /// </summary>
    public long UnsentBytesPerConnection { get; init; } = 64 << 20;

    /// <summary>What may wait to be sent to all clients together; beyond it, the client with the most waiting is cut off.</summary>
    public long UnsentBytesInAll { get; init; } = 256 << 20;

    /// <summary>Connections open at once from one network address, which the players of one household or office share.</summary>
    public int ConnectionsPerAddress { get; init; } = 256;

    /// <inheritdoc cref="CloudOptions.ConnectionsPerAccount"/>
    public int ConnectionsPerAccount { get; init; } = new CloudOptions().ConnectionsPerAccount;

    /// <inheritdoc cref="CloudOptions.AccountsPerAddress"/>
    public int AccountsPerAddress { get; init; } = new CloudOptions().AccountsPerAddress;

    /// <inheritdoc cref="CloudOptions.DeviceAccountsPerAddress"/>
    public int DeviceAccountsPerAddress { get; init; } = new CloudOptions().DeviceAccountsPerAddress;

    /// <inheritdoc cref="CloudOptions.HashingThreads"/>
    public int HashingThreads { get; init; } = new CloudOptions().HashingThreads;

    /// <summary>The largest message of a connection that has not signed in: room for a sign-in, not for a save.</summary>
    public int SignInMessageBytes { get; init; } = 64 << 10;

    /// <summary>
    /// The time in which any message must arrive whole, and the least pace after that, in bytes a second, at which a large one may
    /// come; a message that arrives slower is cut off, signed in or not.
    /// </summary>
    public TimeSpan MessageTime { get; init; } = TimeSpan.FromSeconds(5);

    /// <inheritdoc cref="MessageTime"/>
    public int MessageBytesPerSecond { get; init; } = 1 << 20;
}
