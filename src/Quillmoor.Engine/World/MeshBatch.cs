using System.Runtime.InteropServices;

namespace Quillmoor.Engine;

/// <summary>One placement of a mesh: the columns of its world matrix that give x, y and z, and its tint.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshInstance(Vector4 X, Vector4 Y, Vector4 Z, Color Tint)
{
    public MeshInstance(in Matrix4x4 world, Color tint)
        : this(
            new(world.M11, world.M21, world.M31, world.M41),
            new(world.M12, world.M22, world.M32, world.M42),
            new(world.M13, world.M23, world.M33, world.M43),
            tint)
    {
    }
}

/// <summary>All the placements of one mesh that a single draw call shows.</summary>
public sealed class MeshBatch
{
    private readonly List<MeshInstance> instances = [];

    public Mesh Mesh { get; private set; } = null!;
    public Surface Surface { get; private set; }

    /// <summary>When set, the mesh is the unit square and shows this picture.</summary>
    public Sprite? Sprite { get; private set; }

    public ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(instances);

    internal void Reset(Mesh mesh, Surface surface, Sprite? sprite)
    {
        (Mesh, Surface, Sprite) = (mesh, surface, sprite);
        instances.Clear();
    }

    internal void Add(in MeshInstance instance) => instances.Add(instance);
}
