namespace Quillmoor.Engine;

/// <summary>
/// The window, measured in canvas units: 1920 by 1080, grown along one axis to fit, with the origin at the bottom left.
/// Pointer positions and screen points all count in these.
/// </summary>
public static class Display
{
    public static Vector2 Reference => new(1920, 1080);

    /// <summary>The window's real pixels; set by the host.</summary>
    public static Vector2 Pixels
    {
        get => Runtime.Current.State<Window>().Pixels;
        set => Runtime.Current.State<Window>().Pixels = Vector2.Max(value, Vector2.One);
    }

    public static float PixelsPerUnit => MathF.Min(Pixels.X / Reference.X, Pixels.Y / Reference.Y);
    public static Vector2 Size => Pixels / PixelsPerUnit;
    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static Vector2 Center => Size / 2;

    /// <summary>From window pixels, counted from the top left.</summary>
    public static Vector2 FromPixels(Vector2 pixel) => new Vector2(pixel.X, Pixels.Y - pixel.Y) / PixelsPerUnit;

    private sealed class Window
    {
        public Vector2 Pixels { get; set; } = new(1280, 720);
    }
}
