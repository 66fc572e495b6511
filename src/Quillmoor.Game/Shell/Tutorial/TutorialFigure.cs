namespace Quillmoor.Shell;

/// <summary>Someone who turns up wherever the lesson is, facing the player. Taps and walkers pass through.</summary>
public sealed class TutorialFigure(Visitor character) : Component
{
    private const float PopSeconds = 0.3f;
    private const float FurthestSidestep = 40;

    /// <summary>World units between the rings of places tried about a spot where he would stand hidden or in what is built.</summary>
    private const float RingStep = FarmMap.CellSize / 2;

    private const int PlacesInRing = 16;

    /// <summary>How far along the line of sight, from his feet towards the camera, nothing may stand that rises above it.</summary>
    private const float SightLength = 90;

    private Node? look;

    /// <summary>
    /// Stands there, or beside whatever the player has built there: with the whole figure clear of it, not only their feet, so that
    /// nobody stands with a bench or a cart through them, and where the camera sees them, so that one stepping aside from a
    /// building put on their spot does not come out behind it.
    /// </summary>
    public void StandAt(Vector3 place)
    {
        var model = Models.Get(character.ToString());
        var reach = ReachOf(model.Bounds);
        place = SeenNear(place, reach)
            ?? NavSurface.NearestPoint(place, FurthestSidestep, reach) ?? NavSurface.NearestPoint(place, FurthestSidestep) ?? place;
        if (look != null && Node.Position == place)
        {
            return;
        }
        var leaving = look != null;
        Hide();
        (Node.Position, Node.Yaw) = (place, FarmMap.CameraYaw);
        var appearing = look = model.Instantiate(Node);
        // There is one of him: where he leaves a place he is gone before he turns up at the next.
        appearing.LocalScale = leaving ? Vector3.Zero : appearing.LocalScale;
        StartTask(PopUpCoRo(appearing, leaving ? ShrinkAway.Seconds : 0));
    }

    private static IEnumerator<Wait> PopUpCoRo(Node appearing, float after)
    {
        if (after > 0)
        {
            yield return Wait.Seconds(after);
        }
        yield return Wait.Tween(PopSeconds, share => appearing.LocalScale = Vector3.One * float.Lerp(0.1f, 1, share), Ease.OutBack);
    }

    /// <summary>
    /// Whether the camera sees the feet of one standing there: nothing built stands in the line of sight higher than it. The whole
    /// figure then shows, as what is built rises from the ground.
    /// </summary>
    public static bool IsSeen(Vector3 place)
    {
        if (GameControl.control.MyGridLogic is not { } grid)
        {
            return true;
        }
        var yaw = float.DegreesToRadians(FarmMap.CameraYaw);
        // The camera hangs 1.1 times as far back as it is high.
        var towardsCamera = Vector3.Normalize(new Vector3(-MathF.Sin(yaw) * 1.1f, 1, -MathF.Cos(yaw) * 1.1f));
        return Enumerable.Range(0, (int)(SightLength / (FarmMap.CellSize / 2)) + 1)
            .Select(step => place + Vector3.UnitY * 0.5f + towardsCamera * step * FarmMap.CellSize / 2)
            .All(point => FarmMap.CellAt(point) is var (x, y)
                && grid.OccupantOf(new GridCell(x, y)) is not { } standing || standing is HarvestGround || point.Y > standing.Height);
    }

    /// <summary>
    /// The nearest place about a spot, ring by ring, with room for a figure that reaches so far round and seen by the camera;
    /// none within the furthest sidestep.
    /// </summary>
    private static Vector3? SeenNear(Vector3 spot, float reach)
    {
        for (var radius = 0f; radius <= FurthestSidestep; radius += RingStep)
        {
            var ring = radius == 0 ? 1 : PlacesInRing;
            for (var i = 0; i < ring; i++)
            {
                var angle = MathF.Tau * i / ring;
                var near = spot + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
                if (NavSurface.NearestPoint(near, RingStep, reach) is { } place && IsSeen(place))
                {
                    return place;
                }
            }
        }
        return null;
    }

    /// <summary>How far the model reaches from where the figure stands, however it is turned.</summary>
    public static float ReachOf((Vector3 Min, Vector3 Max) bounds) =>
        new Vector2(MathF.Max(-bounds.Min.X, bounds.Max.X), MathF.Max(-bounds.Min.Z, bounds.Max.Z)).Length();

    public void Hide()
    {
        StopTasks();
        if (look != null)
        {
            ShrinkAway.Apply(look);
            look = null;
        }
    }
}
