namespace Quillmoor.Engine;

/// <summary>
/// A tap on something in the world, kept while the view moves on from it, as it does when it turns to what was tapped. A player
/// who presses again at the same spot meanwhile is still aiming at what he saw there, not at whatever the view slid under his
/// hand. It holds while the view moves and a moment after; the router lets it go at a press anywhere else.
/// </summary>
internal sealed class HeldAim
{
    /// <summary>Canvas units from the tap's spot within which a press is the same aim again.</summary>
    public const float Reach = 40;

    /// <summary>How long it holds once the view is still, or after the tap when the view never moves.</summary>
    private const double MomentAfter = 0.5;

    /// <summary>Canvas units that a point of the world may shift on the screen in one frame while the view counts as still.</summary>
    private const float StillEnough = 0.5f;

    private readonly Vector2 spot;
    private readonly Vector3 place;
    private readonly Vector2 tappedOnScreen;
    private Vector2 lastOnScreen;
    private double stillSince;
    private bool viewMoved;

    private HeldAim(Vector2 spot, BoxCollider target, Camera camera)
    {
        (this.spot, Target) = (spot, target);
        place = target.Node.ToWorld(target.Center);
        tappedOnScreen = lastOnScreen = camera.WorldToScreen(place);
        stillSince = Time.Elapsed;
    }

    public BoxCollider Target { get; }

    public static HeldAim? After(Vector2 spot, Behaviour? tapped) =>
        tapped is BoxCollider box && Camera.Main is { } camera ? new HeldAim(spot, box, camera) : null;

    /// <summary>Looks at the view as it was last drawn; a point of the world fixed where the tap found its target tells how it moved.</summary>
    /// <returns>Whether it still holds.</returns>
    public bool Watch()
    {
        if (Camera.Main is not { } camera || !Target.IsRunning)
        {
            return false;
        }
        var onScreen = camera.WorldToScreen(place);
        if (Vector2.Distance(onScreen, lastOnScreen) > StillEnough)
        {
            stillSince = Time.Elapsed;
        }
        lastOnScreen = onScreen;
        viewMoved |= Vector2.Distance(onScreen, tappedOnScreen) > StillEnough;
        return Time.Elapsed - stillSince < MomentAfter;
    }

    /// <summary>A press there is aimed at <see cref="Target"/>: the view has moved it from under that spot.</summary>
    public bool Covers(Vector2 position) => viewMoved && Vector2.Distance(position, spot) <= Reach;
}
