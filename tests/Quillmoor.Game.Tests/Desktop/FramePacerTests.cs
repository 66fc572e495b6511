using Quillmoor.Desktop;

namespace Quillmoor.Game.Tests;

public sealed class FramePacerTests
{
    private const double Tick = 0.001;

    /// <summary>Whether the window has the focus, when it was last touched (never, if below zero), and the frames of the eleventh second.</summary>
    [Theory]
    [InlineData(true, -1, 60)]
    [InlineData(false, -1, 15)]
    [InlineData(false, 9.5, 60)]
    [InlineData(false, 7.5, 15)]
    public void Left_in_the_background_and_untouched_it_plays_fifteen_frames_a_second(bool hasFocus, double touchedAt, int frames)
    {
        var pacer = new FramePacer();
        Play(pacer, 0, 8, hasFocus);
        if (touchedAt >= 0)
        {
            pacer.Touched(touchedAt);
        }

        Assert.Equal(frames, Play(pacer, 10, 11, hasFocus), tolerance: 1);
    }

    [Fact]
    public void A_hitch_is_not_made_up_for_with_a_burst()
    {
        var pacer = new FramePacer();
        Play(pacer, 0, 1, hasFocus: true);

        Assert.Equal(0, pacer.Rest(3, hasFocus: true));
        Assert.True(pacer.Rest(3 + Tick, hasFocus: true) > 0, "The frames that the hitch swallowed are dropped.");
        Assert.Equal(60, Play(pacer, 4, 5, hasFocus: true), tolerance: 1);
    }

    /// <summary>Asks the pacer every millisecond, as the loop does when it has nothing else to do.</summary>
    private static int Play(FramePacer pacer, double from, double until, bool hasFocus)
    {
        var frames = 0;
        for (var now = from; now < until; now += Tick)
        {
            frames += pacer.Rest(now, hasFocus) == 0 ? 1 : 0;
        }
        return frames;
    }
}
