/*
 * Checks an animator by the height and turn its triggers give to one moving part of a small mill.
 * The constructor builds a new mill for each test from one shared model, and Play sets a trigger
 * and then steps the runtime in fixed frames. Calls to Play add up, each going on from the clip
 * and pose that the last one left.
 */
namespace Quillmoor.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The hoist rests at 10, so Running holds it at 14 and Collect at 6.
    /// </summary>
    private static readonly Model Mill = new("Mill", m => m
        .OneShot("Collect", 0.5, then: "Running")
        .Flourish("Selected", 0.5, Motions.Hold(growth: (0, -0.5, 0)))
        .At(0, 10, 0).Part("Hoist")
        .On("Running", Motions.Hold(offset: (0, 4, 0)), Motions.Spin((0, 90, 0)))
        .On("Collect", Motions.Hold(offset: (0, -4, 0))));

    private readonly Runtime runtime = new(new RuntimeOptions(Path.GetTempPath(), TimeProvider.System, Seed: 1));
    private readonly Animator animator;
    private readonly Node hoist;

    public AnimatorTests()
    {
        var mill = Mill.Instantiate();
        (animator, hoist) = (mill.Get<Animator>()!, mill.Descendant("Hoist")!);
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void A_trigger_blends_into_its_clip_and_an_unknown_one_back_to_rest()
    {
        Play("Running", seconds: 0.1f);
        Assert.InRange(hoist.Position.Y, 11, 13);

        // With the 0.1 s before, this makes 1 s of a spin of 90 degrees a second.
        Play("Running", seconds: 0.9f);
        Assert.Equal(14, hoist.Position.Y);
        Assert.Equal(90, hoist.Yaw, tolerance: 2);

        Play("Unselected", seconds: 0.3f);
        Assert.Equal((10, 0), (hoist.Position.Y, hoist.Yaw));
        Assert.False(animator.Enabled);
    }

    [Fact]
    public void A_one_shot_hands_over_unless_it_is_started_again()
    {
        Play("Collect", seconds: 0.4f);
        // Without this restart, 0.8 s would outlast the clip's 0.5 s and the hoist would have left
        // 6.
        Play("Collect", seconds: 0.4f);
        Assert.Equal(6, hoist.Position.Y);

        Play(seconds: 0.4f);
        Assert.Equal(("Running", 14), (animator.Clip, hoist.Position.Y));
    }

    [Fact]
    public void A_flourish_plays_over_the_running_clip_and_leaves_the_placed_node_alone()
    {
        Play("Running", seconds: 0.3f);

        Play("Selected", seconds: 0.2f);
        // Growth of -0.5 halves the height, from 14 to 7.
        Assert.Equal(7, hoist.Position.Y);
        Assert.Equal(Vector3.One, animator.Node.LocalScale);

        Play(seconds: 0.4f);
        Assert.Equal(14, hoist.Position.Y);
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        Play("Running", seconds: 1);
        Play("Selected", seconds: 1);
        var before = GC.GetAllocatedBytesForCurrentThread();

        Play("Collect", seconds: 1);
        Play("Selected", seconds: 1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Play(string? trigger = null, float seconds = 0)
    {
        const float Frame = 0.02f;
        if (trigger != null)
        {
            animator.SetTrigger(trigger);
        }
        // Rounding keeps a quotient just above a whole number from adding a frame.
        for (var frame = 0; frame < MathF.Round(seconds / Frame); frame++)
        {
            runtime.Step(Frame);
        }
    }
}
