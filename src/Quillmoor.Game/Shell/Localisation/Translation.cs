namespace Quillmoor.Shell;

/// <summary>One text in every language, or, when it has a <see cref="Comment"/>, the heading of a section.</summary>
/// <param name="Key">What the code asks for.</param>
/// <param name="Values">In the order of <see cref="Language"/>.</param>
public sealed record Translation(string Key, IReadOnlyList<string> Values)
{
    public string? Comment { get; private init; }

    public static Translation Heading(string comment) => new("", []) { Comment = comment };

    public string GetValue(Language language) => (uint)language < Values.Count ? Values[(int)language] : "";
}
