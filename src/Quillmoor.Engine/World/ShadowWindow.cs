namespace Quillmoor.Engine;

/// <summary>
/// The square of the world, as the sun sees it, that the shadow map covers. It is larger than the view and stays put while the
/// view moves inside it, so that the shadows of what stands still can be kept.
/// </summary>
public readonly record struct ShadowWindow(Vector3 Centre, float Size)
{
    private const float Slack = 1.16f;
    private const float SizeStep = 1.15f;
    private const float LongestReach = 900;
    private const float Margin = 10;

    /// <summary>Close up, a finer map would only make the shadows harsh and be redrawn more often.</summary>
    private const float LeastSize = 230;

    /// <summary>The centre moves by whole multiples of this share of the size: whole texels of any map, so edges never crawl.</summary>
    private const float CentreStep = 1f / 256;

    /// <summary>Maps the window to -1..1 on all three axes.</summary>
    public Matrix4x4 Projection =>
        Sun.View * Matrix4x4.CreateTranslation(-Centre) * Matrix4x4.CreateScale(2 / Size, 2 / Size, 1 / (Size / 2 + 150));

    public bool Touches(Vector3 centre, float radius)
    {
        var offset = Vector3.Abs(Vector3.Transform(centre, Sun.View) - Centre);
        return MathF.Max(offset.X, offset.Y) <= Size / 2 + radius;
    }

    /// <summary>This window while it still suits the view, else a new one around it.</summary>
    public ShadowWindow Following(in WorldView view)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = Vector3.Transform(view.GroundUnder(corner % 2 * 2 - 1, corner / 2 * 2 - 1, LongestReach), Sun.View);
            (min, max) = (Vector3.Min(min, point - new Vector3(Margin)), Vector3.Max(max, point + new Vector3(Margin)));
        }
        var needed = MathF.Max(LeastSize, MathF.Max(max.X - min.X, max.Y - min.Y));
        var farthest = Vector3.Max(Vector3.Abs(min - Centre), Vector3.Abs(max - Centre));
        if (MathF.Max(farthest.X, farthest.Y) <= Size / 2 && Size <= needed * Slack * SizeStep * SizeStep)
        {
            return this;
        }
        var size = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(needed * Slack, SizeStep)));
        var step = size * CentreStep;
        return new ShadowWindow(Vector3.Round((min + max) / 2 / step) * step, size);
    }
}
