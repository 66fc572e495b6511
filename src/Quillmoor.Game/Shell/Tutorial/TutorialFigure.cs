namespace Quillmoor.Shell;

/// <summary>Someone who turns up wherever the lesson is, facing the player. Taps and walkers pass through.</summary>
public sealed class TutorialFigure(Visitor character) : Component
{
    private const float PopSeconds = 0.3f;
    private const float FurthestSidestep = 40;

    private Node? look;

    /// <summary>
    /// Stands there, or beside whatever the player has built there: with the whole figure clear of it, not only their feet, so that
    /// nobody stands with a bench or a cart through them.
    /// </summary>
    public void StandAt(Vector3 place)
    {
        var model = Models.Get(character.ToString());
        place = NavSurface.NearestPoint(place, FurthestSidestep, ReachOf(model.Bounds)) ?? NavSurface.NearestPoint(place, FurthestSidestep) ?? place;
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
