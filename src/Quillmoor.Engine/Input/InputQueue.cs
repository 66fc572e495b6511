using System.Runtime.InteropServices;

namespace Quillmoor.Engine;

/// <summary>
/// Takes the host's input, in canvas units, and plays it to the game. A frame takes at most one press or release and leaves
/// the rest queued, so that however quick a click is, handlers and polling code both see all of it. Each message keeps the time
/// at which the player made it, so that rules of how quickly one press follows another hold however slow the frames are.
/// </summary>
public sealed class InputQueue
{
    private const float WheelPerNotch = 0.1f;

    /// <summary>Pictures kept with their views: a press may come a frame or two after the picture that the player aimed at.</summary>
    private const int PicturesKept = 4;

    /// <summary>
    /// Seconds that a picture must have been on the screen before a press for it to have steered the hand: no eye and hand answer
    /// quicker. A press made sooner after a picture in which the view leapt, as a slow frame makes it leap to what was tapped, is
    /// aimed at what the picture before showed.
    /// </summary>
    private const double HandLag = 0.08;

    private readonly Queue<Message> messages = new();
    private readonly List<PointerEvent> pointers;
    private readonly List<Touch> touches = [];
    private readonly PointerRouter router = new();

    /// <summary>
    /// The last pictures put on the screen, oldest first: when, on <see cref="Clock"/>, the view that each showed, and the seconds
    /// played that it was drawn at, which tell where the wind had carried what sways.
    /// </summary>
    private readonly Queue<(double At, Camera Camera, (Vector3 Eye, Quaternion Turn) Pose, double Wind)> shown = new();

    internal InputQueue(Func<double> frameClock)
    {
        pointers = [Mouse];
        Clock = frameClock;
    }

    private enum Kind { Move, Press, Release, Scroll, Keyboard }

    /// <summary>The text field being edited. The host takes text input while there is one.</summary>
    public ITextTarget? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
            {
                previous?.OnFocusLost();
            }
        }
    }

    /// <summary>
    /// Seconds on the clock that the host's own event times count on; a message given without a time takes the clock's reading.
    /// The game's frame clock unless the host has one of its own.
    /// </summary>
    public Func<double> Clock { get; set; }

    /// <summary>The mouse is over a widget that answers it.</summary>
    public bool IsHovering => router.Hovered != null;

    /// <summary>
    /// The mouse button or a finger is down, also one whose press the game let go of, as aimed at a panel that had just closed: the
    /// player's hand is at work all the same.
    /// </summary>
    public bool IsPressing => pointers.Exists(static pointer => pointer.IsHeld || pointer.IsLetGo);

    /// <summary>The mouse or a finger is carrying something, such as a tool over the fields.</summary>
    public bool IsDragging => pointers.Exists(static pointer => pointer.IsDragging);

    /// <summary>A click is being handed to what was clicked, just now: what happens answers the player's tap.</summary>
    public bool IsClicking => router.IsClicking;

    /// <summary>Each press as the game takes it: for a tool that checks where presses go.</summary>
    public event Action<PressLanding>? Landed
    {
        add => router.Landed += value;
        remove => router.Landed -= value;
    }

    /// <summary>Each click as it is handed to what was pressed: for a tool that checks which presses act.</summary>
    public event Action<Behaviour?>? Clicked
    {
        add => router.Clicked += value;
        remove => router.Clicked -= value;
    }

    /// <summary>
    /// When, in seconds played, the last press or release of any pointer was played, counting one the game let go of: the player's
    /// hand was at work then.
    /// </summary>
    public double HandMovedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>When the last press or release was made, on <see cref="Clock"/>, and the frame that played it.</summary>
    private (double At, long Frame) button = (double.NegativeInfinity, long.MinValue / 2);

    /// <summary>
    /// Seconds on <see cref="Clock"/> since the player last pressed or let go, counting a press or release that waits to be played:
    /// none while one waits.
    /// </summary>
    public double SinceHandMoved
    {
        get
        {
            double last = button.At;
            foreach (var message in messages)
            {
                if (message.Kind is Kind.Press or Kind.Release)
                {
                    return 0;
                }
            }
            return Math.Max(0, Clock() - last);
        }
    }

    /// <inheritdoc cref="Input.Closed"/>
    public void Closed((Vector2 Min, Vector2 Max) area)
    {
        // Closed by the press or release just played, or by what it set off in the next frame; a panel that closes by itself
        // later was not closed by the player's hand.
        if (Time.Frame - button.Frame <= 1)
        {
            router.Closed(area, button.At);
        }
    }

    /// <summary>
    /// A widget that the last picture showed topmost where the press of this frame waits is being destroyed before the press is
    /// played, taken out of the tree with its screen as a scene ends: the press is aimed at it still.
    /// </summary>
    internal void Destroying(Widget widget)
    {
        if (PressToPlay is { } point && Canvas.DrawnAt(point) is { } drawn && (drawn == widget || drawn.IsInside(widget)))
        {
            router.DrawnUnder(point, drawn);
        }
    }

    /// <summary>
    /// Called by the host as it puts the last frame's picture on the screen. A press that the player made before it came, while
    /// the one before was shown, is aimed at what that one showed: a view gliding under slow frames has moved since.
    /// </summary>
    /// <param name="at">When it came, on <see cref="Clock"/>; now if not given.</param>
    public void Shown(double? at = null)
    {
        router.PictureShown(Time.Frame, at ?? Clock(), byHost: true);
        planned?.Pictured(Time.Frame, at ?? Clock());
        ownGlide?.Pictured(Time.Frame, at ?? Clock());
        if (Camera.Main is { } camera)
        {
            shown.Enqueue((at ?? Clock(), camera, camera.Pose, Time.Elapsed));
        }
        while (shown.Count > PicturesKept)
        {
            shown.Dequeue();
        }
    }

    /// <summary>
    /// The view of the picture that the player aimed a press by, if it is not the one that the game last drew: while the view turns
    /// to what he tapped, and a moment after the glide showed, the still one that he planned his next click from, for a press away
    /// from the tap's spot. The icons around what he tapped ride with the view, and are pressed where the picture that he saw drew
    /// them, once he has had a moment to see them.
    /// </summary>
    /// <returns>
    /// With the view, or with a still view that the press is aimed by though the view has not left it, the seconds that the picture
    /// it came from was drawn at, or else those of the picture on the screen as the press was made: what sways is pressed where that
    /// picture drew it. None where the game has not been told when its pictures came.
    /// </returns>
    private ((Vector3 Eye, Quaternion Turn)? View, double? Wind) SeenAt(double at, Vector2 position)
    {
        if (Camera.Main is not { } camera || router.IsOnIconOfTapped(position, at))
        {
            return (null, null);
        }
        var onScreen = shown.Count > 0 ? shown.LastOrDefault(picture => picture.At <= at, shown.Peek()).Wind : (double?)null;
        if (router.ViewPlannedFrom(at, position) is { } planned)
        {
            // Aimed by the still view, the press meets what sways where that view's picture drew it too, even where the view has
            // not moved: what came since, such as the icons the tap brought, is passed beneath, and so is how the wind moved the plants.
            return (planned.View != camera.Pose ? planned.View : null, planned.Wind);
        }
        if (shown.Count > 0)
        {
            var picture = shown.LastOrDefault(picture => picture.At <= at - HandLag, shown.Peek());
            if (picture.Camera == camera && picture.Pose != camera.Pose)
            {
                return (picture.Pose, picture.Wind);
            }
        }
        return (null, onScreen);
    }

    /// <summary>The view of the picture that was on the screen at that time, on <see cref="Clock"/>, if the game has drawn another since.</summary>
    private (Vector3 Eye, Quaternion Turn)? OnScreenAt(double at)
    {
        if (Camera.Main is not { } camera || shown.Count == 0)
        {
            return null;
        }
        var picture = shown.LastOrDefault(picture => picture.At <= at, shown.Peek());
        return picture.Camera == camera && picture.Pose != camera.Pose ? picture.Pose : null;
    }

    /// <summary>
    /// A press at the point now would be let go, as aimed at a panel that has just closed, made before the player could have seen
    /// the screen that came over it or that the last tap brought, or the double of a tap that changed what it clicked: for a tool
    /// that plays at a person's pace.
    /// </summary>
    public bool IsTooSoonAt(Vector2 position) => router.IsOnWhatClosed(position, Clock())
        || IsSlidUnderOwnGlide(position, Clock(), SeenAt(Clock(), position).View)
        || router.IsOnWhatCameUnseen(position, Clock()) || router.IsOnWhatTheTapBrought(position, Clock())
        || router.IsAimedPastWhatTheTapBrought(position, Clock()) || router.IsDoubleOfLastTap(position, Clock());

    /// <inheritdoc cref="Input.CameOver"/>
    public void CameOver(Widget screen, Action? givesWay = null, double showsAfterSeconds = 0) =>
        router.CameOver(screen, givesWay, showsAfterSeconds);

    /// <summary>
    /// Where the press that this frame will play was made, while the frame has yet to play it: none when the next button that
    /// waits is a release, or when none waits.
    /// </summary>
    internal Vector2? PressToPlay => dispatchedIn != Time.Frame
        && messages.FirstOrDefault(static message => message.Kind is Kind.Press or Kind.Release) is { Kind: Kind.Press } press
        ? press.Position : null;

    /// <summary>The frame whose input has been played.</summary>
    private long dispatchedIn = long.MinValue;

    /// <summary>The frame in which the last press of any pointer was played.</summary>
    public long PressedInFrame { get; private set; } = long.MinValue / 2;

    /// <summary>Input has come that the game has yet to play.</summary>
    public bool HasWaiting => messages.Count > 0;

    /// <inheritdoc cref="Input.HoldAimOfClick"/>
    public void HoldAimOfClick()
    {
        router.HoldAimOfClick();
        // The view turns to what the player tapped: the tap's aim holds from now on, not the glide that the game made before it.
        ownGlide = null;
    }

    /// <inheritdoc cref="Input.ClickChangesWhatWasClicked"/>
    public void ClickChangesWhatWasClicked() => router.ClickChangesWhatWasClicked();

    /// <inheritdoc cref="Input.KeepPlannedView"/>
    public void KeepPlannedView() => (planned, ownGlide) = (Camera.Main is { } camera ? new PlannedView(camera) : null, null);

    /// <summary>The view that the player let go on, while the game glides it on by itself; the next press takes it up.</summary>
    private PlannedView? planned;

    /// <inheritdoc cref="Input.GlidesByItself"/>
    public void GlidesByItself() => ownGlide = Camera.Main is { } camera ? new OwnGlide(camera) : null;

    /// <summary>A glide that the game makes by itself, while it moves the view and a hand's moment after.</summary>
    private OwnGlide? ownGlide;

    /// <summary>
    /// The view that a press made then is aimed by in a glide that the game makes by itself, when the hand went on with the still
    /// one before the glide: the view on the screen otherwise.
    /// </summary>
    private (Vector3 Eye, Quaternion Turn)? AimedByOwnGlide(double at, (Vector3 Eye, Quaternion Turn)? onScreen)
    {
        if (ownGlide?.IsOverAt(at) == true)
        {
            ownGlide = null;
        }
        return ownGlide?.PlannedAt(at) is { Still: true } planned && Camera.Main is { } camera
            ? (planned.View != camera.Pose ? planned.View : null) : onScreen;
    }

    /// <summary>
    /// A press made then at the point, aimed by the view on the screen, lands on something other than what the picture that the hand
    /// planned it from showed there, in a glide that the game makes by itself: the glide slid it under the pointer, and the hand
    /// never aimed at it.
    /// </summary>
    private bool IsSlidUnderOwnGlide(Vector2 position, double at, (Vector3 Eye, Quaternion Turn)? onScreen) =>
        ownGlide is { } glide && !glide.IsOverAt(at) && glide.PlannedAt(at) is { Still: false } planned
        && !PointerRouter.AimsAlike(position, planned.View, onScreen);

    /// <inheritdoc cref="Input.LetGoOfAim"/>
    public void LetGoOfAim() => router.LetGoOfAim();

    /// <summary>What a press at the point is aimed at, when it is what the last tap found there before the view moved it.</summary>
    internal BoxCollider? HeldAimAt(Vector2 position) => router.HeldAimAt(position);

    internal HeldAim? HeldAt(Vector2 position) => router.HeldAt(position);

    /// <inheritdoc cref="Input.PressedOn"/>
    internal Behaviour? PressedOn(int pointerId) => pointers.Find(pointer => pointer.PointerId == pointerId)?.PressedOn;

    /// <inheritdoc cref="Input.ViewOnScreenAtPress"/>
    internal (Vector3 Eye, Quaternion Turn)? ViewOnScreenAtPress(int pointerId) =>
        pointers.Find(pointer => pointer.PointerId == pointerId && pointer.IsHeld)?.OnScreenAtPress;

    internal PointerEvent Mouse { get; } = new(PointerEvent.MouseId) { Position = new Vector2(-1, -1) };
    internal float Wheel { get; private set; }
    internal IReadOnlyList<Touch> Touches => touches;

    /// <param name="at">When the player made it, on <see cref="Clock"/>; now if not given.</param>
    public void Move(Vector2 position, int pointerId = PointerEvent.MouseId, double? at = null) => Enqueue(Kind.Move, pointerId, position, at);

    /// <inheritdoc cref="Move"/>
    public void Press(Vector2 position, int pointerId = PointerEvent.MouseId, double? at = null) => Enqueue(Kind.Press, pointerId, position, at);

    /// <inheritdoc cref="Move"/>
    public void Release(Vector2 position, int pointerId = PointerEvent.MouseId, double? at = null) => Enqueue(Kind.Release, pointerId, position, at);

    /// <param name="notches">Positive away from the player.</param>
    public void Scroll(float notches) => Enqueue(Kind.Scroll, PointerEvent.MouseId, new Vector2(0, notches), at: null);

    public void Type(string text) => Send(target => target.OnText(text));

    public void Compose(string text) => Send(target => target.OnComposition(text));

    public void PressKey(Key key) => Send(target => target.OnKey(key));

    internal void ReleaseAll()
    {
        foreach (var pointer in pointers.Where(pointer => pointer.IsHeld))
        {
            pointer.Clicked = null;
            Release(pointer.Position, pointer.PointerId);
        }
    }

    /// <summary>
    /// Plays the input that waits, against the world as the last frame left it and its picture showed it: the camera and all else
    /// stand where they were drawn, and what sways is met where the wind had carried it then.
    /// </summary>
    internal void Dispatch() => Wind.AsAt(Time.Elapsed - Time.Delta, this, static queue => queue.Play());

    private bool Play()
    {
        dispatchedIn = Time.Frame;
        pointers.RemoveAll(static pointer => pointer.PointerId != PointerEvent.MouseId && !pointer.IsHeld && !pointer.IsLetGo);
        router.WatchView();
        // Without a host that tells when its pictures come, the last frame's is on the screen as this one begins.
        router.PictureShown(Time.Frame - 1, Clock(), byHost: false);
        planned?.Pictured(Time.Frame - 1, Clock());
        ownGlide?.Pictured(Time.Frame - 1, Clock());
        foreach (var pointer in pointers)
        {
            (pointer.WentDown, pointer.WentUp, pointer.Delta, pointer.Moved) = (false, false, default, false);
            pointer.PathPoints.Clear();
        }
        var notches = ReadMessages();
        touches.Clear();
        foreach (var pointer in CollectionsMarshal.AsSpan(pointers)[1..])
        {
            if (!pointer.IsLetGo)
            {
                touches.Add(new Touch(pointer.PointerId, pointer.Position, pointer.Delta, PhaseOf(pointer)));
            }
        }
        Wheel = notches != 0 && !PointerRouter.Scroll(Mouse, notches) ? notches * WheelPerNotch : 0;
        if (Wheel != 0)
        {
            router.ViewMovedByHand();
        }
        foreach (var pointer in pointers)
        {
            router.Route(pointer);
        }
        // A hand that drags the view moves it itself, and sees what it brings under the pointer.
        if (IsDragging)
        {
            ownGlide = null;
        }
        return true;
    }

    private static TouchPhase PhaseOf(PointerEvent finger) =>
        finger.WentDown ? TouchPhase.Began : finger.WentUp ? TouchPhase.Ended : finger.Delta != default
            ? TouchPhase.Moved : TouchPhase.Stationary;

    private void Send(Action<ITextTarget> edit) => messages.Enqueue(new(Kind.Keyboard, 0, default, Clock(), edit));

    private void Enqueue(Kind kind, int pointerId, Vector2 position, double? at) =>
        messages.Enqueue(new(kind, pointerId, position, at ?? Clock()));

    private float ReadMessages()
    {
        var notches = 0f;
        while (messages.TryDequeue(out var message))
        {
            if (message.Kind == Kind.Scroll)
            {
                notches += message.Position.Y;
            }
            else if (message.Edit == null)
            {
                if (Apply(message))
                {
                    break;
                }
            }
            else if (Focus != null)
            {
                Journal.Guard(Focus, message.Edit);
            }
        }
        return notches;
    }

    /// <returns>Whether a button changed.</returns>
    private bool Apply(Message message)
    {
        var pointer = pointers.Find(pointer => pointer.PointerId == message.PointerId);
        if (pointer == null)
        {
            if (message.Kind != Kind.Press)
            {
                return false;
            }
            pointers.Add(pointer = new PointerEvent(message.PointerId));
        }
        pointer.Delta += message.Position - pointer.Position;
        pointer.Moved |= message.Position != pointer.Position;
        pointer.Position = message.Position;
        pointer.PathPoints.Add(message.Position);
        pointer.MadeAt = message.At;
        if (message.Kind is Kind.Press or Kind.Release)
        {
            (HandMovedAt, button) = (Time.Elapsed, (message.At, Time.Frame));
        }
        if (message.Kind == Kind.Press && !pointer.IsHeld)
        {
            PressedInFrame = Time.Frame;
            (pointer.SeenAs, pointer.SeenWind) = SeenAt(message.At, message.Position);
            pointer.SeenAs = AimedByOwnGlide(message.At, pointer.SeenAs);
            // What gave way to the press went away because of it, not from under a hand that aimed at it. It goes first: what slid
            // under the pointer while a lesson glided is judged by what lay beneath its cover.
            var gaveWay = router.GaveWayAt(message.Position, message.At);
            var slid = IsSlidUnderOwnGlide(message.Position, message.At, pointer.SeenAs);
            (pointer.OnScreenAtPress, planned) = (planned?.AtPress(message.At) ?? OnScreenAt(message.At), null);
            pointer.AimedBefore = router.ViewPlannedFrom(message.At, message.Position)?.TappedIn;
            var doubled = Camera.AsSeen(pointer.SeenAs, (router, message), static judged =>
                judged.router.IsDoubleOfLastTap(judged.message.Position, judged.message.At), pointer.SeenWind);
            if (doubled)
            {
                router.LetGoAsDouble();
            }
            pointer.IsLetGo = doubled || Camera.AsSeen(pointer.SeenAs, (router, message, gaveWay), static judged =>
                (!judged.gaveWay && judged.router.IsOnWhatWentAway(judged.message.Position, judged.message.At))
                || judged.router.IsOnWhatClosed(judged.message.Position, judged.message.At)
                || judged.router.IsOnWhatCameUnseen(judged.message.Position, judged.message.At)
                || judged.router.IsOnWhatTheTapBrought(judged.message.Position, judged.message.At)
                || judged.router.IsOnWhatWasTappedAndWent(judged.message.Position), pointer.SeenWind) || slid;
            if (pointer.IsLetGo)
            {
                router.LetGo(pointer.PointerId, message.Position);
            }
            else
            {
                (pointer.IsHeld, pointer.WentDown, pointer.Delta) = (true, true, default);
            }
        }
        else if (message.Kind == Kind.Release && pointer.IsLetGo)
        {
            pointer.IsLetGo = false;
        }
        else if (message.Kind == Kind.Release && pointer.IsHeld)
        {
            (pointer.IsHeld, pointer.WentUp) = (false, true);
        }
        return pointer.WentDown || pointer.WentUp;
    }

    private readonly record struct Message(Kind Kind, int PointerId, Vector2 Position, double At, Action<ITextTarget>? Edit = null);
}

/// <summary>Where a press landed and what took it, none for the ground; or that it was let go, heard by nothing.</summary>
public readonly record struct PressLanding(int PointerId, Vector2 Position, Behaviour? On, bool LetGo);
