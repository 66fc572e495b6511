/*
 * Keeps two depth textures drawn with the sun's projection. Update redraws the still layer only
 * when the list's StillSignature changes; when moving casters are wanted and present, it copies
 * that layer into the live one and draws them over it. The layer that applies is then bound for
 * the shaders to read. Update leaves its own program, viewport and possibly framebuffer in place,
 * so the caller has to set those again before drawing.
 */
using Silk.NET.OpenGL;

namespace Quillmoor.Desktop;

/// <summary>The world's depth as the sun sees it. What stands still is drawn once and kept; what moves is drawn over a copy.</summary>
internal sealed class ShadowMap(GL gl, MeshDrawer meshes, ShaderProgram caster, int size) : IDisposable
{
    public const int Unit = 1;

    private readonly Layer still = Layer.Create(gl, size);
    private readonly Layer live = Layer.Create(gl, size);
    /// <summary>
    /// Null until the first Update, which no number equals, so that call draws the still layer.
    /// </summary>
    private long? keptSignature;

    public int Size => size;

    /// <summary>Brings the map up to date and binds it to texture unit <see cref="Unit"/>.</summary>
    public void Update(WorldDrawList world, bool withMoving)
    {
        caster.Use();
        caster.Set("shadowProjection", world.ShadowWindow.Projection);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes the stored depths a little away from the sun, more so on steep slopes, so that
        // lit surfaces do not shadow themselves.
        gl.PolygonOffset(1.5f, 4);
        // The kept layer was drawn with the projection of its time, so it stays right only if the
        // signature changes along with the projection.
        if (keptSignature != world.StillSignature)
        {
            keptSignature = world.StillSignature;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, still.Framebuffer);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            meshes.Draw(world.StillCasters);
        }
        withMoving &= !world.MovingCasters.Batches.IsEmpty;
        if (withMoving)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, still.Framebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, live.Framebuffer);
            // Depth can be copied only with Nearest and between equal formats, which Layer.Create
            // gives both layers. The copy covers the whole live layer, so that one needs no
            // clearing.
            gl.BlitFramebuffer(0, 0, size, size, 0, 0, size, size, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
            meshes.Draw(world.MovingCasters);
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.ActiveTexture(TextureUnit.Texture0 + Unit);
        gl.BindTexture(TextureTarget.Texture2D, withMoving ? live.Texture : still.Texture);
        // Textures and SmoothingPass bind without choosing a unit, so unit 0 has to be the active
        // one again.
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffers([still.Framebuffer, live.Framebuffer]);
        gl.DeleteTextures([still.Texture, live.Texture]);
    }

    private readonly record struct Layer(uint Texture, uint Framebuffer)
    {
        public static unsafe Layer Create(GL gl, int size)
        {
            var layer = new Layer(Textures.Create(gl), gl.GenFramebuffer());
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, (uint)size, (uint)size, 0,
                PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
            // A shadow sampler then gets the result of comparing depths instead of the depth
            // itself.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
            gl.BindTexture(TextureTarget.Texture2D, 0);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, layer.Framebuffer);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, layer.Texture, 0);
            // There is no colour attachment, so drawing and reading colour are turned off for the
            // framebuffer to count as complete.
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
            return layer;
        }
    }
}
