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

    /// <summary>A file that holds the key which signs the tokens, kept out of the database. Without one, the store keeps its own.</summary>
    public string? SigningKeyFile { get; init; }

    /// <summary>The passphrase of an encrypted key.</summary>
    public string? CertificatePassword { get; init; }

    public string ConfigFolder { get; init; } = CloudOptions.ShippedConfigFolder;
    public string? OperatorPassword { get; init; }
    public int RequestsPerSecond { get; init; } = 200;
    public bool LogsToConsole { get; init; }
}
