using System.Collections.Frozen;

namespace Quillmoor.Art;

/// <summary>The SVG files under content/icons, by file name: "coin", "Wheat".</summary>
public static class Icons
{
    private static readonly FrozenDictionary<string, Sprite> ByName = Directory
        .EnumerateFiles(ContentFiles.PathOf("icons"), "*.svg", SearchOption.AllDirectories)
        .ToFrozenDictionary(path => Path.GetFileNameWithoutExtension(path), Sprite (path) => new SvgSprite(path));

    private static readonly Sprite Missing = new PaintedSprite(Vector2.One, _ => { });

    public static IEnumerable<string> Names => ByName.Keys.Order();

    public static bool Has(string name) => ByName.ContainsKey(name);

    /// <summary>An unknown name draws nothing; the content check reports those that the data asks for.</summary>
    public static Sprite Get(string name) => ByName.GetValueOrDefault(name, Missing);
}
