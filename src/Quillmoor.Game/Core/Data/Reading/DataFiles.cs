/*
 * Parses YAML texts and hands out the root entry of each by file name. TextsIn collects a folder's
 * texts, and the constructor parses them all at once, so one broken file fails the whole set.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quillmoor.Core;

/// <summary>The parsed YAML files of content/data. They never change, so all the games in a process share one set.</summary>
public sealed class DataFiles
{
    /// <summary>
    /// Loaded on first use. Lazy keeps an exception from its factory, so a failed load throws again
    /// on each later access.
    /// </summary>
    private static readonly Lazy<DataFiles> ShippedFiles = new(() => new DataFiles(TextsIn(ContentFiles.PathOf("data"))));

    private readonly Dictionary<string, DataEntry> roots;

    /// <param name="texts">Each file's text by its name.</param>
    public DataFiles(IReadOnlyDictionary<string, string> texts) =>
        roots = texts.ToDictionary(file => file.Key, file => Parse(file.Key, file.Value));

    public static DataFiles Shipped => ShippedFiles.Value;

    /// <summary>
    /// The name includes its extension, as in "goods.yaml".
    /// </summary>
    public DataEntry this[string file] =>
        roots.TryGetValue(file, out var root) ? root : throw new ContentException(new(file, "the file", "is missing"));

    public static Dictionary<string, string> TextsIn(string folder) =>
        Directory.EnumerateFiles(folder, "*.yaml").ToDictionary(path => Path.GetFileName(path), File.ReadAllText);

    private static DataEntry Parse(string file, string text)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException error)
        {
            // No entry exists yet to name, so the line number takes its place.
            throw new ContentException(new(file, $"line {error.Start.Line}", error.Message));
        }
        // An empty file becomes an empty table, so the reader's complaint names the entry that is
        // lacking.
        return new DataEntry(file, "", "", stream.Documents.FirstOrDefault()?.RootNode ?? new YamlMappingNode());
    }
}
