using System.Runtime.CompilerServices;

namespace Quillmoor.Engine;

/// <summary>Another sprite with its colour drained, for what is locked.</summary>
public sealed class GreySprite : Sprite
{
    private static readonly ConditionalWeakTable<Sprite, GreySprite> Made = [];

    private readonly Sprite source;

    private GreySprite(Sprite source) => this.source = source;

    public override float Aspect => source.Aspect;

    /// <summary>The same object each time, so that its pixels are kept like any other sprite's.</summary>
    public static Sprite Of(Sprite source) => Made.GetValue(source, sprite => new GreySprite(sprite));

    public override Bitmap Rasterize(int width, int height)
    {
        var coloured = source.Rasterize(width, height);
        var grey = new Bitmap(coloured.Width, coloured.Height);
        var (from, to) = (coloured.Pixels, grey.Pixels);
        for (var i = 0; i < from.Length; i += 4)
        {
            to[i] = to[i + 1] = to[i + 2] = (byte)(0.3f * from[i] + 0.59f * from[i + 1] + 0.11f * from[i + 2]);
            to[i + 3] = from[i + 3];
        }
        return grey;
    }
}
