/*
 * Checks how timed tasks and delayed calls owned by a widget start, wait, fail and end, and how an
 * await comes back into the frame loop. Each test starts work on the shared owner widget, moves
 * time on through the test game with Play or Step, and reads what happened from the story list or
 * from IsRunning. Nothing that waits goes on until the game is stepped, so the order of steps and
 * asserts matters.
 */
namespace Quillmoor.Engine.Tests;

public sealed class TimedTaskTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    private readonly Widget owner = new Canvas().Add(new Widget());
    private readonly List<string> story = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_step_runs_at_once_and_nested_routines_lose_no_frame()
    {
        owner.StartTask(Outer());
        Assert.Equal(["outer", "inner"], story);
        // 0.98 seconds leave the one-second wait just short of its end. The single Step after it
        // must then finish Inner, resume Outer and pass the end of the frame, adding three entries
        // at once.
        game.Play(0.98f);
        Assert.Equal(2, story.Count);
        game.Step();
        Assert.Equal(["outer", "inner", "inner done", "outer done", "end of frame"], story);

        IEnumerator<Wait> Outer()
        {
            story.Add("outer");
            yield return Wait.For(Inner());
            story.Add("outer done");
            yield return Wait.EndOfFrame;
            story.Add("end of frame");
        }

        IEnumerator<Wait> Inner()
        {
            story.Add("inner");
            yield return Wait.Seconds(1);
            story.Add("inner done");
        }
    }

    [Fact]
    public void Fading_spares_tasks_deactivation_spares_calls_and_destruction_spares_nothing()
    {
        var task = owner.StartTask(Routines.Every(0, 1, () => { }));
        var call = owner.CallEvery(0, 1, () => { });

        owner.Alpha = 0;
        Assert.True(task.IsRunning);
        // The parent is switched off rather than the owner, so the task has to end through an
        // inactive ancestor.
        owner.Parent!.Active = false;
        Assert.Equal((false, true), (task.IsRunning, call.IsRunning));
        owner.DestroyNow();
        Assert.False(call.IsRunning);
    }

    [Fact]
    public void A_failing_task_is_logged_and_ends_alone()
    {
        owner.CallLater(0, () => throw new InvalidOperationException("burnt loaf"));
        owner.CallLater(0, () => story.Add("next"));

        // Both calls fall due in this one Step, so "next" shows that the throw did not stop the
        // call behind it.
        Assert.Contains("burnt loaf", Assert.Throws<PlayException>(() => game.Step()).Message);
        Assert.Equal(["next"], story);
    }

    [Fact]
    public void An_await_resumes_in_a_frame()
    {
        var answer = new TaskCompletionSource();
        Listen();
        var thread = new Thread(answer.SetResult);
        thread.Start();
        // Joining first means the result is already set when the story is found empty: the
        // continuation waits for Step instead of running on the other thread.
        thread.Join();
        Assert.Empty(story);
        game.Step();
        Assert.Single(story);

        async void Listen()
        {
            await answer.Task;
            story.Add("resumed");
        }
    }
}
