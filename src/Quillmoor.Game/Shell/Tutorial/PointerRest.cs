namespace Quillmoor.Shell;

/// <summary>
/// Whether the pointer has stood still over the window. A player who moves it is aiming at something on the farm as he sees it,
/// though no button is down yet: the view that the game turns by itself must not slide from under that aim.
/// </summary>
/// <remarks>It sees a move when it watches, which its owner has it do every frame.</remarks>
internal sealed class PointerRest
{
    /// <summary>Canvas units that a hand resting on the mouse may stir it by.</summary>
    private const float StillWithin = 2;

    private Vector2 seenAt = Input.PointerPosition;
    private double movedAt = double.NegativeInfinity;

    /// <summary>The pointer has not moved for so many seconds of play.</summary>
    public bool HasRested(double seconds)
    {
        Watch();
        return Time.Elapsed - movedAt >= seconds;
    }

    /// <summary>The pointer has moved since that moment of play.</summary>
    public bool MovedSince(double elapsed)
    {
        Watch();
        return movedAt > elapsed;
    }

    public void Watch()
    {
        if (Vector2.Distance(Input.PointerPosition, seenAt) > StillWithin)
        {
            (seenAt, movedAt) = (Input.PointerPosition, Time.Elapsed);
        }
    }
}
