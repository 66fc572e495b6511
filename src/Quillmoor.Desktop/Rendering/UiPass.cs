/*
 * Draws a frame's interface triangles as textured, blended batches over whatever the target
 * already holds. The constructor ties one vertex array to one buffer; Draw refills that buffer and
 * issues one call for each batch. Depth testing and culling are left off afterwards, so a pass
 * that needs them must turn them on itself, as WorldPass does.
 */
using Silk.NET.OpenGL;

namespace Quillmoor.Desktop;

/// <summary>Draws the widgets over the picture, at the target's real pixels.</summary>
internal sealed class UiPass
{
    private readonly GL gl;
    private readonly Textures textures;
    private readonly ShaderProgram program;
    private readonly uint layout;
    private readonly uint buffer;

    public UiPass(GL gl, Textures textures)
    {
        this.gl = gl;
        this.textures = textures;
        program = new ShaderProgram(gl, "ui");
        layout = gl.GenVertexArray();
        buffer = gl.GenBuffer();
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // The fields start at bytes 0, 8, 16 and 20, and must keep the order in which UiVertex
        // lays them out.
        VertexLayout.Describe<UiVertex>(gl, 2, 2, VertexLayout.PackedColor, 1);
    }

    public void Draw(UiDrawList ui, RenderTarget target)
    {
        target.Bind();
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        program.Use();
        // Clip space is two units across, so at a width of 800 one pixel is 0.0025; the minus
        // turns y over.
        program.Set("toClip", new Vector3(2f / target.Width, -2f / target.Height, 0));
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, ui.Vertices, BufferUsageARB.StreamDraw);
        foreach (var batch in ui.Batches)
        {
            textures.Bind(batch.Bitmap);
            gl.DrawArrays(PrimitiveType.Triangles, batch.First, (uint)batch.Count);
        }
    }
}
