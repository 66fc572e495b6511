namespace Quillmoor.Art;

/// <summary>Where a scene's open ground, roads and water lie. The woods and hills take what is left.</summary>
/// <param name="TilesEachWay">From the origin; enough that the widest window never sees the end.</param>
/// <param name="Roads">A later one is laid over an earlier.</param>
/// <param name="Props">What is placed by hand.</param>
internal sealed record LandPlan(int TilesEachWay, IReadOnlyList<CellArea> Open, Road[] Roads, Course[] Rivers, SceneryPiece[] Props)
{
    private const float Nowhere = 1000;

    /// <summary>Distances in world units to each feature's edge, negative inside it.</summary>
    public Lie LieOf(Vector2 point)
    {
        var (road, shore) = (Nowhere, Nowhere);
        foreach (var way in Roads)
        {
            road = MathF.Min(road, way.Course.DistanceTo(point));
        }
        foreach (var river in Rivers)
        {
            shore = Blend(shore, river.DistanceTo(point));
        }
        return new Lie(point, DistanceToOpen(point), road, shore + Noise.Smooth(point / 37, seed: 3) * 3);
    }

    public float DistanceToOpen(Vector2 point)
    {
        var least = Nowhere;
        for (var i = 0; i < Open.Count; i++)
        {
            least = MathF.Min(least, Open[i].DistanceTo(point));
        }
        return least;
    }

    /// <summary>The lesser distance, with the corner rounded where two waters meet.</summary>
    private static float Blend(float a, float b)
    {
        const float Reach = 24;
        var overlap = MathF.Max(Reach - MathF.Abs(a - b), 0);
        return MathF.Min(a, b) - overlap * overlap / (4 * Reach);
    }
}

/// <summary>How a point lies to the open ground, the nearest road and the shore.</summary>
internal readonly record struct Lie(Vector2 Point, float Open, float Road, float Shore)
{
    /// <summary>How deep into the woods it is.</summary>
    public float Wild => MathF.Min(Open, MathF.Min(Road, Shore));

    public float Height => Ease.InOut(Math.Clamp((Wild - 30) / 110, 0, 1)) * (20 + 16 * Noise.Smooth(Point / 150, seed: 9));

    public Vector3 Position => new(Point.X, Height, Point.Y);
}
