namespace Quillmoor.Engine;

/// <summary>
/// A tap on something in the world, kept while the view moves on from it, as it does when it turns to what was tapped. A player
/// who presses again at the same spot meanwhile is still aiming at what he saw there, not at whatever the view slid under his
/// hand. It holds while the view moves and a moment after; the router lets it go at a press anywhere else, which, made before
/// the hand can have answered the glide, is aimed by the view as the tap found it.
/// </summary>
internal sealed class HeldAim
{
    /// <summary>Canvas units from the tap's spot within which a press is the same aim again.</summary>
    public const float Reach = 40;

    /// <summary>
    /// How long it holds once the view is still, or after the tap when the view never moves: longer than a quick hand takes to
    /// click again, a third to half a second, even where the view stops at once at the edge of the farm.
    /// </summary>
    private const double MomentAfter = 0.6;

    /// <summary>Canvas units that a point of the world may shift on the screen in one frame while the view counts as still.</summary>
    private const float StillEnough = 0.5f;

    /// <summary>
    /// How long after a picture a hand still goes on with what it planned before it: a quick hand clicks one thing and the next a
    /// third of a second later, and no eye takes in what a picture shows and steers the hand anew sooner.
    /// </summary>
    internal const double PlannedSeconds = 0.3;

    /// <summary>
    /// Canvas units a second below which the tapped thing's glide across the screen has as good as ended: what is left of it moves
    /// a point of the world by less than a sixth of a second of that, far less than the reach of a press.
    /// </summary>
    private const float SettledSpeed = 120;

    private readonly Vector2 spot;
    private readonly Vector3 place;
    private readonly Vector2 tappedOnScreen;
    private Vector2 lastOnScreen;
    private double stillSince;
    private bool viewMoved;
    private bool slidFar;

    /// <summary>
    /// The view as the tap found it, still, which the hand planned its next click from, and the seconds played that its picture
    /// was drawn at.
    /// </summary>
    private readonly (Camera Camera, (Vector3 Eye, Quaternion Turn) Pose, double Wind) stillView;

    /// <summary>
    /// When the first picture came since the tap, on the input's clock: it showed the view setting off, or staying where the tap
    /// found it, and what the tap brought, such as the icons around a field.
    /// </summary>
    private double? tapSeenAt;

    /// <summary>
    /// The frame whose picture first showed the glide ended, as the tap's thing came to rest on the screen, and when that picture
    /// came, on the input's clock; none while it moves on.
    /// </summary>
    private (long Frame, double? SeenAt)? settled;

    /// <summary>Drawings of the icons around the tapped thing kept: more than come in the moment that one must have been seen for.</summary>
    private const int DrawingsKept = 512;

    /// <summary>
    /// Where the pictures since the tap drew each part that answers the pointer of what hangs over the tapped thing, such as the
    /// icons in the ring around it, and when each came, on the input's clock; the newest at <see cref="drawings"/> less one, round
    /// the ring. Made as large as it will ever be, so that it never grows in the middle of play.
    /// </summary>
    private readonly (double At, Widget Part, Vector2 Min, Vector2 Max)[] drawnAt = new (double, Widget, Vector2, Vector2)[DrawingsKept];
    private int drawings;

    /// <summary>The last picture that came, and when.</summary>
    private (long Frame, double At) lastPicture = (long.MinValue, double.NegativeInfinity);

    private double lastWatched;

    /// <summary>The window's size at the tap: a window resized since shows a picture of its own, which the player sees.</summary>
    private readonly Vector2 window = Display.Pixels;

    /// <summary>The frame of the tap: what came onto the screen in it or since was not in the still view.</summary>
    public long TappedIn { get; } = Time.Frame;

    private HeldAim(Vector2 spot, BoxCollider target, Camera camera)
    {
        (this.spot, tapped, stillView) = (spot, target, (camera, camera.Pose, Wind.Seconds));
        place = target.Node.ToWorld(target.Center);
        tappedOnScreen = lastOnScreen = camera.WorldToScreen(place);
        stillSince = lastWatched = Time.Elapsed;
    }

    private readonly BoxCollider tapped;

    /// <summary>
    /// What a press is aimed at: the box that was tapped or, once that is gone, as the badge of goods that a tap collected goes,
    /// another box of the same thing that answered the tap.
    /// </summary>
    public BoxCollider? Target => tapped.IsRunning ? tapped
        : (tapped.FindAbove<IClickable>() as Component)?.Node.GetInBranch<BoxCollider>().FirstOrDefault(box => box.IsRunning);

    public static HeldAim? After(Vector2 spot, Behaviour? tapped) =>
        tapped is BoxCollider box && Camera.Main is { } camera ? new HeldAim(spot, box, camera) : null;

    /// <summary>Looks at the view as it was last drawn; a point of the world fixed where the tap found its target tells how it moved.</summary>
    /// <returns>Whether it still holds.</returns>
    /// <remarks>It outlives what was tapped, as a gift that opens and goes: a press at the spot is aimed at that still.</remarks>
    public bool Watch()
    {
        if (Camera.Main is not { } camera || Display.Pixels != window)
        {
            return false;
        }
        var onScreen = camera.WorldToScreen(place);
        var moved = Vector2.Distance(onScreen, lastOnScreen);
        if (moved > StillEnough)
        {
            stillSince = Time.Elapsed;
        }
        if (moved > SettledSpeed * Math.Max(Time.Elapsed - lastWatched, 1e-3))
        {
            settled = null;
        }
        else if (settled == null)
        {
            // The picture of the last frame shows it where the one before did, or nearly.
            var frame = Time.Frame - 1;
            settled = (frame, lastPicture.Frame >= frame ? lastPicture.At : null);
        }
        (lastOnScreen, lastWatched) = (onScreen, Time.Elapsed);
        viewMoved |= Vector2.Distance(onScreen, tappedOnScreen) > StillEnough;
        slidFar |= Vector2.Distance(onScreen, tappedOnScreen) > Reach;
        return Time.Elapsed - stillSince < MomentAfter;
    }

    /// <summary>The picture of the frame has come on the screen, at that time on the input's clock.</summary>
    public void Pictured(long frame, double at)
    {
        if (frame >= TappedIn)
        {
            tapSeenAt ??= at;
            var canvases = Canvas.All;
            for (var i = 0; i < canvases.Count; i++)
            {
                NoteAnchors(canvases[i], at);
            }
        }
        if (settled is { SeenAt: null } rest && frame >= rest.Frame)
        {
            settled = rest with { SeenAt = at };
        }
        lastPicture = (frame, at);
    }

    private void NoteAnchors(Widget widget, double at)
    {
        if (!widget.IsActive)
        {
            return;
        }
        if (widget is WorldAnchor { Target: { } over })
        {
            for (var node = tapped.Node; node != null; node = node.Parent)
            {
                if (node == over)
                {
                    NoteParts(widget, at);
                    return;
                }
            }
            return;
        }
        foreach (var child in widget.Parts)
        {
            NoteAnchors(child, at);
        }
    }

    private void NoteParts(Widget widget, double at)
    {
        if (!widget.Active || widget.Alpha <= 0)
        {
            return;
        }
        if (widget.BlocksPointer && widget.Size != default)
        {
            var (one, other) = (widget.ToScreen(default), widget.ToScreen(widget.Size));
            drawnAt[drawings++ % DrawingsKept] = (at, widget, Vector2.Min(one, other), Vector2.Max(one, other));
        }
        foreach (var child in widget.Parts)
        {
            NoteParts(child, at);
        }
    }

    /// <summary>
    /// The last <paramref name="back"/>-th drawing since the tap of a part that answers the pointer of what hangs over the tapped
    /// thing, counting the newest as 0: when its picture came, and where on the screen it drew the part.
    /// </summary>
    public bool TryGetDrawing(int back, out double at, out Widget part, out (Vector2 Min, Vector2 Max) box)
    {
        (at, part, box) = (0, null!, default);
        if (back >= Math.Min(drawings, DrawingsKept))
        {
            return false;
        }
        (at, part, var min, var max) = drawnAt[(drawings - 1 - back) % DrawingsKept];
        box = (min, max);
        return true;
    }

    /// <summary>
    /// The view that a press made then at that point is aimed by, away from the spot: the still one that the tap found, while the
    /// hand cannot yet have answered the picture that showed where the view went; none after, nor for a view of another camera.
    /// At the spot the tap's aim holds.
    /// </summary>
    /// <remarks>
    /// A glide's first pictures show the view setting off, not what it brings under the pointer: a hand that planned its next
    /// click before the tap goes on with it until it has seen the glide end. Where the view never moves it is the view on the
    /// screen, but what the tap brought was not in it.
    /// </remarks>
    /// <param name="at">When the press was made, on the input's clock.</param>
    public ((Vector3 Eye, Quaternion Turn) View, double Wind)? ViewPlannedFrom(double at, Vector2 position) =>
        stillView.Camera == Camera.Main && Vector2.Distance(position, spot) > Reach
            && !HasAnswered(WhereTheViewWentSeenAt, at) ? (stillView.Pose, stillView.Wind) : null;

    /// <summary>
    /// When the picture came that showed where the view went: the one in which its glide ended, or, of a glide that goes on
    /// longer, the one that came a hand's moment after the first, by which the eye has followed most of its way.
    /// </summary>
    private double? WhereTheViewWentSeenAt => tapSeenAt is { } first
        ? Math.Min(settled?.SeenAt ?? double.PositiveInfinity, first + PlannedSeconds) : null;

    /// <summary>
    /// The hand has had time to see what the tap brought, such as the icons around a field, which take a press then, however long
    /// the still view is kept for the farm beneath them.
    /// </summary>
    /// <param name="at">When the press was made, on the input's clock.</param>
    public bool HasSeenWhatTheTapBrought(double at) => HasAnswered(tapSeenAt, at);

    private static bool HasAnswered(double? seenAt, double at) => seenAt is { } seen && at - seen >= PlannedSeconds;

    /// <summary>
    /// The view has moved the tapped thing farther than <see cref="Reach"/>, so that what hangs over the world at the spot, such as
    /// the icons around the thing, may have slid there while a press that began on the thing was held. Until then they stay
    /// where the player saw them.
    /// </summary>
    public bool SlidFar => slidFar;

    /// <summary>A press there is aimed at <see cref="Target"/>: the view has moved it from under that spot.</summary>
    public bool Covers(Vector2 position) => IsAtSpot(position) && Target != null;

    /// <summary>
    /// A press there is aimed at what was tapped, which is gone, taken away by the tap itself or by its own time, while the view
    /// moved from under the spot: whatever slid there instead never saw the player aim at it.
    /// </summary>
    public bool CoversWhatWent(Vector2 position) => IsAtSpot(position) && Target == null;

    private bool IsAtSpot(Vector2 position) => viewMoved && Vector2.Distance(position, spot) <= Reach;
}
