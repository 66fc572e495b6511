namespace Quillmoor.Engine;

/// <summary>Keeps each sprite's and skin's bitmap at the sizes lately drawn, and lets the others go.</summary>
public sealed class RasterCache
{
    private const int FramesKept = 3600;
    private const int SweepInterval = 300;

    private readonly Dictionary<(object Source, int Width, int Height), (Bitmap Bitmap, long UsedAt)> bitmaps = [];
    private long frame;

    public Bitmap Get(Sprite sprite, int width, int height) =>
        Get(sprite, width, height, 0, static (sprite, w, h, _) => sprite.Rasterize(w, h));

    internal Bitmap Get<T>(T source, int width, int height, float density, Func<T, int, int, float, Bitmap> rasterize) where T : class
    {
        var key = (source, width, height);
        var bitmap = bitmaps.TryGetValue(key, out var kept) ? kept.Bitmap : rasterize(source, width, height, density);
        bitmaps[key] = (bitmap, frame);
        return bitmap;
    }

    internal void NextFrame()
    {
        if (++frame % SweepInterval != 0)
        {
            return;
        }
        foreach (var (key, kept) in bitmaps)
        {
            // A large bitmap is kept for a shorter time: resizing the window makes many.
            if (frame - kept.UsedAt > (key.Width * key.Height > 100_000 ? SweepInterval : FramesKept))
            {
                bitmaps.Remove(key);
            }
        }
    }
}
