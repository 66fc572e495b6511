namespace Quillmoor.Engine;

/// <summary>
/// The view as the player let go, kept while the game glides it on by itself, as it turns to a piece just placed: a quick hand
/// goes on with what it planned by that picture, and a press made before the hand can have taken in the glide is aimed by it.
/// </summary>
internal sealed class PlannedView(Camera camera)
{
    /// <summary>
    /// How long after the first picture of the glide a press is still the hand going on with what it planned: a quick hand that
    /// builds one piece after another takes the next a third to half a second after it let the last go, and no eye steers a drag
    /// anew by a view that is still on its way.
    /// </summary>
    private const double GoesOnSeconds = 0.5;

    private readonly (Vector3 Eye, Quaternion Turn) pose = camera.Pose;
    private readonly long keptIn = Time.Frame;

    /// <summary>When the first picture that could show the glide came, on the input's clock.</summary>
    private double? glideSeenAt;

    /// <summary>The picture of the frame has come on the screen, at that time on the input's clock.</summary>
    public void Pictured(long frame, double at)
    {
        if (frame >= keptIn)
        {
            glideSeenAt ??= at;
        }
    }

    /// <summary>The view that a press made at that time was planned by, if the view has left it and the hand has not yet seen it go.</summary>
    public (Vector3 Eye, Quaternion Turn)? AtPress(double at) => Camera.Main == camera && camera.Pose != pose
        && (glideSeenAt is not { } seen || at - seen < GoesOnSeconds) ? pose : null;
}
