using System.Diagnostics.CodeAnalysis;

namespace Quillmoor.Core;

/// <summary>The check for every id that comes from outside and becomes a part of a file name or a database path.</summary>
public static class PlainName
{
    private const int MaxLength = 128;

    public static bool IsValid([NotNullWhen(true)] string? id) =>
        id is { Length: > 0 and <= MaxLength } && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');
}
