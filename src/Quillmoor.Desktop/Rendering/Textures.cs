/*
 * Turns bitmaps and sprites into OpenGL textures, held in a GpuCache each, and binds them for
 * drawing. A bitmap is uploaded as it is, while a sprite is first rasterized at a fixed height and
 * given mipmaps. Bind acts on whichever texture unit is active, and EndFrame has to run once a
 * frame for unused textures to be deleted. The static Create methods also serve RenderTarget and
 * ShadowMap, which delete those textures themselves.
 */
using Silk.NET.OpenGL;

namespace Quillmoor.Desktop;

/// <summary>Binds bitmaps, and sprites shown in the world, as the picture of the next draw call.</summary>
internal sealed class Textures
{
    private const int WorldSpriteHeight = 128;

    private readonly GL gl;
    private readonly GpuCache<Bitmap, uint> bitmaps;
    private readonly GpuCache<Sprite, uint> sprites;

    public Textures(GL gl)
    {
        this.gl = gl;
        // A cached bitmap is not read again, so later changes to its pixels do not show until its
        // copy has been dropped.
        bitmaps = new(framesToKeep: 120, bitmap => Upload(bitmap, mipmaps: false), gl.DeleteTexture);
        sprites = new(framesToKeep: 3600, sprite => Upload(Rasterize(sprite), mipmaps: true), gl.DeleteTexture);
    }

    public void Bind(Bitmap bitmap) => gl.BindTexture(TextureTarget.Texture2D, bitmaps[bitmap]);

    public void Bind(Sprite sprite) => gl.BindTexture(TextureTarget.Texture2D, sprites[sprite]);

    public void EndFrame()
    {
        bitmaps.EndFrame();
        sprites.EndFrame();
    }

    /// <summary>Makes and binds a texture that is filtered smoothly.</summary>
    public static uint Create(GL gl)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;
    }

    /// <summary>Makes and binds a colour texture; without pixels, one to draw into.</summary>
    public static unsafe uint Create(GL gl, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var texture = Create(gl);
        // Fixing an empty span gives a null pointer, for which TexImage2D reserves the storage and
        // leaves it unfilled; RenderTarget relies on this.
        fixed (byte* first = pixels)
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, first);
        }
        return texture;
    }

    /// <summary>
    /// An aspect of 1.5 gives 192 by 128 pixels; a very thin sprite still gets one pixel of width.
    /// </summary>
    private static Bitmap Rasterize(Sprite sprite) => sprite.Rasterize(Math.Max(1, (int)(WorldSpriteHeight * sprite.Aspect)), WorldSpriteHeight);

    private uint Upload(Bitmap bitmap, bool mipmaps)
    {
        var texture = Create(gl, bitmap.Width, bitmap.Height, bitmap.Pixels);
        if (mipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
            // Create's plain Linear filter would never look at the smaller levels; this one picks
            // the nearest level and blends within it, which steadies sprites drawn small.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        }
        return texture;
    }
}
