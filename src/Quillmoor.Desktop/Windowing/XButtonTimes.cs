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

    private readonly Queue<(bool Press, double At, double Server)> buttons = new();

    /// <summary>
    /// The device's own copies of the first button's presses and releases, which the library drops, on the server's clock. They
    /// come through whatever the window manager does: one that is slow to look at a click may let go of the core pointer's copies
    /// of a release and of the press that follows, so that the library hears two clicks as one long press.
    /// </summary>
    private readonly Queue<(bool Press, double Server)> ownCopies = new();

    /// <summary>The server's time of the last press that the library took.</summary>
    private double? takenPress;

    private (double Released, double Pressed)? lost;

    /// <summary>The taken press's release that the device's own copy told of has been handed on ahead of the library's.</summary>
    private bool letGoTold;

    /// <summary>The library's clock less the server's, in seconds, as the quickest event read so far shows it; at most the delay of that one over.</summary>
    private double? offset;

    private double offsetAt;

    /// <summary>Takes in an event of the X input extension as the library reads it.</summary>
    /// <param name="serverTime">The event's time on the server's clock, in milliseconds, which wraps around at 32 bits.</param>
    /// <param name="taken">Whether the library takes this copy of the event, and turns it into one of its own.</param>
    /// <param name="now">When the library reads it, on its own clock in seconds.</param>
    /// <param name="devicesOwn">The device's own copy of a button of the mouse, which the library drops for the core pointer's.</param>
    public void Heard(int kind, int button, ulong serverTime, bool taken, double now, bool devicesOwn = false)
    {
        var server = (uint)serverTime / 1000.0;
        var seen = now - server;
        offset = offset is { } known && Math.Abs(seen - known) < ClockJump ? Math.Min(known + Creep * (now - offsetAt), seen) : seen;
        offsetAt = now;
        if (taken && button == FirstButton && kind is ButtonPress or ButtonRelease)
        {
            buttons.Enqueue((kind == ButtonPress, Math.Min(now, server + offset.Value), server));
            while (buttons.Count > MostWaiting)
            {
                buttons.Dequeue();
            }
        }
        else if (devicesOwn && button == FirstButton && kind is ButtonPress or ButtonRelease)
        {
            ownCopies.Enqueue((kind == ButtonPress, server));
            while (ownCopies.Count > MostWaiting)
            {
                ownCopies.Dequeue();
            }
        }
    }

    /// <summary>
    /// When the hand let go of the press that the library took last, as the device's own copy tells, while the library has yet to
    /// hear that release: a window manager that holds it may lose it, and a tap must not turn into a long press meanwhile. Told
    /// once for each press; the library's own release comes after it as well, if it comes.
    /// </summary>
    public double? TakeLetGo()
    {
        if (letGoTold || takenPress is not { } pressed || offset is not { } known)
        {
            return null;
        }
        foreach (var (press, server) in ownCopies)
        {
            if (!press && server > pressed)
            {
                letGoTold = true;
                return server + known;
            }
        }
        return null;
    }

    /// <summary>
    /// The release and the next press that the device's own copies tell of between the press and the release that the library
    /// took last, and that the library never heard: when they were made, on its clock. Asked once, after the release is taken.
    /// </summary>
    public (double Released, double Pressed)? TakeLost()
    {
        var found = lost;
        lost = null;
        return found;
    }

    /// <summary>When the press or release of the first button that the library stamped so was made; none if the server did not say.</summary>
    /// <param name="stamped">The library's stamp of its event, in seconds.</param>
    public double? Take(bool press, double stamped)
    {
        lost = null;
        while (buttons.TryDequeue(out var heard))
        {
            if (heard.Press == press)
            {
                if (press)
                {
                    (takenPress, letGoTold) = (heard.Server, false);
                }
                else
                {
                    FindLost(heard.Server, stamped);
                }
                return heard.At <= stamped && stamped - heard.At <= LongestDelay ? heard.At : null;
            }
        }
        return null;
    }

    /// <summary>Looks among the device's own copies for a release and a press strictly between the taken press and this release.</summary>
    private void FindLost(double release, double stamped)
    {
        double? letGo = null;
        foreach (var (press, server) in ownCopies)
        {
            if (takenPress is not { } pressed || server <= pressed || server >= release)
            {
                continue;
            }
            if (!press && letGo == null)
            {
                letGo = server;
            }
            else if (press && letGo is { } released && offset is { } known)
            {
                lost = (Math.Min(stamped, released + known), Math.Min(stamped, server + known));
                break;
            }
        }
        while (ownCopies.TryPeek(out var old) && old.Server <= release)
        {
            ownCopies.Dequeue();
        }
        takenPress = null;
    }
}
