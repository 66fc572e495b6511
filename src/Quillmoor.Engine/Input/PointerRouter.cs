namespace Quillmoor.Engine;

/// <summary>Turns a pointer's frame into presses, drags, clicks and hovering for whatever lies under it.</summary>
internal sealed partial class PointerRouter
{
    /// <summary>Canvas units that a press may wander and still be a click.</summary>
    private const float DragThreshold = 14;

    /// <summary>
    /// How soon after a tap a press at the same spot is taken for that tap's double. Counted between the times at which the player
    /// let go and pressed again, which a slow frame does not stretch.
    /// </summary>
    private const double DoubleTapSeconds = 0.25;

    /// <summary>
    /// How soon after a click that made what it clicked something else, as a hurry that goes on to the next hen or closes its
    /// panel, a press at its spot is still that click's double, counted as <see cref="DoubleTapSeconds"/> is: a quick hand's double
    /// click lets go and presses again up to a third of a second apart, and nothing the first click brought there was aimed at.
    /// </summary>
    private const double ChangedDoubleSeconds = 0.5;

    /// <summary>
    /// How soon after a panel over the farm was closed a press on the part of the screen it covered is still aimed at the panel,
    /// not at the farm that came out from under it: a player's quick double tap or quick next click takes up to half a second.
    /// Counted from the press or release that closed it and, as long again, from the first picture that showed it gone: a player
    /// cannot have aimed at the farm before he saw it, and slow frames show it late.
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

    /// <summary>
    /// The last screen that came over the pointer's way, the frame that brought it, when a picture first showed it, and how long after
    /// that it shows what it is there for.
    /// </summary>
    private (Widget Screen, long Frame, double? SeenAt, Action? GivesWay, double ShowsAfter)? came;

    /// <summary>The last panel over the farm that was closed.</summary>
    private ClosedPanel? closed;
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
            ?? Camera.AsSeen(pointer.SeenAs, pointer, static pointer => HitTest.Pressed(pointer.Position, pointer.AimedBefore), pointer.SeenWind);
        pointer.IconUnder = hit is Widget ? null : IconToStrokeAt(pointer.Position, pointer.MadeAt);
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
            if (pointer.IconUnder is { IsActive: true, IsAlive: true } icon && icon.FindAbove<IDraggable>() != null)
            {
                HandPressTo(pointer, icon);
            }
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

    /// <summary>
    /// A press that went beneath an icon around the thing of the held tap, to what the still view showed there, turns out a stroke:
    /// a hand that pressed on the farm it saw before the glide would have clicked, and one that strokes from where the icon is
    /// drawn, which it has had a moment to see or which came where the still view showed nothing else (<see cref="IconToStrokeAt"/>),
    /// takes the icon, as the feed that a tap on the coop brought. What the press went to hears no more of it.
    /// </summary>
    private static void HandPressTo(PointerEvent pointer, Widget icon)
    {
        Tell(pointer.Pressed, pointer, static (target, pointer) => target.OnPointerCancel(pointer));
        if (pointer.Dragged is IPressable holder && holder != pointer.Pressed)
        {
            Tell(holder, pointer, static (target, pointer) => target.OnPointerCancel(pointer));
        }
        (pointer.PressedOn, pointer.Pressed, pointer.Clicked, pointer.Dragged) = (icon, icon.FindAbove<IPressable>(),
            icon.FindAbove<IClickable>(), icon.FindAbove<IDraggable>());
        Tell(pointer.Pressed, pointer, static (target, pointer) => target.OnPointerDown(pointer));
        Tell(pointer.Dragged, pointer, static (target, pointer) => target.OnInitializePotentialDrag(pointer));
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
        // A press that came to nothing, neither a drag nor a click, as a second one at the spot of a tap that a widget the tap
        // brought has come over since, leaves the view gliding where that tap sent it: the tap's aim holds on for the next press.
        if (pointer.IsDragging || isClick)
        {
            held = null;
        }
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
        var changed = clickChanged;
        if (clickChanged)
        {
            (aim, clickChanged) = (Aim.Gone, false);
        }
        lastTap = pointer.IsDragging ? null : new Tap(pointer.MadeAt, Time.Frame, pointer.Position, aim, changed);
        (pointer.Pressed, pointer.Clicked, pointer.Dragged, pointer.PressedOn, pointer.IsDragging) = (null, null, null, null, false);
        (pointer.AimedBefore, pointer.IconUnder) = (null, null);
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

    /// <summary>
    /// The part of the screen that a panel over the farm covered, when the press or release that closed it was made, the frame
    /// that closed it, and when the first picture came that showed it gone, on the input's clock: none while none has.
    /// </summary>
    private readonly record struct ClosedPanel(Vector2 Min, Vector2 Max, double At, long Frame, double? SeenAt = null)
    {
        /// <summary>A press made then, after the close, is still aimed at the panel (<see cref="ClosedPanelSeconds"/>).</summary>
        public bool IsJustAfter(double at) => at - At >= 0
            && (at - At < ClosedPanelSeconds || SeenAt is not { } seen || at - seen < ClosedPanelSeconds);
    }

    /// <param name="Changed">Its click made what it clicked something else (<see cref="ClickChangesWhatWasClicked"/>).</param>
    /// <param name="Doubled">A quick second press has been let go as its double: a tap has one.</param>
    private readonly record struct Tap(double At, long Frame, Vector2 Position, Aim Aim, bool Changed = false, bool Doubled = false);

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
