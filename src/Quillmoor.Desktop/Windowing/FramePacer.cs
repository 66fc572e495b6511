namespace Quillmoor.Desktop;

/// <summary>
/// Says when the next frame is due: sixty a second, or fifteen once the window has lost its focus and nobody has touched the game
/// for two seconds, so that a game left open in the background spares the machine.
/// </summary>
internal sealed class FramePacer
{
    public const double FullRate = 60;
    public const double IdleRate = 15;
    private const double SecondsToIdle = 2;

    private double due;
    private double lastTouched;

    public void Touched(double now) => lastTouched = now;

    /// <returns>The seconds to rest before the next frame, or zero when it is due now; the frame then counts as played.</returns>
    public double Rest(double now, bool hasFocus)
    {
        if (now < due)
        {
            return due - now;
        }
        // Counting from when the frame was due, not from now, keeps the rate from drifting under the display's; a frame that
        // is late by more than half a period is not made up for, so a hitch is not followed by a burst.
        var period = 1 / (!hasFocus && now - lastTouched > SecondsToIdle ? IdleRate : FullRate);
        due = Math.Max(due, now - period / 2) + period;
        return 0;
    }
}
