namespace Quillmoor.Engine;

/// <summary>What lies under a screen point: widgets from the top down, then colliders from near to far.</summary>
public static class HitTest
{
    /// <summary>World units by which a tap may miss a walking figure and still be aimed at it.</summary>
    public const float FigureReach = 3;

    public static Behaviour? Topmost(Vector2 screenPoint) =>
        (Behaviour?)Canvas.WidgetAt(screenPoint, hits: null)
        ?? (Camera.Main is { Raycaster.Enabled: true } camera ? InWorld(camera, screenPoint) : null);

    public static List<Behaviour> All(Vector2 screenPoint)
    {
        var hits = new List<Behaviour>();
        Canvas.WidgetAt(screenPoint, hits);
        if (Camera.Main is { Raycaster.Enabled: true } camera)
        {
            hits.AddRange(Physics.CastAll(camera.ScreenToRay(screenPoint), camera.PointerMask).Select(hit => hit.Collider));
        }
        return hits;
    }

    /// <summary>
    /// The nearest collider along the ray; but where that is a walking figure or nothing, a figure within reach: one that the
    /// point lies on, the one drawn in front first, and otherwise the one drawn nearest to the point, so that a tap between two
    /// hens goes to the one it was nearer and a near miss still lands. A figure with nothing to offer yields to one within reach
    /// that has something; whatever would do nothing with it is passed over.
    /// </summary>
    private static BoxCollider? InWorld(Camera camera, Vector2 screenPoint)
    {
        var ray = camera.ScreenToRay(screenPoint);
        var onTheRay = Physics.CastAll(ray, camera.PointerMask).Select(hit => hit.Collider).Where(Answers).ToList();
        var direct = onTheRay.FirstOrDefault();
        if (direct != null && direct.FindAbove<IWalkingFigure>() == null)
        {
            return direct;
        }
        return Physics.CastAll(ray, camera.PointerMask, FigureReach)
            .Select(hit => hit.Collider)
            .Where(collider => collider.FindAbove<IWalkingFigure>() != null && Answers(collider))
            .OrderBy(figure => figure.FindAbove<IWalkingFigure>()!.HasSomethingToOffer ? 0 : 1)
            .ThenBy(figure => onTheRay.IndexOf(figure) is var place and >= 0 ? place : int.MaxValue)
            .ThenBy(figure => Vector2.Distance(camera.WorldToScreen(figure.Node.ToWorld(figure.Center)), screenPoint))
            .FirstOrDefault() ?? direct;
    }

    private static bool Answers(BoxCollider collider) => collider.FindAbove<IClickable>() is not { AnswersTaps: false };
}
