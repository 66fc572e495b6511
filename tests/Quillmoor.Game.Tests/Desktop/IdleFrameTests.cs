using System.Reflection;
using Quillmoor.Desktop;

namespace Quillmoor.Game.Tests;

/// <summary>
/// An idle frame of the full farm, its logic and its draw list, as the window plays it. What it allocates is counted, not timed,
/// so the bound holds on any machine; garbage made every frame is what makes the collector pause the game.
/// </summary>
public sealed class IdleFrameTests
{
    /// <summary>Bytes, in the median frame: what the frame benchmark promises.</summary>
    private const long Bound = 64;

    private const int Frames = 120;

    /// <summary>The benchmark's view, where goods wait under the counters, or the fair's tent, whose sign keeps below them.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_idle_frame_of_the_full_farm_allocates_next_to_nothing(bool overTheFairTent)
    {
        using var game = TestGame.AtLevel(PreparedFarms.FullLevel, PreparedFarms.BuildOnEveryPlot);
        game.Scene.SetCameraPosition(overTheFairTent ? FarmMap.FairHousePlace : FarmMap.CentreOf(54, 58));
        game.Scene.ZoomTarget = 200;
        game.Play(seconds: 10);
        var frame = new Frame();
        void Play()
        {
            game.Step();
            frame.Gather(game.Runtime);
        }

        var bytes = Median(Enumerable.Range(0, Frames).Select(_ => Allocated(Play)));

        Assert.True(bytes <= Bound, $"An idle frame allocated {bytes} bytes, more than {Bound}. {Culprits(game, frame, bytes)}");
    }

    /// <summary>The calls of one more frame that allocated, taken one at a time: the behaviours' updates, each widget's placing, the draw lists.</summary>
    private static string Culprits(TestGame game, Frame frame, long frameBytes)
    {
        game.Runtime.MakeCurrent();
        var calls = new List<(string Name, Func<long> Bytes)>();
        foreach (var behaviour in Node.FindAll<Behaviour>().Concat(Canvas.All.SelectMany(Widgets)).Where(each => each.IsRunning))
        {
            var (update, lateUpdate) = (Hook(behaviour, "OnUpdate"), Hook(behaviour, "OnLateUpdate"));
            calls.Add(($"{behaviour.GetType().Name}.OnUpdate", () => Allocated(update)));
            calls.Add(($"{behaviour.GetType().Name}.OnLateUpdate", () => Allocated(lateUpdate)));
            if (behaviour is Widget { Parent: { } parent } widget)
            {
                // A widget is placed with all those above it, which are counted apart.
                var name = widget.Name == widget.GetType().Name ? widget.Name : $"{widget.Name} ({widget.GetType().Name})";
                calls.Add(($"placing {name}",
                    () => Allocated(() => widget.ToScreen(default)) - Allocated(() => parent.ToScreen(default))));
            }
        }
        calls.Add(("Visual.DrawAll", () => Allocated(() => Visual.DrawAll(frame.World))));
        calls.Add(("Canvas.DrawAll", () => Allocated(() => Canvas.DrawAll(frame.Ui))));

        // Each call runs once beforehand, so that what it makes only the first time (a cache, a list that grows) is not counted.
        calls.ForEach(call => call.Bytes());
        var spent = calls.Select(call => (call.Name, Bytes: call.Bytes())).Where(call => call.Bytes > 0).ToList();
        var culprits = spent.GroupBy(call => call.Name)
            .Select(calls => $"{calls.Key}: {calls.Sum(call => call.Bytes)} bytes in {calls.Count()} calls").ToList();
        if (frameBytes - spent.Sum(call => call.Bytes) is > 0 and var rest)
        {
            culprits.Add($"the rest of the frame (timed tasks, input, scenes): {rest} bytes");
        }
        return "Allocated by " + string.Join(", ", culprits);
    }

    private static IEnumerable<Widget> Widgets(Widget widget) => widget.Children.SelectMany(Widgets).Prepend(widget);

    private static Action Hook(Behaviour behaviour, string name) =>
        typeof(Behaviour).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.CreateDelegate<Action>(behaviour);

    private static long Allocated(Action call)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        call();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static long Median(IEnumerable<long> samples) => samples.Order().ElementAt(Frames / 2);
}
