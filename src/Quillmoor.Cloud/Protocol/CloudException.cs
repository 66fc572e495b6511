namespace Quillmoor.Cloud;

/// <summary>Why a request failed. The numbers travel between client and server, and the game logs them.</summary>
public enum CloudError
{
    None = 0,
    Invalid = 1,
    Denied = 2,
    TimedOut = 3,
    Unreachable = 4,
    TooLarge = 5,
    TooManyRequests = 6,
    WrongCredentials = 7,
    NameInUse = 8,
    Aborted = 9,
    CredentialInUse = 10,
    Conflict = 11,
    ProviderAlreadyLinked = 15,

    /// <summary>The server's certificate is not one that this system trusts. Only the client reports it.</summary>
    Untrusted = 16,

    /// <summary>The server looked and there is no such file. Never a stand-in for a time-out or a refusal.</summary>
    NotFound = -13010,
}

/// <summary>The failure of every task that the cloud's client hands out.</summary>
public sealed class CloudException(CloudError error, string? detail = null) : Exception(detail is null ? $"{error}" : $"{error}: {detail}")
{
    public CloudError Error { get; } = error;

    internal string? Detail { get; } = detail;

    internal static CloudException Invalid(string detail) => new(CloudError.Invalid, detail);
}
