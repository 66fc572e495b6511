using Silk.NET.OpenGL;

namespace Quillmoor.Desktop;

/// <summary>Copies the picture with its jagged edges softened, for a fraction of what multisampling costs a processor.</summary>
internal sealed class SmoothingPass(GL gl)
{
    private readonly ShaderProgram program = new(gl, "smooth");
    private readonly uint noVertices = gl.GenVertexArray();

    public void Draw(RenderTarget picture, RenderTarget target)
    {
        target.Bind();
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        program.Use();
        program.Set("texel", new Vector3(1f / picture.Width, 1f / picture.Height, 0));
        gl.BindTexture(TextureTarget.Texture2D, picture.Texture);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
