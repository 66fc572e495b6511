namespace Quillmoor.Engine;

/// <summary>One mesh of the scenery, placed in the world.</summary>
public sealed record SceneryPiece(Mesh Mesh, Matrix4x4 World, Surface Surface = Surface.Lit)
{
    public Mesh? FarMesh { get; init; }
    public Color Tint { get; init; } = Color.White;

    /// <summary>A tuft or a flower: it casts no shadow, and gives way to whatever is built on it.</summary>
    public bool IsUndergrowth { get; init; }
}

/// <summary>The scenery inside a sphere, made when it is first seen and then shared by all runtimes.</summary>
public sealed class SceneryTile(Vector3 centre, float radius, Func<SceneryPiece[]> build)
{
    private readonly Lazy<SceneryPiece[]> pieces = new(build);

    public Vector3 Centre => centre;
    public float Radius => radius;
    public SceneryPiece[] Pieces => pieces.Value;
}
