namespace Quillmoor.Engine;

/// <summary>How fine the 3D picture is. Widgets are always drawn at the window's real pixels.</summary>
public static class GraphicsQuality
{
    /// <summary>0 (plainest) to 3: shadows and smooth edges.</summary>
    public static int Level
    {
        get => Runtime.Current.State<Settings>().Level;
        set => Runtime.Current.State<Settings>().Level = Math.Clamp(value, 0, 3);
    }

    /// <summary>The picture's height in pixels, where the window is taller; its width follows the window's shape.</summary>
    public static int Lines
    {
        get => Runtime.Current.State<Settings>().Lines;
        set => Runtime.Current.State<Settings>().Lines = Math.Max(value, 1);
    }

    private sealed class Settings
    {
        public int Level { get; set; } = 2;
        public int Lines { get; set; } = 1080;
    }
}
