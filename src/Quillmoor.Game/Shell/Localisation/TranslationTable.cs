using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quillmoor.Shell;

/// <summary>Texts in their order, indexed by key. It never changes, so all games of a process share the built-in one.</summary>
/// <remarks>
/// A text file is a <c>Texts</c> element with one <c>T</c> a key, whose translations stand between bars in the order of
/// <see cref="Language"/>. Spaces count, except for a line break after a bar; <c>\n</c> is a line break in the text.
/// The long form that the spreadsheet import writes, a <c>Translation</c> with one attribute a language, is read too.
/// </remarks>
public sealed partial class TranslationTable
{
    private static readonly Lazy<TranslationTable> Shipped = new(() => Load(ContentFiles.PathOf("text")));

    private readonly Dictionary<string, int> firstByKey = [];

    public TranslationTable(IEnumerable<Translation> entries)
    {
        Entries = [.. entries];
        foreach (var (index, entry) in Entries.Index().Where(row => row.Item.Comment is null))
            firstByKey.TryAdd(entry.Key, index);
    }

    public static TranslationTable BuiltIn => Shipped.Value;

    public IReadOnlyList<Translation> Entries { get; }

    /// <summary>Merges a folder's files, each under a heading with its name. A missing folder gives an empty table.</summary>
    public static TranslationTable Load(string folder) =>
        new(Directory.Exists(folder) ? Directory.GetFiles(folder, "*.xml").Order(StringComparer.Ordinal).SelectMany(ReadFile) : []);

    public int IndexOf(string key) => firstByKey.GetValueOrDefault(key, -1);

    private static IEnumerable<Translation> ReadFile(string path)
    {
        var document = XDocument.Load(new Uri(path).AbsoluteUri);
        return document.Descendants("T").Select(ReadShortForm)
            .Concat(document.Descendants("Translation").Select(ReadLongForm))
            .Prepend(Translation.Heading(Path.GetFileNameWithoutExtension(path)));
    }

    private static Translation ReadShortForm(XElement entry) =>
        new(Attribute(entry, "Key"), [.. Bar().Split(entry.Value).Select(text => text.Replace(@"\n", "\n"))]);

    private static Translation ReadLongForm(XElement entry) => entry.Attribute("Comment") is { } comment
        ? Translation.Heading(comment.Value)
        : new(Attribute(entry, "Key"), [.. Enum.GetNames<Language>().Select(language => Attribute(entry, language))]);

    private static string Attribute(XElement entry, string name) => entry.Attribute(name)?.Value ?? "";

    [GeneratedRegex(@"\|(?:\n\s*)?")]
    private static partial Regex Bar();
}
