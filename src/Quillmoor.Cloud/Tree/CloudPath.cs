namespace Quillmoor.Cloud;

/// <summary>Slash-separated addresses in the live tree.</summary>
public static class CloudPath
{
    public const int MaxSegmentLength = 128;
    public const int MaxDepth = 32;

    /// <summary>
    /// Whether the text can stand as exactly one step of a path, or as a file's name. Ask this of every id that others wrote.
    /// </summary>
    public static bool IsSegment([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? text) =>
        text is { Length: > 0 and <= MaxSegmentLength }
        && !text.Any(letter => letter is '.' or '/' or '\\' || char.IsControl(letter) || char.IsSurrogate(letter));

    internal static string[] Split(string? path)
    {
        var trimmed = path?.Trim('/') ?? throw CloudException.Invalid("A path is missing.");
        var segments = trimmed.Length == 0 ? [] : trimmed.Split('/');
        return segments.Length <= MaxDepth && segments.All(IsSegment) ? segments : throw CloudException.Invalid("The path is malformed.");
    }

    internal static string Join(ReadOnlySpan<string> segments) => string.Join('/', segments);

    internal static string Combine(string parent, string child) => parent.Length == 0 ? child.Trim('/') : $"{parent}/{child.Trim('/')}";
}
