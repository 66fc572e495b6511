namespace Quillmoor.Art;

/// <summary>A dirt track with two ruts and ragged verges.</summary>
/// <param name="layer">A higher one is laid over a lower.</param>
/// <param name="isSpur">It flares where it leaves another road, and ends in the grass.</param>
internal sealed class Road(Course course, int layer, bool isSpur = false)
{
    private const float Stride = 3.5f;
    private const float LayerHeight = 0.04f;

    private static readonly Color Dust = Color.Hex(0xe6c489);
    private static readonly Color Rut = Color.Hex(0xd2a869);
    private static readonly Color Crown = Color.Hex(0xecce98);
    private static readonly Color Verge = Color.Hex(0xbcbb62);

    /// <summary>
    /// From left to right: where each strip ends as a share of the half width, how far that edge wanders, and its colour.
    /// </summary>
    private static readonly (float Edge, float Ragged, Color Color)[] Strips =
    [
        (-1.12f, 1.5f, Verge), (-0.97f, 0.9f, Verge), (-0.56f, 0.4f, Dust), (-0.32f, 0.4f, Rut),
        (0.32f, 0.4f, Crown), (0.56f, 0.4f, Rut), (0.97f, 0.9f, Dust), (1.12f, 1.5f, Verge),
    ];

    private readonly Vector2[] steps = [.. course.Walk(Stride)];

    public Course Course => course;

    public void Lay(LandMesh mesh, Func<Vector2, bool> isHere)
    {
        for (var step = 0; step < steps.Length - 1; step++)
        {
            for (var strip = 1; strip < Strips.Length && isHere(steps[step]); strip++)
            {
                var color = Strips[strip].Color;
                mesh.Add(Corner(step, strip - 1, color), Corner(step + 1, strip - 1, color), Corner(step + 1, strip, color),
                    Corner(step, strip, color));
            }
        }
    }

    private Vertex Corner(int step, int edge, Color color)
    {
        var ahead = Vector2.Normalize(steps[Math.Min(step + 1, steps.Length - 1)] - steps[Math.Max(step - 1, 0)]);
        var wander = Noise.Smooth(new Vector2(step * 0.3f, edge / 2 * 7)) + (Noise.At(step, edge) - 0.5f) * 0.7f;
        var across = Strips[edge].Edge * course.HalfWidth + wander * Strips[edge].Ragged * 0.8f;
        if (isSpur)
        {
            var left = steps.Length - 1 - step;
            across *= (1 + 0.55f / (1 + step * step * 0.8f)) * MathF.Sqrt(1 - MathF.Pow(MathF.Max(0, 1 - (left + 0.4f) / 2.4f), 2));
            color = Color.Lerp(Dust, color, Math.Clamp(Math.Min(step, left - 1) / 2f, 0, 1));
        }
        var point = steps[step] + new Vector2(ahead.Y, -ahead.X) * across;
        return LandMesh.Corner(point, layer * LayerHeight, color.Shade(1 + 0.025f * Noise.Smooth(point / 14)));
    }
}
