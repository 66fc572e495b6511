namespace Quillmoor.Cloud;

/// <summary>The sizes beyond which a request is refused.</summary>
public static class CloudLimits
{
    public const int FileBytes = 20_971_520;

    /// <summary>The JSON of one request, and of one stored record such as a player's node.</summary>
    public const int JsonBytes = 1 << 20;

    /// <summary>A message holds at most one file, in base 64, after other requests of at most twice <see cref="JsonBytes"/>.</summary>
    public const int MessageBytes = 32 << 20;

    public const int RequestsPerMessage = 256;
    public const int IndexedTextLength = 128;
    public const int QueryResults = 100;
    public const int ListenersPerConnection = 64;
    public const int ShortestName = 3;
    public const int LongestName = 24;
    public const int ShortestPassword = 6;
    public const int LongestPassword = 128;
}
