using Quillmoor.Desktop;

namespace Quillmoor.Game.Tests;

/// <summary>The X server's times of the buttons, on the library's clock, which stamps an event only when it reads it.</summary>
public sealed class XButtonTimesTests
{
    private const int Press = 4, Release = 5, Motion = 6;

    /// <summary>Seconds by which the server's clock stands ahead of the library's.</summary>
    private const double Ahead = 1000;

    private readonly XButtonTimes times = new();

    /// <summary>
    /// The quickest event read so far tells how the clocks stand: a click read 0.3 s late is dated by the hand. The copies that the
    /// library drops, the other buttons and a press whose own event the library lost leave the next button its own time.
    /// </summary>
    [Fact]
    public void Each_button_the_library_takes_is_dated_by_the_server()
    {
        Hear(Motion, 0, made: 10, read: 10.2);
        Hear(Motion, 0, made: 11, read: 11.005);
        Hear(Press, 1, made: 12, read: 12.3, taken: false);
        Hear(Press, 3, made: 12.1, read: 12.3);
        Hear(Press, 1, made: 12.2, read: 12.3);
        Hear(Release, 1, made: 12.26, read: 12.3);

        Assert.Equal(12.205, times.Take(press: true, stamped: 12.3)!.Value, tolerance: 0.003);
        Assert.Equal(12.265, times.Take(press: false, stamped: 12.3)!.Value, tolerance: 0.003);

        Hear(Press, 1, made: 13, read: 13.1);
        Hear(Release, 1, made: 13.06, read: 13.1);
        Assert.Equal(13.065, times.Take(press: false, stamped: 13.1)!.Value, tolerance: 0.003);
        Assert.Null(times.Take(press: true, stamped: 13.2));
    }

    /// <summary>
    /// Behind a hitch of seconds the library's stamp stands; and once the server's clock wraps around at 32 bits, or is another
    /// server's, the next quick event sets the clocks anew.
    /// </summary>
    [Fact]
    public void A_long_hitch_or_a_new_server_clock_leaves_no_false_date()
    {
        Hear(Motion, 0, made: 10, read: 10);
        Hear(Press, 1, made: 11, read: 14);
        Assert.Null(times.Take(press: true, stamped: 14));

        times.Heard(Motion, 0, serverTime: 5, taken: true, now: 20);
        times.Heard(Press, 1, serverTime: 105, taken: true, now: 20.2);
        Assert.Equal(20.1, times.Take(press: true, stamped: 20.2)!.Value, tolerance: 0.003);
    }

    /// <summary>
    /// A window manager slow to look at two quick clicks lets go of the core pointer's copies of the first one's release and the
    /// second one's press. The device's own copies, which the library drops, still tell of them, and of when the hand made them;
    /// a click or a double click whose copies all came loses none.
    /// </summary>
    [Fact]
    public void A_release_and_a_press_that_the_library_lost_are_told_by_the_devices_own_copies()
    {
        Hear(Motion, 0, made: 10, read: 10);
        foreach (var (kind, made) in new[] { (Press, 11.0), (Release, 11.03), (Press, 11.33), (Release, 11.36) })
        {
            Hear(kind, 1, made, read: made + 0.002, taken: false, devicesOwn: true);
        }
        Hear(Press, 1, made: 11, read: 11.8);
        Hear(Release, 1, made: 11.36, read: 11.8);

        Assert.Equal(11, times.Take(press: true, stamped: 11.8)!.Value, tolerance: 0.003);
        Assert.Null(times.TakeLost());
        Assert.Equal(11.36, times.Take(press: false, stamped: 11.8)!.Value, tolerance: 0.003);
        var (released, pressed) = times.TakeLost()!.Value;
        Assert.Equal((11.03, 11.33), (Math.Round(released, 2), Math.Round(pressed, 2)));
        Assert.Null(times.TakeLost());

        foreach (var (kind, made) in new[] { (Press, 12.0), (Release, 12.03), (Press, 12.1), (Release, 12.13) })
        {
            Hear(kind, 1, made, read: made + 0.002, taken: false, devicesOwn: true);
            Hear(kind, 1, made, read: made + 0.4);
            times.Take(kind == Press, stamped: made + 0.4);
            Assert.Null(times.TakeLost());
        }
    }

    /// <summary>
    /// The device's own copy tells of a release that the library, behind the window manager, has yet to hear: it is told once, after
    /// the library took the press, and not again once the library's own release has come.
    /// </summary>
    [Fact]
    public void A_release_that_the_library_has_yet_to_hear_is_told_once_by_the_devices_own_copy()
    {
        Hear(Motion, 0, made: 10, read: 10);
        Hear(Press, 1, made: 11, read: 11.002, taken: false, devicesOwn: true);
        Hear(Press, 1, made: 11, read: 11.01);
        Assert.Equal(11, times.Take(press: true, stamped: 11.01)!.Value, tolerance: 0.003);
        Assert.Null(times.TakeLetGo());

        Hear(Release, 1, made: 11.03, read: 11.032, taken: false, devicesOwn: true);
        Assert.Equal(11.03, times.TakeLetGo()!.Value, tolerance: 0.003);
        Assert.Null(times.TakeLetGo());

        Hear(Release, 1, made: 11.03, read: 11.9);
        Assert.Equal(11.03, times.Take(press: false, stamped: 11.9)!.Value, tolerance: 0.003);
        Assert.Null(times.TakeLetGo());
        Assert.Null(times.TakeLost());
    }

    private void Hear(int kind, int button, double made, double read, bool taken = true, bool devicesOwn = false) =>
        times.Heard(kind, button, (ulong)Math.Round((made + Ahead) * 1000), taken, read, devicesOwn);
}
