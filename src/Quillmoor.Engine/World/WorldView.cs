namespace Quillmoor.Engine;

/// <summary>What a camera sees in one frame.</summary>
public readonly struct WorldView
{
    private const float Near = 5;
    private const float Far = 2000;

    /// <summary>Half the picture's width and height, one unit in front of the eye.</summary>
    private readonly Vector2 spread;

    /// <summary>How far a sphere of radius 1 reaches past the side planes, measured across the picture.</summary>
    private readonly Vector2 reach;

    /// <param name="fieldOfView">Vertical, in degrees.</param>
    public WorldView(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect)
    {
        Eye = eye;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var angle = float.DegreesToRadians(fieldOfView);
        spread = new Vector2(aspect, 1) * MathF.Tan(angle / 2);
        reach = Vector2.SquareRoot(Vector2.One + spread * spread);
        ViewProjection = Matrix4x4.CreateLookToLeftHanded(eye, Forward, Up)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle, aspect, Near, Far);
    }

    public Vector3 Eye { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 ViewProjection { get; }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    public bool Sees(Vector3 centre, float radius)
    {
        var offset = centre - Eye;
        var depth = Vector3.Dot(offset, Forward);
        return MathF.Abs(Vector3.Dot(offset, Right)) <= depth * spread.X + radius * reach.X
            && MathF.Abs(Vector3.Dot(offset, Up)) <= depth * spread.Y + radius * reach.Y;
    }

    /// <summary>The ground under a point of the picture (-1 to 1 each way), or as far as <paramref name="limit"/> towards it.</summary>
    public Vector3 GroundUnder(float x, float y, float limit)
    {
        var ray = Forward + Right * (x * spread.X) + Up * (y * spread.Y);
        return Eye + ray * (ray.Y < 0 ? MathF.Min(-Eye.Y / ray.Y, limit) : limit);
    }
}
