namespace Quillmoor.Cloud;

public enum RequestKind
{
    FetchConfig = 1,
    SignInDevice,
    SignInOperator,
    SignInCredential,
    LinkCredential,
    ProviderCreate,
    ProviderSignIn,
    ProviderRefresh,
    ProviderFriends,
    Get,
    Query,
    Update,
    CompareAndSet,
    Listen,
    Unlisten,
    Upload,
    Download,
}

/// <summary>The name-and-password services whose accounts can be linked to a player.</summary>
public enum SignInProvider
{
    GameServices = 1,
    SocialNetwork,
}

/// <summary>Children in the order of their child <paramref name="OrderBy"/>. The bounds are JSON.</summary>
public sealed record QueryFilter(string OrderBy, string? EqualTo = null, string? AtMost = null, int? Last = null);

/// <summary>A message to the service. Not a record, so that printing one shows no secret.</summary>
public sealed class CloudRequest
{
    public RequestKind Kind { get; init; }

    /// <summary>Rises with each request of a connection; replies carry it back.</summary>
    public long Id { get; set; }

    /// <summary>Who was signed in when the request was made.</summary>
    public string? Token { get; init; }

    /// <summary>Names the connection across dropped links, so that a write sent twice is applied once.</summary>
    public string? Sender { get; set; }

    /// <summary>The sender has the answer to every request before this one.</summary>
    public long OldestUnanswered { get; set; }

    public string? Path { get; init; }

    /// <summary>JSON by path, written together or not at all.</summary>
    public Dictionary<string, string?>? Writes { get; init; }

    /// <summary>The JSON that <see cref="Path"/> must hold for a compare-and-set to go through.</summary>
    public string? Expected { get; init; }

    public QueryFilter? Filter { get; init; }
    public byte[]? Bytes { get; init; }
    public SignInProvider Provider { get; init; }
    public string? Name { get; init; }

    /// <summary>A password, a device secret or a provider's token.</summary>
    public string? Secret { get; init; }

    internal long JsonLength => (Expected?.Length ?? 0) + (Writes?.Sum(write => (long)write.Key.Length + (write.Value?.Length ?? 0)) ?? 0);
}

/// <summary>The answer to a request. A listener's request is answered again whenever its value changes.</summary>
public sealed class CloudReply
{
    public long Id { get; set; }
    public CloudError Error { get; init; }
    public string? Detail { get; init; }
    public string? Json { get; init; }
    public byte[]? Bytes { get; init; }
    public Dictionary<string, string>? Texts { get; init; }
    public CloudAccount? Account { get; init; }

    internal static CloudReply Failed(CloudException failure) => new() { Error = failure.Error, Detail = failure.Detail };
}

/// <summary>A signed-in player or provider account. Anyone may know the id; only the token proves anything.</summary>
public sealed record CloudAccount(string Id, string Name, string Token)
{
    public override string ToString() => Id;
}
