namespace Quillmoor.Tools;

/// <summary>The title picture, and the icons twice: large, and at the smallest size at which they must still be recognised.</summary>
public sealed class IconSheets : IGallerySheet
{
    private const int Large = 88;
    private const int Small = 40;

    public string Name => "icons";

    public void Write(string directory)
    {
        Icons.Get("title").Rasterize(1600, 900).SavePng(Path.Combine(directory, "title.png"));
        foreach (var folder in new[] { "icons/goods", "icons/ui" }.Select(ContentFiles.PathOf))
        {
            var icons = Directory.EnumerateFiles(folder, "*.svg")
                .Select(path => Path.GetFileNameWithoutExtension(path))
                .Order()
                .Select(name => (name, Icons.Get(name)))
                .ToList();
            var stem = Path.Combine(directory, $"icons-{Path.GetFileName(folder)}");
            ContactSheet.Save($"{stem}.png", icons, Large);
            ContactSheet.Save($"{stem}-small.png", icons, Small);
        }
    }
}
