namespace Quillmoor.Engine;

/// <summary>
/// A glide of the view that the game makes by itself, as a lesson turns it to the visitor it calls in: no tap sent it, so no aim
/// is held, and a quick hand goes on clicking what it saw. A press is aimed by the picture that the hand planned it from: the
/// still view before the glide, for a press made before the hand can have taken the glide in; later, the picture on the screen a
/// hand's moment before the press. It lasts while the view moves and a hand's moment after.
/// </summary>
internal sealed class OwnGlide(Camera camera)
{
    /// <summary>
    /// How long after the glide's first picture a press is still the hand going on with what it planned by the still view: a quick
    /// hand clicks again a third to half a second after its last click, and no eye steers it anew by a view on its way sooner.
    /// </summary>
    private const double GoesOnSeconds = 0.5;

    /// <summary>Pictures kept: more than come in a hand's moment at the most frames a second.</summary>
    private const int PicturesKept = 64;

    private readonly (Vector3 Eye, Quaternion Turn) still = camera.Pose;
    private readonly long keptIn = Time.Frame;

    /// <summary>
    /// The pictures since the glide began, when each came on the input's clock and the view it showed; the newest at
    /// <see cref="count"/> less one, round the ring. Made as large as it will ever be, so that it never grows in the middle of play.
    /// </summary>
    private readonly (double At, (Vector3 Eye, Quaternion Turn) Pose)[] pictures = new (double, (Vector3, Quaternion))[PicturesKept];
    private int count;
    private long lastFrame = long.MinValue;

    /// <summary>When the first picture came since the glide began, and the first that showed the view set off from where it stood.</summary>
    private double? firstPictureAt, firstSeenAt;

    /// <summary>When the last picture came that showed the view elsewhere than the one before it did.</summary>
    private double movedAt = double.NegativeInfinity;

    /// <summary>The picture of the frame has come on the screen, at that time on the input's clock, showing the view as it stands.</summary>
    public void Pictured(long frame, double at)
    {
        if (frame < keptIn || frame <= lastFrame)
        {
            return;
        }
        lastFrame = frame;
        firstPictureAt ??= at;
        var before = count > 0 ? pictures[(count - 1) % PicturesKept].Pose : still;
        if (camera.Pose != before)
        {
            movedAt = at;
            firstSeenAt ??= at;
        }
        pictures[count++ % PicturesKept] = (at, camera.Pose);
    }

    /// <summary>
    /// Nothing is left for it to aim at a press made then: the view has stood still on the screen for a hand's moment since the
    /// glide could be seen, or it never set off, or another camera shows the world.
    /// </summary>
    public bool IsOverAt(double at) => Camera.Main != camera || (firstSeenAt is { } seen
        ? at - seen >= GoesOnSeconds && at - movedAt >= HeldAim.PlannedSeconds
        : firstPictureAt is { } first && at - first >= GoesOnSeconds);

    /// <summary>
    /// The view that the hand planned a press made then from, and whether it is the still one before the glide: the hand went on
    /// with what that showed. Otherwise it is the picture that was on the screen a hand's moment before the press, which the press
    /// is aimed at only as far as the view on the screen still shows the same there.
    /// </summary>
    public ((Vector3 Eye, Quaternion Turn) View, bool Still) PlannedAt(double at)
    {
        if (firstSeenAt is not { } seen || at - seen < GoesOnSeconds)
        {
            return (still, true);
        }
        var planned = still;
        for (var back = Math.Min(count, PicturesKept); back > 0; back--)
        {
            var picture = pictures[(count - back) % PicturesKept];
            if (picture.At > at - HeldAim.PlannedSeconds)
            {
                break;
            }
            planned = picture.Pose;
        }
        return (planned, false);
    }
}
