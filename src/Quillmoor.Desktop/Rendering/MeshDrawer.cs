/*
 * Draws batches of meshes with instancing. Draw packs the instances of the whole list into one
 * shared buffer, then issues one call per batch, with the instance attributes pointed at that
 * batch's stretch of the buffer. Mesh geometry comes from a GpuCache that uploads on first use, so
 * Prepare can do that work ahead of a draw. EndFrame has to run once a frame for unused meshes to
 * age out.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quillmoor.Desktop;

/// <summary>Issues the instanced draw calls of a batch list, with whatever program is in use.</summary>
internal sealed unsafe class MeshDrawer
{
    /// <summary>
    /// Attributes 4 to 7 carry the instance, four floats each, read from the first 64 bytes of a
    /// MeshInstance.
    /// </summary>
    private const uint FirstInstanceAttribute = 4;
    private const uint InstanceAttributes = 4;

    private readonly GL gl;
    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly List<MeshInstance> instances = [];
    private readonly uint instanceBuffer;

    public MeshDrawer(GL gl)
    {
        this.gl = gl;
        instanceBuffer = gl.GenBuffer();
        meshes = new(framesToKeep: 1800, Upload, Release);
    }

    /// <param name="prepare">Called before each batch, to change state.</param>
    public void Draw(BatchList list, Action<MeshBatch>? prepare = null)
    {
        instances.Clear();
        foreach (var batch in list.Batches)
        {
            instances.AddRange(batch.Instances);
        }
        if (instances.Count == 0)
        {
            return;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData<MeshInstance>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(instances), BufferUsageARB.StreamDraw);

        var offset = 0;
        foreach (var batch in list.Batches)
        {
            prepare?.Invoke(batch);
            gl.BindVertexArray(meshes[batch.Mesh].Layout);
            // The mesh lookup may just have uploaded and left the mesh's own vertices bound, and
            // VertexAttribPointer records whichever array buffer is bound at the time.
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
            for (var i = 0u; i < InstanceAttributes; i++)
            {
                // The draw call below takes no first instance, so the pointers move instead: after
                // a batch of 10 instances the next one reads from 10 * sizeof(MeshInstance) bytes
                // on.
                gl.VertexAttribPointer(
                    FirstInstanceAttribute + i, 4, VertexAttribPointerType.Float, false, (uint)sizeof(MeshInstance), (void*)(offset + i * sizeof(Vector4)));
            }
            gl.DrawElementsInstanced(
                PrimitiveType.Triangles, (uint)batch.Mesh.Indices.Length, DrawElementsType.UnsignedInt, null, (uint)batch.Instances.Length);
            offset += batch.Instances.Length * sizeof(MeshInstance);
        }
    }

    /// <summary>Uploads the meshes of a batch list that the driver does not hold yet.</summary>
    public void Prepare(BatchList list)
    {
        foreach (var batch in list.Batches)
        {
            _ = meshes[batch.Mesh];
        }
    }

    public void EndFrame() => meshes.EndFrame();

    private GpuMesh Upload(Mesh mesh)
    {
        var copy = new GpuMesh(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(copy.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        // The vertex array remembers its element buffer, so Draw gets the indices by binding the
        // layout alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        VertexLayout.Describe<Vertex>(gl, 3, 3, VertexLayout.PackedColor, 1);
        for (var i = 0u; i < InstanceAttributes; i++)
        {
            gl.EnableVertexAttribArray(FirstInstanceAttribute + i);
            // A divisor of 1 steps the attribute once per instance rather than per vertex. Its
            // pointer is left to Draw, because the offset differs from batch to batch.
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
        return copy;
    }

    private void Release(GpuMesh copy)
    {
        gl.DeleteVertexArray(copy.Layout);
        gl.DeleteBuffer(copy.Vertices);
        gl.DeleteBuffer(copy.Indices);
    }

    private readonly record struct GpuMesh(uint Layout, uint Vertices, uint Indices);
}
