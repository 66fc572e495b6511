namespace Quillmoor.Tools;

// Whether each press of the hand lands on what it was aimed at: what was drawn at the point, or, a moment after a tap that the
// view then moved away from, what that tap found there; and the second press of a quick double on nothing new.
public sealed partial class RandomHand
{
    /// <summary>Canvas units from a tap's spot within which a press may be aimed at that tap's thing again.</summary>
    private const float SpotReach = 40;

    /// <summary>How long after a tap a press near its spot is sure to be aimed at it still, if the view has slid it away.</summary>
    private const double HeldSeconds = 0.5;

    /// <summary>
    /// How long the view that a click on the world was made from is kept. While the view glides to what was clicked, the game aims
    /// a press elsewhere by that still view until 0.3 s after the picture that showed the glide end, or 0.6 s after the first
    /// picture since the click at most, which may come a slow frame or two after the click; the click's aim lasts while the view
    /// moves and 0.6 s once it is still.
    /// </summary>
    private const double ClickViewSeconds = 1.5;

    /// <summary>How soon after a click on the farm the game may aim a press elsewhere by the still view that it left, a frame or two given.</summary>
    private const double PlannedSeconds = 0.8;

    private const double ClickSeconds = 0.08;

    /// <summary>
    /// How soon after a tap on the world that the view glides from a press elsewhere is sure to be aimed by the still view: the
    /// game keeps that view until a moment after the picture that showed where the glide went, which comes after the tap.
    /// </summary>
    private const double UnansweredSeconds = 0.28;

    /// <summary>
    /// How long the views that a lesson's glide showed are kept: the game aims a press made within half a second of the glide's
    /// first picture by the still view that the glide left, and a later one by the picture of a hand's moment before, a slow frame
    /// or two given.
    /// </summary>
    private const double LessonViewSeconds = 1.2;

    /// <summary>How old a picture of a lesson's glide must be for the hand to have aimed by it, a little short of the game's 0.3 s.</summary>
    private const double LessonAimSeconds = 0.25;

    /// <summary>How long after a lesson's glide last moved the view a press is checked against its views: its half second, and a frame.</summary>
    private const double LessonGlideSeconds = 0.6;

    /// <summary>Canvas units beyond the reach of a tap's spot that a press must lie to be sure to be aimed elsewhere.</summary>
    private const float DragSlack = 6;

    /// <summary>World units that the middle of the view must have come nearer to a place to be turning to it.</summary>
    private const float Moved = 1;

    /// <summary>
    /// How soon after a tap closed a dialog over the farm a press where its frame lay must not reach the farm: a little short of
    /// the game's own half second, which it counts on the input's clock.
    /// </summary>
    private const double ClosedDialogSeconds = 0.4;

    /// <summary>The dialogs over the farm as a tap was about to be let go, and the frames of those that it closed, with when.</summary>
    /// <remarks>Each frame is measured as the tap is let go: one that its close takes out of the tree is measured nowhere after.</remarks>
    private List<(Dialog Dialog, (Vector2 Min, Vector2 Max) Frame)> dialogsAtRelease = [];
    private (List<(Vector2 Min, Vector2 Max)> Frames, double At) closedByTap = ([], double.NegativeInfinity);

    private readonly Queue<Aim> aims = new();

    /// <summary>The views that the last clicks on the world were made from, with their cameras and when.</summary>
    private readonly List<(double At, long Frame, Camera Camera, (Vector3 Eye, Quaternion Turn) Pose, double Wind)> clickViews = [];

    /// <summary>
    /// The views of the pictures of a lesson's glide, which moves the locked view by itself, oldest first, each with when it was
    /// drawn: the first is the still view that the glide set off from.
    /// </summary>
    private readonly List<(double At, bool Still, Camera Camera, (Vector3 Eye, Quaternion Turn) Pose)> lessonViews = [];
    private (Camera Camera, (Vector3 Eye, Quaternion Turn) Pose)? lastView;
    private bool lessonGlides;
    private Runtime? watched;
    private Landing? lastTap;

    /// <summary>The last press that the game took as new, which a button still down goes on with.</summary>
    private Aim? lastPress;

    /// <summary>Something other than the hand has moved the view or the farm: what it tapped last counts no more.</summary>
    public void Forget() => lastTap = null;

    /// <summary>
    /// The hand has turned the view at once to what it aims at, as a player pans to it: what it tapped last counts no more, and the
    /// view turned to is the one that it aims by. A lesson's glide that sets off in the same frame, the hand having rested, moves it
    /// from there on: the view before the turn is no still one that the glide left.
    /// </summary>
    private void TurnedTheView()
    {
        lastTap = null;
        lessonViews.Clear();
        lessonGlides = false;
    }

    /// <summary>A press landed on something that it was not aimed at.</summary>
    public event Action<string>? Misaimed;

    /// <summary>A double click as quick as a hand makes it, played in frames as slow as a busy machine makes them.</summary>
    private void QuickDouble(Vector2 point)
    {
        const float SlowFrame = 0.3f;
        Note($"double-click {NameAt(point)}");
        var input = game.Runtime.Input;
        var at = input.Clock();
        input.Move(point, at: at);
        var first = Expect(point, doubleOf: null);
        input.Press(point, at: at);
        input.Release(point, at: at + ClickSeconds);
        var second = Expect(point, doubleOf: first);
        input.Press(point, at: at + 2 * ClickSeconds);
        input.Release(point, at: at + 3 * ClickSeconds);
        for (var frames = 0; frames < 8 && input.HasWaiting; frames++)
        {
            game.Step(SlowFrame);
            second.ScreenStayed &= first.Result?.Screen is not { IsActive: false };
        }
        // Its click may hold the aim of the next press, long after the view began to move; with the first press let go, as aimed
        // at a dialog that has just closed, the second is the click.
        var tap = first.Result is not { LetGo: false } && second.Result is { LetGo: false } ? second.Result : first.Result;
        lastTap = tap is { LetGo: false, Place: { } } clicked && Camera.Main is { } camera
            ? clicked with { PlaceOnScreen = camera.WorldToScreen(clicked.Place.Value), Middle = camera.ScreenToGround(Display.Center) }
            : null;
    }

    private Aim Expect(Vector2 point, Aim? doubleOf)
    {
        WatchRuntime();
        var aim = new Aim(point, Answering(HitTest.Drawn(point)), lastTap, doubleOf)
        {
            Earlier = DrawnInEarlierViews(point),
            Planned = DrawnInEarlierViews(point, within: PlannedSeconds),
            Unanswered = lastTap is { } tap && doubleOf == null ? DrawnInStillView(point, tap) : null,
            InLessonGlide = DrawnInLessonViews(point),
            Beneath = HitTest.Drawn(point) is Widget drawn && (drawn.FindAbove<Screen>() ?? drawn).CameIn is var came
                ? DrawnInLessonViews(point, beneathFrom: came) ?? [Answering(HitTest.Pressed(point, came))]
                : null,
        };
        // A button still held from before hears no new press.
        if (!Input.MouseIsHeld)
        {
            aims.Enqueue(aim);
        }
        return aim;
    }

    /// <summary>Called with a tap's press landed and its release about to be played.</summary>
    private void Tapped(Aim aim, Vector2 point)
    {
        // A press let go, as the double of a tap or on what went away, leaves the aim that the game holds as it was.
        if (aim.Result is { LetGo: true })
        {
            return;
        }
        // A press that passed beneath a dialog to the farm, as one aimed by the still view before the last tap brought the dialog,
        // closes it only by what it clicked there: the player never saw it, and his next press goes to the farm that he sees.
        var passedBeneath = aim.Result is { On: not Widget } && Canvas.WidgetAt(point, hits: null) != null;
        dialogsAtRelease = passedBeneath ? [] : [.. game.VisibleWidgets.OfType<Dialog>().Where(dialog => dialog.Backdrop.IsActive)
            .Select(dialog => (dialog, ScreenExtent.Box(dialog.Frame)))];
        // Beneath a widget, a press on the farm is a click whose aim the game may hold when it went again to what was tapped, or
        // when it went to what the still view of a click just made showed, passing beneath what that click brought.
        lastTap = aim.Result is { LetGo: false, On: { IsRunning: true } on } landed
            && (on is Widget || HitTest.Drawn(point) is not Widget || (lastTap != null && ReferenceEquals(landed.Thing, lastTap.Thing))
                || aim.Planned.Contains(landed.Thing))
            && Camera.Main is { } camera
            ? landed with
            {
                PlaceOnScreen = landed.Place is { } place ? camera.WorldToScreen(place) : default,
                Middle = camera.ScreenToGround(Display.Center),
                At = Time.Elapsed,
                StillView = (camera, camera.Pose, Time.Frame, Wind.Seconds),
            }
            : null;
    }

    /// <summary>Listens to the game that plays now, anew after a restart, for where presses land and what is clicked.</summary>
    private void WatchRuntime()
    {
        if (watched == null)
        {
            game.Stepped += WatchLessonGlide;
        }
        if (watched != game.Runtime)
        {
            (watched, lastTap, closedByTap, lastView) = (game.Runtime, null, ([], double.NegativeInfinity), null);
            lessonViews.Clear();
            aims.Clear();
            clickViews.Clear();
            game.Runtime.Input.Landed += Landed;
            game.Runtime.Input.Clicked += NoteClickView;
        }
    }

    private void NoteClickView(Behaviour? clicked)
    {
        clickViews.RemoveAll(view => Time.Elapsed - view.At > ClickViewSeconds);
        if (clicked is BoxCollider && Camera.Main is { } camera)
        {
            clickViews.Add((Time.Elapsed, Time.Frame, camera, camera.Pose, Wind.Seconds));
        }
    }

    /// <summary>
    /// What the pictures that the last clicks on the world were made from showed at the point: while the view glides to what was
    /// clicked, the game aims a press elsewhere by the still view that it left, passing beneath what the click brought.
    /// </summary>
    /// <param name="within">Seconds since the click.</param>
    private List<object?> DrawnInEarlierViews(Vector2 point, double within = ClickViewSeconds) => [.. clickViews
        .Where(view => Time.Elapsed - view.At <= within && view.Camera == Camera.Main)
        .SelectMany(view => new[]
        {
            Answering(Camera.AsSeen(view.Pose, point, HitTest.Drawn, view.Wind)),
            Answering(Camera.AsSeen(view.Pose, (point, view.Frame), static aim => HitTest.Pressed(aim.point, aim.Frame), view.Wind)),
        })
        .Distinct()];

    /// <summary>Notes the view of each picture while a lesson glides it by itself, and the still one it set off from.</summary>
    private void WatchLessonGlide()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
        lessonViews.RemoveAll(view => Time.Elapsed - view.At > LessonViewSeconds);
        // A tap that stopped the glide, as one on the farm stops a newcomer's scene, sends the view on to what it found: the glide
        // is the player's from then on, and he aims by what it shows, as the game has it. The lesson's pictures aim nothing more.
        if (MainSceneLogic.instance is { GlidesToTapped: true, cameraLocked: false })
        {
            lessonViews.Clear();
        }
        // A view set while the farm is built anew, as a new language has it, moves under the loading cover: the player sees the
        // farm first at the view it comes out at, and no glide.
        var glides = lastView is { } last && last.Camera == camera && last.Pose != camera.Pose && game.View.cameraLocked
            && MainSceneLogic.instance is not { IsDeployed: false };
        if (glides && !lessonGlides)
        {
            lessonViews.Add((Time.Elapsed - Time.Delta, true, camera, lastView!.Value.Pose));
        }
        if (glides)
        {
            lessonViews.Add((Time.Elapsed, false, camera, camera.Pose));
        }
        (lastView, lessonGlides) = ((camera, camera.Pose), glides);
    }

    /// <summary>
    /// While a lesson glides the view by itself, what the views that the hand can have aimed a press at the point by showed there:
    /// the still one that the glide left, and those drawn at least a hand's moment before. Whatever else lies there slid under the
    /// pointer. None while no lesson glides the view.
    /// </summary>
    /// <param name="beneathFrom">Passes over the screens that came onto the screen in that frame or since.</param>
    private List<object?>? DrawnInLessonViews(Vector2 point, long? beneathFrom = null) =>
        lessonViews is [.., var newest] && Time.Elapsed - newest.At <= LessonGlideSeconds && newest.Camera == Camera.Main
            ? [.. lessonViews.Where(view => view.Still || Time.Elapsed - view.At >= LessonAimSeconds)
                .Select(view => Answering(Camera.AsSeen(view.Pose, (point, beneathFrom), static aim => HitTest.Pressed(aim.point, aim.beneathFrom))))]
            : null;

    /// <summary>
    /// What the still view that a tap on the world left showed at a point away from the tap, if a press there now is sure to be
    /// aimed by it: it comes so soon after the tap that the player cannot have seen where the view went, and the view has set off
    /// towards what was tapped, as the game turns it to what a tap found.
    /// </summary>
    private List<object?>? DrawnInStillView(Vector2 point, Landing tap) =>
        tap is { On: BoxCollider, Place: { } place, StillView: { } still }
            && Vector2.Distance(point, tap.Point) > SpotReach + DragSlack
            && (game.Runtime.Input.Clock() - tap.At) is var since
            && since < UnansweredSeconds
            && Camera.Main is { } camera && camera == still.Camera && IsTurnedTowards(place, tap.Middle, camera)
            && MainSceneLogic.instance is { GlidesToTapped: true, cameraLocked: false }
            ? [
                Answering(Camera.AsSeen(still.Pose, point, HitTest.Drawn, still.Wind)),
                .. new[] { still.Frame, still.Frame + 1 }.Select(frame =>
                    Answering(Camera.AsSeen(still.Pose, (point, frame), static aim => HitTest.Pressed(aim.point, aim.frame), still.Wind))),
            ]
            : null;

    /// <summary>Called once a tap has been let go: the dialogs that it closed.</summary>
    private void NoteWhatTheTapClosed()
    {
        if (dialogsAtRelease.Where(shown => !shown.Dialog.IsActive).Select(shown => shown.Frame).ToList() is { Count: > 0 } closed)
        {
            closedByTap = (closed, Time.Elapsed);
        }
        dialogsAtRelease = [];
    }

    private void Landed(PressLanding landing)
    {
        if (landing.PointerId != PointerEvent.MouseId || !aims.TryDequeue(out var aim))
        {
            lastTap = null;
            return;
        }
        var on = landing.On;
        var place = on is BoxCollider box ? box.Node.ToWorld(box.Center) : (Vector3?)null;
        aim.Result = new Landing(landing.LetGo, Answering(on), on, (on as Widget)?.FindAbove<Screen>(), place, default, Time.Elapsed) { Point = landing.Position };
        if (!landing.LetGo && !IsAimed(aim, aim.Result, out var meant))
        {
            Misaimed?.Invoke($"A press at {landing.Position:0} aimed at {Describe(meant)} landed on {Describe(aim.Result.Thing)}");
        }
        // A press made elsewhere before the player can have seen where the view went from under him is aimed by the view that he
        // saw: what slid there since is not what he pressed.
        else if (!landing.LetGo && on is not (null or Widget) && aim.Unanswered is { } still && still.All(seen => seen is not Widget)
            && !still.Select(ElementOf).Contains(ElementOf(aim.Result.Thing)))
        {
            Misaimed?.Invoke($"A press at {landing.Position:0}, made {Time.Elapsed - aim.Before!.At:0.00} s after a tap on "
                + $"{Describe(aim.Before.Thing)} that the view glides to, landed on {Describe(aim.Result.Thing)}, which slid there; "
                + $"the view that the player saw showed {string.Join(" or ", still.Distinct().Select(Describe))}");
        }
        // A press made while a lesson glides the view by itself goes to what the player can have aimed at: what the still view that
        // the glide left showed there, or a picture a hand's moment old.
        else if (!landing.LetGo && on is not (null or Widget) && aim.SeenInLessonGlide is { } seen && !seen.Contains(aim.Result.Thing)
            && !ReferenceEquals(aim.Result.Thing, aim.Before?.Thing))
        {
            Misaimed?.Invoke($"A press at {landing.Position:0}, made while a lesson glided the view, landed on {Describe(aim.Result.Thing)}, "
                + $"which slid there; the views that the player saw showed {string.Join(" or ", seen.Distinct().Select(Describe))}");
        }
        // A press made so soon after a click on the farm that the game aims it by the still view that the click left, which had
        // no dialog over the point, goes to the farm that it showed.
        else if (!landing.LetGo && on is not (null or Widget) && Time.Elapsed - closedByTap.At is >= 0 and < ClosedDialogSeconds
            && closedByTap.Frames.Any(frame => Vector2.Clamp(landing.Position, frame.Min, frame.Max) == landing.Position)
            && !(aim.Planned.Contains(aim.Result.Thing) && !ReferenceEquals(aim.Result.Thing, aim.Drawn)))
        {
            Misaimed?.Invoke($"A press at {landing.Position:0}, {Time.Elapsed - closedByTap.At:0.00} s after a tap closed a dialog over it, "
                + $"reached {Describe(aim.Result.Thing)} on the farm behind");
        }
    }

    /// <param name="meant">What the press was aimed at.</param>
    private static bool IsAimed(Aim aim, Landing landed, out object? meant)
    {
        meant = aim.Drawn;
        // What went away by its own time before the press was played, as the fair's tent and sign as the fair ends, leaves the
        // press to nothing.
        if (landed.Thing == null && aim.Drawn is Behaviour { IsRunning: false })
        {
            return true;
        }
        if (aim.DoubleOf?.Result is { LetGo: false } first)
        {
            meant = first.Thing;
            return ReferenceEquals(landed.Thing, first.Thing)
                || (landed.On is Widget && landed.Screen == first.Screen && aim.ScreenStayed
                    && (first.Screen != null || IsSame(landed.Thing, aim.DoubleOf)));
        }
        if (aim.Before is { Place: { } place } before && Vector2.Distance(aim.Point, before.Point) <= SpotReach && Camera.Main is { } camera)
        {
            if (ReferenceEquals(landed.Thing, before.Thing))
            {
                return true;
            }
            // Turned towards the middle of the view from under the spot, the thing tapped is surely being glided to; but a view that
            // only zooms, as the wheel turned just before the tap has it do, draws it to the middle as well, and is no glide.
            var nowOnScreen = camera.WorldToScreen(place);
            // A view that a lesson moves, locked meanwhile, is the game's: a press goes to what it shows. A widget drawn at the spot,
            // such as an icon of the panel that the tap opened, is what the player sees there and presses.
            var glidedAway = MainSceneLogic.instance is not { cameraLocked: true } && aim.Drawn is not Widget
                && Time.Elapsed - before.At <= HeldSeconds && Vector2.Distance(nowOnScreen, before.PlaceOnScreen) > SpotReach
                && Vector2.Distance(nowOnScreen, Display.Center) < Vector2.Distance(before.PlaceOnScreen, Display.Center)
                && IsTurnedTowards(place, before.Middle, camera);
            meant = glidedAway ? before.Thing : aim.Drawn;
            return glidedAway ? landed.On is Widget widget && widget.FindAbove<WorldAnchor>() == null : IsSame(landed.Thing, aim);
        }
        return IsSame(landed.Thing, aim) || aim.Earlier.Contains(landed.Thing) || aim.SeenInLessonGlide?.Contains(landed.Thing) == true
            || (aim.GaveWay && aim.Beneath!.Contains(landed.Thing));
    }

    /// <summary>The building or pen that a thing of the world belongs to, as an animal to its pen, which walks meanwhile.</summary>
    private static object? ElementOf(object? thing) => (thing as Component)?.Node.GetInParents<GridElementLogic>() ?? thing;

    /// <summary>The middle of the view has come nearer to the place on the ground since it stood where it was then.</summary>
    private static bool IsTurnedTowards(Vector3 place, Vector3? middleThen, Camera camera) =>
        middleThen is { } then && camera.ScreenToGround(Display.Center) is { } now
        && Flat(now - place).Length() < Flat(then - place).Length() - Moved;

    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);

    /// <summary>The same thing, or a widget that the same screen built anew in its place before the press was played.</summary>
    private static bool IsSame(object? landed, Aim aim) => ReferenceEquals(landed, aim.Drawn)
        || (landed is Widget now && aim.Drawn is Widget then && now.GetType() == then.GetType() && now.ToString() == aim.DrawnPlace
            && now.FindAbove<Screen>() == aim.DrawnScreen);

    /// <summary>The button rather than its caption, the building rather than its box.</summary>
    private static object? Answering(Behaviour? hit) => (object?)hit?.FindAbove<IClickable>() ?? (object?)hit?.FindAbove<IPressable>() ?? hit;

    private static string Describe(object? thing) => thing switch
    {
        null => "the ground",
        Widget widget => widget.ToString(),
        Component component => component.Node.GetInParents<GridElementLogic>()?.Kind.ToString() ?? component.Node.Name,
        _ => thing.ToString() ?? "",
    };

    private sealed class Aim(Vector2 point, object? drawn, Landing? before, Aim? doubleOf)
    {
        public Vector2 Point => point;
        public object? Drawn => drawn;
        public Landing? Before => before;
        public Aim? DoubleOf => doubleOf;

        /// <summary>Where in the tree of widgets the widget aimed at was, taken before anything could take it out.</summary>
        public string? DrawnPlace { get; } = drawn?.ToString();

        public Screen? DrawnScreen { get; } = (drawn as Widget)?.FindAbove<Screen>();
        public Landing? Result { get; set; }

        /// <inheritdoc cref="DrawnInEarlierViews"/>
        public List<object?> Earlier { get; init; } = [];

        /// <summary>What the still views of the clicks of the last moment showed, by which the game aims the press.</summary>
        public List<object?> Planned { get; init; } = [];

        /// <inheritdoc cref="DrawnInStillView"/>
        public List<object?>? Unanswered { get; init; }

        /// <inheritdoc cref="DrawnInLessonViews"/>
        public List<object?>? InLessonGlide { get; init; }

        /// <summary>
        /// What lay beneath the screen drawn at the point and all that came after it, in the lesson's views while one glides the
        /// view, or else in the view now: where the screen gave way to the press, as one that came by itself before the player
        /// could have seen it does, the press goes there.
        /// </summary>
        public List<object?>? Beneath { get; init; }

        /// <summary>The widget drawn at the point has gone as the press was played, giving way to it.</summary>
        public bool GaveWay => Beneath != null && Drawn is Widget { IsActive: false };

        /// <summary>What the lesson's views showed at the point, beneath what gave way to the press as well.</summary>
        public List<object?>? SeenInLessonGlide => GaveWay && InLessonGlide is { } seen ? [.. seen, .. Beneath!] : InLessonGlide;

        /// <summary>The hand moved the button about while it was down: let go anywhere, it ends a drag.</summary>
        public bool Dragged { get; set; }

        /// <summary>The screen that the first press of the double landed in stayed on until the second.</summary>
        public bool ScreenStayed { get; set; } = true;
    }

    /// <param name="Place">Where a thing of the world was found, fixed there: how it moves on the screen is how the view moved.</param>
    private sealed record Landing(bool LetGo, object? Thing, Behaviour? On, Screen? Screen, Vector3? Place, Vector2 PlaceOnScreen, double At)
    {
        public Vector2 Point { get; init; }

        /// <summary>The ground at the middle of the view as the tap was made.</summary>
        public Vector3? Middle { get; init; }

        /// <summary>The view as the tap was about to be let go, still, the frame of its press, and the seconds its picture was drawn at.</summary>
        public (Camera Camera, (Vector3 Eye, Quaternion Turn) Pose, long Frame, double Wind)? StillView { get; init; }
    }
}
