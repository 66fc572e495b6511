namespace Quillmoor.Engine;

/// <summary>
/// The ground that a body covers: a rectangle, <paramref name="Half"/> across (x) and along (y) its heading, turned with it.
/// </summary>
public readonly record struct Footprint(Vector3 Centre, Vector2 Half, Vector3 Ahead)
{
    /// <summary>A rectangle that keeps to the world's axes, as an element's cells do.</summary>
    public static Footprint Of(NavArea area) => new(area.Centre with { Y = 0 }, area.Size / 2, Vector3.UnitZ);

    public Vector3 Right => Vector3.Cross(Vector3.UnitY, Ahead);

    /// <summary>How far the two reach into each other where they overlap least; 0 or less when they are apart.</summary>
    public float DepthInto(Footprint other)
    {
        ReadOnlySpan<Vector3> axes = [Right, Ahead, other.Right, other.Ahead];
        var offset = (other.Centre - Centre) with { Y = 0 };
        var depth = float.PositiveInfinity;
        foreach (var axis in axes)
        {
            depth = MathF.Min(depth, ReachAlong(axis) + other.ReachAlong(axis) - MathF.Abs(Vector3.Dot(offset, axis)));
        }
        return depth;
    }

    /// <summary>How far the rectangle reaches out of another that it should keep within; 0 or less when it is inside.</summary>
    public float DepthOutOf(Footprint outer)
    {
        var offset = (Centre - outer.Centre) with { Y = 0 };
        var (right, ahead) = (outer.Right, outer.Ahead);
        return MathF.Max(
            MathF.Abs(Vector3.Dot(offset, right)) + ReachAlong(right) - outer.Half.X,
            MathF.Abs(Vector3.Dot(offset, ahead)) + ReachAlong(ahead) - outer.Half.Y);
    }

    /// <summary>The same rectangle, grown or shrunk by that much on every side.</summary>
    public Footprint Grown(float by) => this with { Half = Vector2.Max(Half + new Vector2(by), Vector2.Zero) };

    private float ReachAlong(Vector3 axis) => Half.X * MathF.Abs(Vector3.Dot(Right, axis)) + Half.Y * MathF.Abs(Vector3.Dot(Ahead, axis));
}
