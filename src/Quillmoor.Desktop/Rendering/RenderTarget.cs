/*
 * Wraps a framebuffer and its size, to be drawn into, copied to another target or read back. The
 * public constructor makes an unseen one with a depth renderbuffer and, for colour, a texture, or
 * a renderbuffer when multisampled. Window wraps framebuffer 0 and has no attachments of its own.
 * Reuse keeps an unseen target from frame to frame and makes a new one when the wanted size or
 * sample count changes.
 */
using Silk.NET.OpenGL;

namespace Quillmoor.Desktop;

/// <summary>Somewhere to draw: the window, or an unseen picture with its own depth.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly List<uint> buffers = [];

    public RenderTarget(GL gl, int width, int height, int samples = 0)
        : this(gl, gl.GenFramebuffer(), width, height)
    {
        // Attach reads Samples and attaches to the bound framebuffer, so both this and Bind have
        // to come before it.
        Samples = samples;
        Bind();
        buffers.Add(Attach(InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment));
        if (samples > 0)
        {
            // Texture stays 0 here, so a multisampled picture has to go through CopyTo into a flat
            // one before a shader can sample it.
            buffers.Add(Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0));
            return;
        }
        Texture = Textures.Create(gl, width, height, pixels: default);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
    }

    private RenderTarget(GL gl, uint handle, int width, int height)
    {
        this.gl = gl;
        (Handle, Width, Height) = (handle, width, height);
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    /// <summary>Its colours, unless it is the window or multisampled.</summary>
    public uint Texture { get; }

    private uint Handle { get; }

    public static RenderTarget Window(GL gl, int width, int height) => new(gl, handle: 0, width, height);

    /// <summary>The target in <paramref name="kept"/>, replaced first when it has another size.</summary>
    public static RenderTarget Reuse(ref RenderTarget? kept, GL gl, int width, int height, int samples = 0)
    {
        if (kept == null || (kept.Width, kept.Height, kept.Samples) != (width, height, samples))
        {
            // The old target's handles die here, so a caller should ask again each time and not
            // hold on to an earlier result.
            kept?.Dispose();
            kept = new RenderTarget(gl, width, height, samples);
        }
        return kept;
    }

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void CopyTo(RenderTarget other)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Handle);
        // Nearest copies pixels exactly when the sizes match, and Linear blends them when the
        // picture is scaled. OpenGL refuses to scale a multisampled source, so that one needs a
        // target of its own size.
        var filter = other.Height == Height ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, ClearBufferMask.ColorBufferBit, filter);
    }

    public Bitmap Read()
    {
        Bind();
        var upsideDown = new byte[Width * Height * 4];
        gl.ReadPixels<byte>(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, upsideDown.AsSpan());
        var bitmap = new Bitmap(Width, Height);
        var row = Width * 4;
        for (var y = 0; y < Height; y++)
        {
            // OpenGL hands over the bottom row first: with a height of 3, rows 0, 1 and 2 of the
            // bitmap come from rows 2, 1 and 0.
            Array.Copy(upsideDown, (Height - 1 - y) * row, bitmap.Pixels, y * row, row);
        }
        return bitmap;
    }

    public void Dispose()
    {
        // OpenGL ignores the name 0 when deleting, which covers the window's framebuffer and a
        // target without a texture.
        gl.DeleteFramebuffer(Handle);
        gl.DeleteTexture(Texture);
        buffers.ForEach(gl.DeleteRenderbuffer);
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // With 0 samples this allocates ordinary storage, so flat and multisampled targets share
        // the call.
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
