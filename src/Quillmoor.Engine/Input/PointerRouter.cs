namespace Quillmoor.Engine;

/// <summary>Turns a pointer's frame into presses, drags, clicks and hovering for whatever lies under it.</summary>
internal sealed class PointerRouter
{
    /// <summary>Canvas units that a press may wander and still be a click.</summary>
    private const float DragThreshold = 14;

    /// <summary>
    /// How soon after a tap a press at the same spot is taken for that tap's double. Counted between the times at which the player
    /// let go and pressed again, which a slow frame does not stretch.
    /// </summary>
    private const double DoubleTapSeconds = 0.25;

    /// <summary>
    /// How soon after a panel over the farm was closed a press on the part of the screen it covered is still aimed at the panel,
    /// not at the farm that came out from under it: a player's quick double tap or quick next click takes up to half a second.
    /// </summary>
    private const double ClosedPanelSeconds = 0.5;

    /// <summary>
    /// How soon after the first picture that showed a screen which came over the farm a press on it is still the hand going on with
    /// what it was doing: a player cannot have read it yet, and a quick hand's next click takes up to half a second.
    /// </summary>
    private const double UnseenSeconds = 0.5;

    /// <summary>
    /// Seconds that a picture must have been on the screen before a press for an icon that it drew under the press point to take
    /// the press: the eye has seen the icon there and steered the hand to it. No hand answers what came more lately.
    /// </summary>
    private const double IconSeenSeconds = 0.15;

    /// <summary>Pictures kept: more than come in any moment that a rule here gives the player to see what came.</summary>
    private const int PicturesKept = 240;

    private Tap? lastTap;

    /// <summary>
    /// The pictures put on the screen, oldest first: the frame that each showed, and when it came, on the input's clock. Made as
    /// large as it will ever be, so that it never grows in the middle of play.
    /// </summary>
    private readonly Queue<(long Frame, double At)> pictures = new(PicturesKept + 1);

    private long lastPictured = long.MinValue;

    /// <summary>The host told when the last picture came on the screen, so that a press made before it is known to have been.</summary>
    private bool lastPictureToldByHost;

    /// <summary>When the last picture came, on the input's clock.</summary>
    private double lastPictureAt = double.NegativeInfinity;

    /// <summary>The last screen that came over the pointer's way, the frame that brought it, and when a picture first showed it.</summary>
    private (Widget Screen, long Frame, double? SeenAt)? came;

    /// <summary>The part of the screen that the last panel over the farm covered, and when the press or release that closed it was made.</summary>
    private (Vector2 Min, Vector2 Max, double At)? closed;
    private HeldAim? held;

    /// <summary>What the last picture showed at a waiting press, and the frame that took it out of the tree before playing the press.</summary>
    private (long Frame, Vector2 Point, Widget Drawn)? tornDown;

    /// <summary>The aim of the click being handed out, which what it starts may ask to hold.</summary>
    private HeldAim? clicked;

    /// <summary>The click being handed out has made what it clicked something else, which its double is not aimed at.</summary>
    private bool clickChanged;

    public IHoverable? Hovered { get; private set; }

    public event Action<PressLanding>? Landed;

    public event Action<Behaviour?>? Clicked;

    /// <summary>A click is being handed to what was clicked, just now.</summary>
    public bool IsClicking { get; private set; }

    /// <summary>
    /// A second press hard on a tap's heels, at its spot, finds something else there only because the first tap closed or opened
    /// a widget. Whatever lies there now never saw the player aim at it, so the whole second press is let go. A button that its
    /// own click built anew in its place, such as a stepper's, is the same button and hears the second click; the same button of
    /// another dialog that came in the first one's place is not.
    /// </summary>
    /// <remarks>
    /// A hand's second tap seldom lands exactly on its first. Near it, a press this soon after a tap finds a screen that the tap
    /// brought, such as a dialogue opened by the button that closed a window, only because of the tap: the player cannot have
    /// seen it yet, and it hears nothing of the press.
    /// </remarks>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool IsDoubleOfLastTap(Vector2 position, double at)
    {
        if (lastTap is not { } tap || at - tap.At >= DoubleTapSeconds)
        {
            return false;
        }
        var (hit, apart) = (HitTest.Pressed(position), Vector2.Distance(position, tap.Position));
        return apart <= DragThreshold
            ? !tap.Aim.IsSameAs(Aim.At(hit), tap.Frame)
            : apart <= HeldAim.Reach && hit is Widget widget && (widget.FindAbove<Screen>() ?? widget).CameSince(tap.Frame);
    }

    /// <summary>
    /// What the last picture showed at the point, where the press was made, has been switched off in this frame before the press
    /// was played, as a loading cover that an answer from afar takes away or a panel that its order's news swaps for another. The
    /// player aimed at what is gone, not at what now lies there, so the whole press is let go; and a quick second press at the
    /// spot is the double of this one, aimed at the same.
    /// </summary>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool IsOnWhatWentAway(Vector2 position, double at)
    {
        var torn = tornDown is { } gone && gone.Frame == Time.Frame && gone.Point == position ? gone.Drawn : null;
        if ((torn ?? Canvas.DrawnAt(position)) is not { } drawn || IsShown(drawn))
        {
            return false;
        }
        lastTap = new Tap(at, Time.Frame, position, Aim.At(drawn));
        return true;
    }

    /// <summary>What the last picture showed topmost where this frame's press waits, destroyed in this frame before it was played.</summary>
    public void DrawnUnder(Vector2 point, Widget drawn) => tornDown = (Time.Frame, point, drawn);

    /// <summary>A panel that kept the farm out of reach over the area has closed, by the last press or release played.</summary>
    public void Closed((Vector2 Min, Vector2 Max) area, double at)
    {
        if (closed is { } last && at - last.At is >= 0 and < ClosedPanelSeconds)
        {
            area = (Vector2.Min(area.Min, last.Min), Vector2.Max(area.Max, last.Max));
        }
        closed = (area.Min, area.Max, at);
    }

    /// <summary>
    /// The press lands on the farm, or on a bubble or badge over it, where a panel that was closed a moment ago lay: the player
    /// aimed at the panel, with a double tap or a quick next click, and the whole press is let go. Other widgets there, such as the
    /// next panel's buttons, take it as usual.
    /// </summary>
    /// <remarks>
    /// At the very spot of the tap that closed it, the press is the second of a double click on the panel's button that is slower
    /// than a double tap: whatever the close uncovered there, a button of the head-up display as well, never saw the player aim at it.
    /// </remarks>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool IsOnWhatClosed(Vector2 position, double at) => closed is { } area && at - area.At is >= 0 and < ClosedPanelSeconds
        && HitTest.Pressed(position) is { } hit
        && (IsAtClosingTap(position, area.At, hit) || (Vector2.Clamp(position, area.Min, area.Max) == position
            && (hit is not Widget widget || widget.FindAbove<WorldAnchor>() != null)));

    private bool IsAtClosingTap(Vector2 position, double closedAt, Behaviour hit) => lastTap is { } tap && tap.At == closedAt
        && Vector2.Distance(position, tap.Position) <= DragThreshold && !tap.Aim.IsSameAs(Aim.At(hit), tap.Frame);

    /// <summary>A screen has come over the pointer's way in this frame, as a dialogue that a story opens by itself.</summary>
    public void CameOver(Widget screen) => came = (screen, Time.Frame, null);

    /// <summary>The picture of the frame is on the screen, as the host put it there or the next frame began.</summary>
    /// <param name="at">When it came, on the input's clock.</param>
    /// <param name="byHost">
    /// The host told when it put the picture on the screen; a picture that none told of is taken to come as the next frame begins,
    /// after whatever input waits for that frame.
    /// </param>
    public void PictureShown(long frame, double at, bool byHost)
    {
        if (came is { SeenAt: null } screen && frame >= screen.Frame)
        {
            came = screen with { SeenAt = at };
        }
        if (frame > lastPictured)
        {
            (lastPictureToldByHost, lastPictureAt) = (byHost, at);
            pictures.Enqueue((lastPictured = frame, at));
            held?.Pictured(frame, at);
        }
        while (pictures.Count > PicturesKept)
        {
            pictures.Dequeue();
        }
    }

    /// <summary>
    /// When the first picture came that showed what the frame brought, on the input's clock: none while none has, and long ago for
    /// one older than the pictures kept.
    /// </summary>
    private double? FirstShown(long frame)
    {
        if (pictures.TryPeek(out var oldest) && oldest.Frame > frame)
        {
            return double.NegativeInfinity;
        }
        foreach (var (pictured, at) in pictures)
        {
            if (pictured >= frame)
            {
                return at;
            }
        }
        return null;
    }

    /// <summary>
    /// The press lands on a screen that came over the pointer's way after the player made it, or a moment before: his hand was
    /// on its way to what lay there before, and the whole press is let go rather than taken as an answer to what he has not read.
    /// </summary>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool IsOnWhatCameUnseen(Vector2 position, double at) => came is { } screen
        && (screen.SeenAt is not { } seen || at - seen < UnseenSeconds)
        && IsShown(screen.Screen)
        && Canvas.WidgetAt(position, hits: null) is { } top && (top == screen.Screen || top.IsInside(screen.Screen));

    /// <summary>
    /// The press lands near the spot of the last tap, on a panel that came over the farm since, such as the one the tap opened,
    /// before the player could have seen it: its first picture came less than a moment before the press, or none has yet. The
    /// hand was going on with the tap, as in a double tap a little slower than the double's own moment, and the whole press is let
    /// go. The icons around an element come with it as part of the farm, and a button that the tap built anew in its place is the
    /// same button: those are what the player sees there and presses.
    /// </summary>
    /// <param name="at">When the player pressed, on the input's clock.</param>
    public bool IsOnWhatTheTapBrought(Vector2 position, double at)
    {
        if (lastTap is not { } tap || Vector2.Distance(position, tap.Position) > HeldAim.Reach
            || HitTest.Pressed(position) is not Widget widget || widget.FindAbove<WorldAnchor>() != null
            || widget.CameIn < tap.Frame || tap.Aim.IsSameAs(Aim.At(widget), tap.Frame))
        {
            return false;
        }
        return FirstShown(widget.CameIn) is not { } seen || at - seen < UnseenSeconds;
    }

    /// <summary>
    /// The press lands near the spot of a tap whose thing the view was turning to, and that thing is gone, as a gift that the tap
    /// opened: the player aimed at it again, not at what the view slid under his hand, and the whole press is let go. A widget that
    /// stands there, but for a bubble or badge that the view slid there with the farm, is what he sees and presses.
    /// </summary>
    public bool IsOnWhatWasTappedAndWent(Vector2 position) => held is { } aim && aim.CoversWhatWent(position)
        && (HitTest.Pressed(position) is not Widget widget || (aim.SlidFar && widget.FindAbove<WorldAnchor>() != null));

    private static bool IsShown(Widget widget)
    {
        for (Widget? part = widget; part != null; part = part.Parent)
        {
            if (!part.Active || !part.IsAlive)
            {
                return false;
            }
        }
        return true;
    }

    public void LetGo(int pointerId, Vector2 position) => Landed?.Invoke(new PressLanding(pointerId, position, null, LetGo: true));

    /// <summary>What the last tap in the world was aimed at, if a press at that point is aimed at it still.</summary>
    public BoxCollider? HeldAimAt(Vector2 position) => HeldAt(position)?.Target;

    public HeldAim? HeldAt(Vector2 position) => held is { } aim && aim.Covers(position) ? aim : null;

    /// <summary>
    /// <inheritdoc cref="HeldAim.ViewPlannedFrom"/> With it, the frame of the tap: the panel and icons that the tap brought were
    /// not in that picture, and the press passes beneath them, but for an icon around the thing tapped that the hand has had a
    /// moment to see (<see cref="IconOfTappedAt"/>), and any other icon that the tap brought over the world once it can have seen it.
    /// </summary>
    public ((Vector3 Eye, Quaternion Turn) View, long TappedIn)? ViewPlannedFrom(double at, Vector2 position) =>
        held is { } aim && aim.ViewPlannedFrom(at, position) is { } still && IconOfTappedAt(position, at) == null
            && !(aim.HasSeenWhatTheTapBrought(at) && Canvas.WidgetAt(position, hits: null) is { } widget
                && widget.FindAbove<WorldAnchor>() != null && widget.CameIn >= aim.TappedIn && !IsIconOf(aim.Target, widget))
            ? (still, aim.TappedIn) : null;

    /// <summary>
    /// The icon that hangs around the thing of the held tap, such as the bread around a bakery or the sickle by a field, that the
    /// press is aimed at: the one that the picture on the screen drew under it as the press was made, which the game may play only
    /// after a later picture has carried it on with the gliding view. The hand must have had a moment to see it: a picture drew it
    /// under the point at least that long before, or it has been on the screen that long and the eye followed it as it glided,
    /// where the still view that the hand may have been aiming by showed nothing else to press. An icon that the glide brought
    /// under the point more lately came under a hand that was on its way to what lay there before, and takes nothing.
    /// </summary>
    /// <param name="at">When the press was made, on the input's clock.</param>
    public Widget? IconOfTappedAt(Vector2 position, double at)
    {
        if (held is not { Target: { } tapped } aim)
        {
            return null;
        }
        var icon = Canvas.WidgetAt(position, hits: null);
        if (lastPictureToldByHost && lastPictureAt > at)
        {
            icon = DrawnWhenPressed(aim, position, at);
        }
        if (icon == null || !IsIconOf(tapped, icon) || !icon.IsActive || !icon.IsAlive)
        {
            return null;
        }
        if (WasDrawnUnder(aim, icon, position, at - IconSeenSeconds))
        {
            return icon;
        }
        return FirstShown(icon.CameIn) <= at - IconSeenSeconds
            && (aim.ViewPlannedFrom(at, position) is not { } still
                || Camera.AsSeen(still, (position, aim.TappedIn), static seen => HitTest.Pressed(seen.position, seen.TappedIn)) is not { } seen
                || seen.FindAbove<IClickable>() == tapped.FindAbove<IClickable>())
            ? icon : null;
    }

    /// <summary>What of the tapped thing's the picture on the screen when the press was made drew topmost under it.</summary>
    private Widget? DrawnWhenPressed(HeldAim aim, Vector2 position, double at)
    {
        var shown = double.NegativeInfinity;
        foreach (var (_, pictured) in pictures)
        {
            if (pictured <= at)
            {
                shown = pictured;
            }
        }
        for (var back = 0; aim.TryGetDrawing(back, out var drawnAt, out var part, out var box) && drawnAt >= shown; back++)
        {
            if (drawnAt == shown && Vector2.Clamp(position, box.Min, box.Max) == position)
            {
                return part;
            }
        }
        return null;
    }

    /// <summary>A picture that came by then drew the icon under the point.</summary>
    private static bool WasDrawnUnder(HeldAim aim, Widget icon, Vector2 position, double by)
    {
        for (var back = 0; aim.TryGetDrawing(back, out var drawnAt, out var part, out var box); back++)
        {
            if (part == icon && drawnAt <= by && Vector2.Clamp(position, box.Min, box.Max) == position)
            {
                return true;
            }
        }
        return false;
    }

    /// <inheritdoc cref="IconOfTappedAt"/>
    public bool IsOnIconOfTapped(Vector2 position, double at) => IconOfTappedAt(position, at) != null;

    private static bool IsIconOf(BoxCollider? tapped, Widget widget)
    {
        if (widget.FindAbove<WorldAnchor>()?.Target is not { } over)
        {
            return false;
        }
        for (var node = tapped?.Node; node != null; node = node.Parent)
        {
            if (node == over)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A press at the point now would be aimed by the still view of the tap that the view glides from, while the tap has brought
    /// something over the point: a tool that plays at a person's pace waits for the moment to pass.
    /// </summary>
    public bool IsAimedPastWhatTheTapBrought(Vector2 position, double at) => ViewPlannedFrom(at, position) is { } planned
        && Canvas.WidgetAt(position, hits: null) != null && !HitTest.IsCoveredBefore(position, planned.TappedIn);

    /// <summary>The click being handed out turns the view to what it was aimed at: a press at its spot goes there meanwhile.</summary>
    public void HoldAimOfClick() => held = clicked ?? held;

    public void ClickChangesWhatWasClicked() => clickChanged |= IsClicking;

    /// <summary>The view is moved to something else: a press goes to what is drawn where it lands.</summary>
    public void LetGoOfAim()
    {
        if (!IsClicking)
        {
            held = null;
        }
    }

    /// <summary>
    /// The player turns the wheel over the farm: he moves the view himself and sees what it brings under the pointer, and the
    /// click of a tap that he makes meanwhile, pressed before the turn, holds no aim either.
    /// </summary>
    public void ViewMovedByHand() => (held, viewMovedSincePress) = (IsClicking ? held : null, true);

    /// <summary>The wheel has turned since the last press.</summary>
    private bool viewMovedSincePress;

    /// <summary>Called before the frame's input is played, with the view as it was drawn.</summary>
    public void WatchView()
    {
        if (held?.Watch() == false)
        {
            held = null;
        }
    }

    /// <returns>Whether a widget was under the mouse, which keeps the wheel from the world.</returns>
    public static bool Scroll(PointerEvent mouse, float notches)
    {
        var widget = Canvas.WidgetAt(mouse.Position, hits: null);
        Tell(widget?.FindAbove<IScrollable>(), notches, static (target, notches) => target.OnScroll(notches));
        return widget != null;
    }

    public void Route(PointerEvent pointer)
    {
        if (pointer.WentDown)
        {
            Press(pointer);
        }
        else if ((pointer.IsHeld || pointer.WentUp) && pointer.Moved)
        {
            Drag(pointer);
        }
        if (pointer.WentUp)
        {
            Release(pointer);
        }
        if (pointer.PointerId == PointerEvent.MouseId)
        {
            Hover(pointer.IsDragging ? null : Canvas.WidgetAt(pointer.Position, hits: null)?.FindAbove<IHoverable>());
        }
    }

    private void Press(PointerEvent pointer)
    {
        viewMovedSincePress = false;
        var hit = pointer.PressedOn = IconOfTappedAt(pointer.Position, pointer.MadeAt)
            ?? Camera.AsSeen(pointer.SeenAs, pointer, static pointer => HitTest.Pressed(pointer.Position, pointer.AimedBefore));
        if (HeldAimAt(pointer.Position) == null)
        {
            held = null;
        }
        Landed?.Invoke(new PressLanding(pointer.PointerId, pointer.Position, hit, LetGo: false));
        (pointer.PressPosition, pointer.PressFrame) = (pointer.Position, Time.Frame);
        (pointer.Pressed, pointer.Clicked, pointer.Dragged) = (hit?.FindAbove<IPressable>(), hit?.FindAbove<IClickable>(),
            hit?.FindAbove<IDraggable>());
        var input = Runtime.Current.Input;
        if (input.Focus != hit?.FindAbove<ITextTarget>())
        {
            Journal.Guard(input, static input => input.Focus = null);
        }
        Tell(pointer.Pressed, pointer, static (target, pointer) => target.OnPointerDown(pointer));
        Tell(pointer.Dragged, pointer, static (target, pointer) => target.OnInitializePotentialDrag(pointer));
    }

    private static void Drag(PointerEvent pointer)
    {
        // A button that nothing can drag forgives a shaky hand; in the world, the same movement pans the view.
        var canDrag = pointer.Dragged != null || pointer.PressedOn is not Widget;
        if (!pointer.IsDragging && canDrag && Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold)
        {
            pointer.IsDragging = true;
            if (pointer.Pressed is Widget pressed && pointer.Dragged is Widget holder && pressed.IsInside(holder))
            {
                Tell(pointer.Pressed, pointer, static (target, pointer) => target.OnPointerCancel(pointer));
                pointer.Pressed = null;
            }
            Tell(pointer.Dragged, pointer, static (target, pointer) => target.OnBeginDrag(pointer));
        }
        if (pointer.IsDragging)
        {
            Tell(pointer.Dragged, pointer, static (target, pointer) => target.OnDrag(pointer));
        }
    }

    private void Release(PointerEvent pointer)
    {
        // Taken before the click, which may take the widget out of its tree.
        var aim = Aim.At(pointer.PressedOn);
        // The view may glide under a still pointer, so a press in the world stays with what it landed on,
        // unless a widget has come over it meanwhile.
        var isClick = !pointer.IsDragging && (pointer.PressedOn is Widget
            ? IsStillOverWhatWasPressed(pointer)
            : pointer.PressedOn is { IsRunning: true } && IsClearOfWidgets(pointer.Position, pointer.AimedBefore));
        Tell(pointer.Pressed, pointer, static (target, pointer) => target.OnPointerUp(pointer));
        held = null;
        if (pointer.IsDragging)
        {
            Tell(pointer.Dragged, pointer, static (target, pointer) => target.OnEndDrag(pointer));
        }
        else if (isClick)
        {
            Clicked?.Invoke(pointer.PressedOn);
            (IsClicking, clicked) = (true, viewMovedSincePress ? null : HeldAim.After(pointer.Position, pointer.PressedOn));
            Tell(pointer.Clicked, pointer, static (target, pointer) => target.OnPointerClick(pointer));
            (IsClicking, clicked) = (false, null);
        }
        if (clickChanged)
        {
            (aim, clickChanged) = (Aim.Gone, false);
        }
        lastTap = pointer.IsDragging ? null : new Tap(pointer.MadeAt, Time.Frame, pointer.Position, aim);
        (pointer.Pressed, pointer.Clicked, pointer.Dragged, pointer.PressedOn, pointer.IsDragging) = (null, null, null, null, false);
        pointer.AimedBefore = null;
    }

    /// <summary>
    /// No widget lies over a press in the world where it is let go, but for those that the view slid there during the press under
    /// a held aim, such as the icons around what was tapped as they glide with it: the press began on what was aimed at, and so
    /// does its click.
    /// </summary>
    /// <param name="aimedBefore">The frame of the still picture that the press was aimed at, if it was: what came since is passed over.</param>
    private bool IsClearOfWidgets(Vector2 position, long? aimedBefore) => Canvas.WidgetAt(position, hits: null) is not { } widget
        || (HeldAt(position) is { SlidFar: true } && widget.FindAbove<WorldAnchor>() != null)
        || (aimedBefore is { } frame && !HitTest.IsCoveredBefore(position, frame));

    /// <summary>
    /// A widget's press is clicked where it is let go over the same button. What came onto the screen since the press, such as a
    /// dialog that its own time opened, was not there when the player aimed, so the click goes beneath it to what was pressed.
    /// </summary>
    private static bool IsStillOverWhatWasPressed(PointerEvent pointer)
    {
        var hits = new List<Behaviour>();
        Canvas.WidgetAt(pointer.Position, hits);
        var aimed = hits.Cast<Widget>()
            .FirstOrDefault(hit => hit.FindAbove<IClickable>() == pointer.Clicked || !hit.CameSince(pointer.PressFrame));
        return aimed != null && aimed.FindAbove<IClickable>() == pointer.Clicked;
    }

    private static void Tell<TTarget, TNews>(TTarget? target, TNews news, Action<TTarget, TNews> tell) where TTarget : class
    {
        if (target is not (null or Behaviour { IsAlive: false }))
        {
            Journal.Guard((target, news, tell), static call => call.tell(call.target, call.news));
        }
    }

    private void Hover(IHoverable? target)
    {
        if (Hovered != target)
        {
            Tell(Hovered, false, static (target, hovered) => target.OnHover(hovered));
            Tell(Hovered = target, true, static (target, hovered) => target.OnHover(hovered));
        }
    }

    private readonly record struct Tap(double At, long Frame, Vector2 Position, Aim Aim);

    /// <summary>
    /// The thing that answers a press at a hit (a button rather than its caption, a building rather than its box) and, for a
    /// widget, its place in the tree of widgets and the screen that built it. A widget that the same screen builds anew in the
    /// same place shares both.
    /// </summary>
    private readonly record struct Aim(object? Thing, Type? Kind, string? Place, Widget? Builder)
    {
        /// <summary>An aim at something that is no more, the same as nothing that a press can find.</summary>
        public static Aim Gone => new(new object(), null, null, null);

        public static Aim At(Behaviour? hit)
        {
            var thing = (object?)hit?.FindAbove<IClickable>() ?? (object?)hit?.FindAbove<IPressable>() ?? hit;
            return thing is Widget widget ? new(widget, widget.GetType(), widget.ToString(), BuilderOf(widget)) : new(thing, null, null, null);
        }

        /// <param name="tappedIn">The frame of the tap that this aim was taken at.</param>
        public bool IsSameAs(Aim other, long tappedIn) => ReferenceEquals(Thing, other.Thing)
            || (Place != null && Kind == other.Kind && Place == other.Place && Builder == other.Builder && !Builder!.ShownSince(tappedIn));

        /// <summary>The screen that it lies in, or for a widget in none the canvas.</summary>
        private static Widget BuilderOf(Widget widget)
        {
            var root = widget;
            for (; root.Parent != null && root is not Screen; root = root.Parent) { }
            return root;
        }
    }
}
