/*
 * Finds screen points for the hand to press, on widgets or on things of the world. Each search
 * gathers candidates, lets the dice order them by a weight, and returns the first whose point is
 * on screen and passes a hit test, or null. Both searches raise the shared use counts, which lower
 * a candidate's weight next time. The last world place aimed at is kept, so that later presses can
 * go to it or near it.
 */
namespace Quillmoor.Tools;

// Choosing where to press.
public sealed partial class RandomHand
{
    private const int MostMisses = 6;

    /// <summary>
    /// Keyed by NameOf for widgets and KindOf for the world. Weights are divided by the root of one
    /// plus the count: after three uses, 30 becomes 15.
    /// </summary>
    private readonly Dictionary<string, int> uses = [];
    private readonly HashSet<Type> screensSeen = [];
    /// <summary>
    /// Kept in world space and projected anew at each use, so it follows the camera.
    /// </summary>
    private Vector3 lastTouched;

    public IEnumerable<Type> ScreensSeen => screensSeen;

    /// <summary>A point of a widget that answers the pointer and is not covered.</summary>
    public Vector2? AimAtWidget(Func<Widget, bool>? where = null)
    {
        var widgets = new List<Widget>();
        foreach (var canvas in Canvas.All)
        {
            Collect(canvas, widgets);
        }
        foreach (var widget in dice.Order(widgets.Where(where ?? (_ => true)), Appeal))
        {
            // A widget wider than half the display is pressed anywhere on it; a smaller one only
            // between 0.3 and 0.7 of each side, as the lerp makes 0.4 * share + 0.3.
            var point = widget.ToScreen(widget.Size * (widget.Size.X > Display.Width / 2 ? Share() : Vector2.Lerp(Share(), new(0.5f), 0.6f)));
            if (IsOnScreen(point) && HitTest.Topmost(point) is Widget hit && (hit == widget || hit.IsInside(widget)))
            {
                uses[NameOf(widget)] = uses.GetValueOrDefault(NameOf(widget)) + 1;
                return point;
            }
        }
        return null;
    }

    /// <summary>It belongs to something that has been opened, not to the buttons that are always there.</summary>
    public static bool IsOpenPanel(Widget widget) =>
        UI_Manager.Existing is not { } screens || !widget.IsInside(screens.HudLayer) || widget.FindAbove<ScrollView>() != null;

    private static bool IsOnScreen(Vector2 point) => Vector2.Clamp(point, default, Display.Size) == point;

    private static string NameOf(Widget widget) => widget.FindAbove<Screen>()?.Name + widget.Name;

    /// <summary>What a panel offers comes before the buttons that are always there, and before its own way out.</summary>
    private double Appeal(Widget widget) =>
        (widget is CloseButton ? 1 : UI_Manager.Existing is { } screens && widget.IsInside(screens.WorldLayer) ? 30 : 4)
        / Math.Sqrt(1 + uses.GetValueOrDefault(NameOf(widget)));

    /// <summary>
    /// Hidden or fully transparent widgets end the descent, so their parts are neither found nor
    /// counted as seen.
    /// </summary>
    private void Collect(Widget widget, List<Widget> found)
    {
        if (!widget.Active || widget.Alpha <= 0)
        {
            return;
        }
        if (widget is Screen)
        {
            screensSeen.Add(widget.GetType());
        }
        if (widget is IClickable or IDraggable or IPressable)
        {
            found.Add(widget);
        }
        for (var i = 0; i < widget.Parts.Count; i++)
        {
            Collect(widget.Parts[i], found);
        }
    }

    /// <summary>Picks a kind of thing and then one of the kind, or the many trees would get every press. Turns to it if a player could.</summary>
    private Vector2? AimAtWorld()
    {
        if (Camera.Main is not { } camera || HitTest.Topmost(Display.Center) is Widget { Size.X: > 600 })
        {
            return null;
        }
        var kinds = Physics.Colliders.Where(box => (camera.PointerMask >> box.Node.Layer & 1) != 0).GroupBy(KindOf).ToList();
        // One box weighs 1, fifteen or more weigh 4, before use lowers it.
        foreach (var kind in dice.Order(kinds, kind => Math.Log2(1 + Math.Min(kind.Count(), 15)) / Math.Sqrt(1 + uses.GetValueOrDefault(kind.Key))).Take(MostMisses))
        {
            var box = dice.Pick([.. kind]);
            var place = box.Node.ToWorld(box.Center);
            if (!IsOnScreen(camera.WorldToScreen(place)) && CanTurnTo(place))
            {
                UI_Manager.instance.Hide();
                game.LookAt(place with { Y = 0 });
                // Drops the last tap and the lesson views, which belong to the view before the
                // turn.
                TurnedTheView();
            }
            // Projected again, since the turn may have moved the point.
            if (camera.WorldToScreen(place) is var point && IsOnScreen(point) && HitTest.Topmost(point) is not Widget)
            {
                (lastTouched, uses[kind.Key]) = (place, uses.GetValueOrDefault(kind.Key) + 1);
                return point;
            }
        }
        return null;
    }

    private bool CanTurnTo(Vector3 place) =>
        WayOut.IsAtRest(game) && !game.View.cameraLocked && place.Length() < GridLogic.X * GridLogic.CellSize;

    private static string KindOf(BoxCollider box) =>
        box.Node.GetInParents<IClickable>()?.GetType().Name ?? box.Node.Name;

    private Vector2 Share() => new(dice.NextSingle(), dice.NextSingle());

    private Vector2 Anywhere() => Share() * Display.Size;

    private Vector2 OnLastTouched() => Vector2.Clamp(Camera.Main?.WorldToScreen(lastTouched) ?? Anywhere(), default, Display.Size);

    /// <summary>
    /// Up to 200 units off on each axis and not clamped, so it can fall outside the display.
    /// </summary>
    private Vector2 NearLastTouched() => OnLastTouched() + (Share() - new Vector2(0.5f)) * 400;
}
