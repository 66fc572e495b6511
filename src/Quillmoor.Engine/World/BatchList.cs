using System.Runtime.InteropServices;

namespace Quillmoor.Engine;

/// <summary>The draw calls of one pass. Its batches are reused from frame to frame.</summary>
public sealed class BatchList
{
    private readonly List<MeshBatch> pool = [];
    private readonly Dictionary<Mesh, MeshBatch> byMesh = [];
    private int count;

    public ReadOnlySpan<MeshBatch> Batches => CollectionsMarshal.AsSpan(pool)[..count];

    internal void Clear()
    {
        count = 0;
        byMesh.Clear();
    }

    /// <summary>Joins the mesh's other placements, for passes whose order does not matter.</summary>
    internal void Gather(Mesh mesh, Surface surface, in MeshInstance instance)
    {
        ref var batch = ref CollectionsMarshal.GetValueRefOrAddDefault(byMesh, mesh, out _);
        (batch ??= Open(mesh, surface, null)).Add(instance);
    }

    /// <summary>Keeps the order of the calls, joining only the placement just before.</summary>
    internal void Append(Mesh mesh, Surface surface, Sprite? sprite, in MeshInstance instance)
    {
        var last = count > 0 ? pool[count - 1] : null;
        var joins = last != null && last.Mesh == mesh && last.Surface == surface && last.Sprite == sprite;
        (joins ? last! : Open(mesh, surface, sprite)).Add(instance);
    }

    private MeshBatch Open(Mesh mesh, Surface surface, Sprite? sprite)
    {
        if (count == pool.Count)
        {
            pool.Add(new MeshBatch());
        }
        var batch = pool[count++];
        batch.Reset(mesh, surface, sprite);
        return batch;
    }
}
