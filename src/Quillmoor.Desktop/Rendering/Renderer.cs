/*
 * Draws one Frame into a target: first the world, or a cleared background when there is none or it
 * is hidden, then the widgets on top. DrawWorld chooses a quality and a height, and draws straight
 * into the target when no scaling, multisampling or smoothing is needed. Otherwise the world goes
 * into pictures kept between frames, and from there, resolved if multisampled, is smoothed or
 * copied into the target.
 */
using Silk.NET.OpenGL;

namespace Quillmoor.Desktop;

/// <summary>Turns a frame's draw lists into pixels: the world at the quality's resolution, the widgets at the target's.</summary>
internal sealed class Renderer
{
    /// <summary>Grass, so that a hairline between two pieces of ground never shows.</summary>
    private static readonly Color Backdrop = Color.Hex(0x7dc243);

    private readonly GL gl;
    private readonly Textures textures;
    private readonly WorldPass worldPass;
    private readonly UiPass uiPass;
    private readonly bool software;
    private SmoothingPass? smoothingPass;
    private RenderTarget? multisampled;
    private RenderTarget? picture;

    public Renderer(GL gl)
    {
        this.gl = gl;
        textures = new Textures(gl);
        worldPass = new WorldPass(gl, textures);
        uiPass = new UiPass(gl, textures);
        Device = gl.GetStringS(StringName.Renderer);
        // Recognizes drivers that draw on the processor by their name; the answer lowers what
        // RenderQuality.Of spends and keeps the line count from growing with the window.
        software = Device.Contains("llvmpipe") || Device.Contains("softpipe") || Device.Contains("Software");
        // Blending for premultiplied colours: the source is added as it is, so its colour must
        // already be multiplied by its alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ClearColor(Backdrop.R, Backdrop.G, Backdrop.B, 1);
    }

    public string Device { get; }

    public void Draw(Frame frame, RenderTarget target)
    {
        if (frame.HasWorld && !frame.World.IsHidden)
        {
            DrawWorld(frame, target);
        }
        else
        {
            if (frame.HasWorld)
            {
                worldPass.Prepare(frame.World, RenderQuality.Of(frame.World.QualityLevel, software));
            }
            target.Bind();
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        uiPass.Draw(frame.Ui, target);
        textures.EndFrame();
    }

    private void DrawWorld(Frame frame, RenderTarget target)
    {
        var quality = RenderQuality.Of(frame.World.QualityLevel, software);

        // A graphics card has pixels to spare, so there the lines count from a 1080-line window and grow with a larger one.
        var lines = software ? frame.Lines : frame.Lines * Math.Max(target.Height, 1080) / 1080;
        // In a 3840 by 2160 target, 720 lines become 1440 on a graphics card and the width 2560;
        // in software they stay 720 and the width is 1280. The picture is never taller than the
        // target.
        var height = Math.Min(lines, target.Height);
        var width = Math.Max(1, (int)MathF.Round((float)target.Width * height / target.Height));
        if (height == target.Height && quality is { Samples: 0, Smoothing: false })
        {
            worldPass.Draw(frame.World, quality, target);
            return;
        }
        var flat = RenderTarget.Reuse(ref picture, gl, width, height);
        var first = quality.Samples > 0 ? RenderTarget.Reuse(ref multisampled, gl, width, height, quality.Samples) : flat;
        worldPass.Draw(frame.World, quality, first);
        if (first != flat)
        {
            // Resolves the samples at equal size, as OpenGL demands; fitting the picture to the
            // target is left to the step after.
            first.CopyTo(flat);
        }
        if (quality.Smoothing)
        {
            (smoothingPass ??= new SmoothingPass(gl)).Draw(flat, target);
        }
        else
        {
            flat.CopyTo(target);
        }
    }
}
