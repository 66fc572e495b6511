using SkiaSharp;
using Svg.Skia;

namespace Quillmoor.Engine;

/// <summary>A sprite from an SVG file, parsed when it is first drawn.</summary>
public sealed class SvgSprite(string path) : Sprite
{
    // The SVG parser keeps shared tables that are not safe across threads.
    private static readonly Lock Parser = new();

    private readonly Lazy<SKSvg> document = new(() =>
    {
        lock (Parser)
        {
            return SKSvg.CreateFromFile(path);
        }
    });

    public override float Aspect => Picture.CullRect.Width / Picture.CullRect.Height;

    private SKPicture Picture => document.Value.Picture ?? throw new InvalidDataException($"{path} holds no picture.");

    public override Bitmap Rasterize(int width, int height) => Bitmap.Paint(width, height, canvas =>
    {
        canvas.Scale(width / Picture.CullRect.Width, height / Picture.CullRect.Height);
        canvas.DrawPicture(Picture);
    });

    public override string ToString() => Path.GetFileNameWithoutExtension(path);
}
