namespace Quillmoor.Engine;

/// <summary>Variety for what is only seen. It is the same every time, and leaves the game's <see cref="Dice"/> alone.</summary>
public static class Noise
{
    /// <summary>From 0 up to 1, unrelated to its neighbours.</summary>
    public static float At(int x, int y, int seed = 0)
    {
        var hash = (uint)x * 0x9E3779B1u + (uint)y * 0x85EBCA77u + (uint)seed * 0xC2B2AE3Du + 0x27D4EB2Fu;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6Du;
        hash = (hash ^ hash >> 12) * 0x297A2D39u;
        return ((hash ^ hash >> 15) >> 8) / (float)(1 << 24);
    }

    /// <summary>Rolls between -1 and 1, with about one hill to a unit.</summary>
    public static float Smooth(Vector2 point, int seed = 0)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (across, along) = (Ease.InOut(point.X - x), Ease.InOut(point.Y - y));
        var near = float.Lerp(At(x, y, seed), At(x + 1, y, seed), across);
        var far = float.Lerp(At(x, y + 1, seed), At(x + 1, y + 1, seed), across);
        return float.Lerp(near, far, along) * 2 - 1;
    }
}
