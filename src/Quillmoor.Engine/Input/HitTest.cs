namespace Quillmoor.Engine;

/// <summary>What lies under a screen point: widgets from the top down, then colliders from near to far.</summary>
public static class HitTest
{
    /// <summary>World units by which a tap may miss a walking figure and still be aimed at it.</summary>
    public const float FigureReach = 3;

    /// <summary>
    /// Where the view has moved what the last tap was aimed at from under the point, that thing, unless a widget lies there: what
    /// the player sees drawn at the point, such as an icon of the panel that the tap opened, is what he presses.
    /// </summary>
    public static Behaviour? Topmost(Vector2 screenPoint)
    {
        var widget = Canvas.WidgetAt(screenPoint, hits: null);
        return Held(screenPoint, widget) ?? Drawn(screenPoint, widget);
    }

    /// <summary>
    /// What a press that the game plays now is aimed at. The player made it while the last picture was shown, so a widget that
    /// came onto the screen in this frame, before the press was played, such as a dialog brought by an answer from afar, is not
    /// in the way: the press goes to what lies under it.
    /// </summary>
    /// <param name="aimedBefore">
    /// The frame of the picture that the press was aimed at, if older than the last: what came onto the screen since is passed over.
    /// </param>
    internal static Behaviour? Pressed(Vector2 screenPoint, long? aimedBefore = null)
    {
        var hits = new List<Behaviour>();
        Canvas.WidgetAt(screenPoint, hits);
        if (hits.Count == 0 || !CameSince((Widget)hits[0], aimedBefore))
        {
            return Topmost(screenPoint);
        }
        var widget = hits.Cast<Widget>().FirstOrDefault(hit => !CameSince(hit, aimedBefore));
        return Held(screenPoint, widget) ?? Drawn(screenPoint, widget);
    }

    /// <summary>
    /// What a press at the point reaches when the widget over it gives way to the press, as the cover that a lesson lays over the
    /// farm while it glides: the next widget under it, or the world.
    /// </summary>
    internal static Behaviour? Beneath(Vector2 screenPoint, Widget over)
    {
        var hits = new List<Behaviour>();
        Canvas.WidgetAt(screenPoint, hits);
        var widget = hits.Cast<Widget>().FirstOrDefault(hit => hit != over && !hit.IsInside(over));
        return Held(screenPoint, widget) ?? Drawn(screenPoint, widget);
    }

    /// <summary>A widget lies over the point that was on the screen before that frame, which a press aimed then sees.</summary>
    internal static bool IsCoveredBefore(Vector2 screenPoint, long frame)
    {
        var hits = new List<Behaviour>();
        Canvas.WidgetAt(screenPoint, hits);
        return hits.Cast<Widget>().Any(hit => !CameSince(hit, frame));
    }

    /// <summary>
    /// The screen that the widget lies in came in this frame, or since the one given. A widget built anew inside a screen that was
    /// already shown stands where its like stood, and is what the player saw there.
    /// </summary>
    private static bool CameSince(Widget widget, long? frame) => frame is { } since
        ? (widget.FindAbove<Screen>() ?? widget).CameSince(since)
        : (widget.FindAbove<Screen>() ?? widget).IsNewIn(Time.Frame);

    /// <summary>What the last tap was aimed at, if the view has moved it from under the point and no widget is drawn there.</summary>
    private static BoxCollider? Held(Vector2 screenPoint, Widget? widget) =>
        widget == null && Runtime.Current.Input.HeldAt(screenPoint) is { Target: { } target } ? target : null;

    /// <summary>What is drawn topmost at the point, as the last picture showed it.</summary>
    public static Behaviour? Drawn(Vector2 screenPoint) => Drawn(screenPoint, Canvas.WidgetAt(screenPoint, hits: null));

    private static Behaviour? Drawn(Vector2 screenPoint, Widget? widget) =>
        (Behaviour?)widget ?? (Camera.Main is { Raycaster.Enabled: true } camera ? InWorld(camera, screenPoint) : null);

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
    /// Where the ray meets a collider that bounds a picture drawn over the world, the nearest such, which the player sees over all
    /// the rest. Elsewhere:
    /// The nearest collider along the ray, unless a figure's body is drawn in front of what that collider holds; where nothing is
    /// drawn there, what sways there at some moment of a gust, as the tips of a ripe crop, which a player aims at by a picture a
    /// moment old. But where that is a walking figure or nothing, a figure within reach: one that the point lies on, the one drawn
    /// in front first, and otherwise the one drawn nearest to the point, so that a tap between two hens goes to the one it was
    /// nearer and a near miss still lands. A figure with nothing to offer yields to one within reach that has something; whatever
    /// would do nothing with it is passed over.
    /// </summary>
    private static BoxCollider? InWorld(Camera camera, Vector2 screenPoint)
    {
        var ray = camera.ScreenToRay(screenPoint);
        var onTheRay = Physics.CastAll(ray, camera.PointerMask).Select(hit => hit.Collider).Where(Answers).ToList();
        if (onTheRay.Find(collider => collider.IsOverTheWorld) is { } over)
        {
            return over;
        }
        var direct = onTheRay.FirstOrDefault()
            ?? Physics.CastAll(ray, camera.PointerMask, withSway: true).Select(hit => hit.Collider).FirstOrDefault(Answers);
        if (direct != null && direct.FindAbove<IWalkingFigure>() == null)
        {
            return FigureDrawnBefore(ray, direct, onTheRay) ?? direct;
        }
        return Physics.CastAll(ray, camera.PointerMask, FigureReach)
            .Select(hit => hit.Collider)
            .Where(collider => collider.FindAbove<IWalkingFigure>() != null && Answers(collider))
            .OrderBy(figure => figure.FindAbove<IWalkingFigure>()!.HasSomethingToOffer ? 0 : 1)
            .ThenBy(figure => onTheRay.IndexOf(figure) is var place and >= 0 ? place : int.MaxValue)
            .ThenBy(figure => Vector2.Distance(camera.WorldToScreen(figure.Node.ToWorld(figure.Center)), screenPoint))
            .FirstOrDefault() ?? direct;
    }

    /// <summary>
    /// A figure on the ray whose body is drawn nearer than what the nearest box holds, or where nothing of it is drawn. A building's
    /// box takes in the air between its posts and under its awning, so the ray to a visitor standing against a stall meets the
    /// stall's box first, while the player sees her body there.
    /// </summary>
    private static BoxCollider? FigureDrawnBefore(Ray ray, BoxCollider nearest, List<BoxCollider> onTheRay)
    {
        var figures = onTheRay.Where(collider => collider.FindAbove<IWalkingFigure>() != null).ToList();
        if (figures.Count == 0)
        {
            return null;
        }
        var behind = Physics.CastDrawn(ray, Holder(nearest)) ?? float.PositiveInfinity;
        return figures.FirstOrDefault(figure => Physics.CastDrawn(ray, Holder(figure)) < behind);
    }

    /// <summary>The node of what a collider answers for, which holds all that is drawn of it.</summary>
    private static Node Holder(BoxCollider collider) => (collider.FindAbove<IClickable>() as Component)?.Node ?? collider.Node;

    private static bool Answers(BoxCollider collider) => collider.FindAbove<IClickable>() is not { AnswersTaps: false };
}
