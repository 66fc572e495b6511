namespace Quillmoor.Engine;

/// <summary>
/// Another sprite that is slow to draw, such as a model's portrait, kept at the few sizes last drawn. A panel that shows it can have
/// it drawn on another thread before it opens, so that the panel comes up in the frame after the tap that opens it.
/// </summary>
public sealed class KeptSprite(Sprite inner) : Sprite
{
    /// <summary>A portrait is shown at a few sizes at once; a window that is resized leaves the old ones behind.</summary>
    private const int SizesKept = 4;

    private readonly Lock gate = new();
    private readonly List<Kept> kept = [];

    public override float Aspect => inner.Aspect;

    /// <summary>The kept bitmap of this size; one still being drawn on another thread is waited for.</summary>
    public override Bitmap Rasterize(int width, int height) => At(width, height).Bitmap.Value;

    /// <summary>Starts drawing it, off the playing thread, at the pixels that a picture of this size in canvas units covers now.</summary>
    public void Prepare(Vector2 size)
    {
        var (width, height) = Painter.PixelSize(size, Display.PixelsPerUnit);
        var picture = At(width, height);
        lock (gate)
        {
            if (picture.IsStarted)
            {
                return;
            }
            picture.IsStarted = true;
        }
        Runtime.Current.RunInBackground(() => _ = picture.Bitmap.Value);
    }

    /// <summary>Whether it has been drawn at the pixels that a picture of this size covers now.</summary>
    public bool IsReady(Vector2 size)
    {
        var (width, height) = Painter.PixelSize(size, Display.PixelsPerUnit);
        lock (gate)
        {
            return kept.Exists(picture => (picture.Width, picture.Height) == (width, height) && picture.Bitmap.IsValueCreated);
        }
    }

    private Kept At(int width, int height)
    {
        lock (gate)
        {
            var index = kept.FindIndex(picture => (picture.Width, picture.Height) == (width, height));
            var picture = index >= 0 ? kept[index] : new Kept(width, height, new Lazy<Bitmap>(() => inner.Rasterize(width, height)));
            if (index >= 0)
            {
                kept.RemoveAt(index);
            }
            else if (kept.Count == SizesKept)
            {
                kept.RemoveAt(0);
            }
            // The last drawn stands last, so that the one longest unused goes first.
            kept.Add(picture);
            return picture;
        }
    }

    private sealed record Kept(int Width, int Height, Lazy<Bitmap> Bitmap)
    {
        public bool IsStarted { get; set; }
    }
}
