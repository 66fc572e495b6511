using Silk.NET.OpenGL;

namespace Quillmoor.Desktop;

internal static class VertexLayout
{
    public const int PackedColor = 0;

    /// <summary>Tells the bound vertex array what the bound buffer holds: each field's number of floats, or <see cref="PackedColor"/>.</summary>
    public static unsafe void Describe<TVertex>(GL gl, params ReadOnlySpan<int> fields)
        where TVertex : unmanaged
    {
        var offset = 0;
        for (var i = 0; i < fields.Length; i++)
        {
            var packed = fields[i] == PackedColor;
            var type = packed ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer((uint)i, packed ? 4 : fields[i], type, packed, (uint)sizeof(TVertex), (void*)offset);
            offset += packed ? sizeof(uint) : fields[i] * sizeof(float);
        }
    }
}
