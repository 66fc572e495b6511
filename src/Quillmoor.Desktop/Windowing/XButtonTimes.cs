namespace Quillmoor.Desktop;

/// <summary>
/// When the player pressed and let go of the mouse's first button, as the X server saw it, on the clock that the library stamps
/// its events by. The library stamps an X event when it reads it, and it reads them between frames, so a click made early in a
/// slow frame reaches the game stamped as late as the frame's end, and one made in the frame before a quick next click as late
/// as that one: 0.44 s from hand to hand then read as 0.52 s. The server's own times of the events are the hand's.
/// </summary>
internal sealed class XButtonTimes
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int FirstButton = 1;

    /// <summary>Seconds by which the server's clock may seem to have moved against the library's before it is taken for a new one.</summary>
    private const double ClockJump = 60;

    /// <summary>
    /// Seconds a second by which the offset of the two clocks is let grow between events, more than any slewing of either clock, so
    /// that the least delay seen so far does not hold the offset for ever.
    /// </summary>
    private const double Creep = 0.001;

    /// <summary>How much earlier than the library's stamp a button may be dated: a longer hitch leaves the stamp as it is.</summary>
    private const double LongestDelay = 2;

    private const int MostWaiting = 32;

    private readonly Queue<(bool Press, double At)> buttons = new();

    /// <summary>The library's clock less the server's, in seconds, as the quickest event read so far shows it; at most the delay of that one over.</summary>
    private double? offset;

    private double offsetAt;

    /// <summary>Takes in an event of the X input extension as the library reads it.</summary>
    /// <param name="serverTime">The event's time on the server's clock, in milliseconds, which wraps around at 32 bits.</param>
    /// <param name="taken">Whether the library takes this copy of the event, and turns it into one of its own.</param>
    /// <param name="now">When the library reads it, on its own clock in seconds.</param>
    public void Heard(int kind, int button, ulong serverTime, bool taken, double now)
    {
        var server = (uint)serverTime / 1000.0;
        var seen = now - server;
        offset = offset is { } known && Math.Abs(seen - known) < ClockJump ? Math.Min(known + Creep * (now - offsetAt), seen) : seen;
        offsetAt = now;
        if (taken && button == FirstButton && kind is ButtonPress or ButtonRelease)
        {
            buttons.Enqueue((kind == ButtonPress, Math.Min(now, server + offset.Value)));
            while (buttons.Count > MostWaiting)
            {
                buttons.Dequeue();
            }
        }
    }

    /// <summary>When the press or release of the first button that the library stamped so was made; none if the server did not say.</summary>
    /// <param name="stamped">The library's stamp of its event, in seconds.</param>
    public double? Take(bool press, double stamped)
    {
        while (buttons.TryDequeue(out var heard))
        {
            if (heard.Press == press)
            {
                return heard.At <= stamped && stamped - heard.At <= LongestDelay ? heard.At : null;
            }
        }
        return null;
    }
}
