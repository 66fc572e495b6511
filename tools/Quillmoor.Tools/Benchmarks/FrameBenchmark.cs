using System.CommandLine;
using System.Diagnostics;
using Quillmoor.Desktop;
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

/// <summary>What a frame costs in a real window, as multiples of an empty one, so that machines can be compared.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int UsualFrames = 240;
    private const int UsualQuality = 2;
    private const int LowQuality = 3;

    public Command Describe()
    {
        var pictures = new Option<string>("--pictures") { Description = "Save what was measured into this folder." };
        var frames = new Option<int>("--frames") { Description = "How many frames each figure is the median of.", DefaultValueFactory = _ => UsualFrames };
        var command = new Command("frame", "Times the drawing of a new and a full farm. Needs a display.") { pictures, frames };
        command.SetAction(call => Run(call, call.GetValue(pictures), Math.Max(1, call.GetValue(frames))));
        return command;
    }

    private static void Run(ParseResult call, string? pictures, int frames)
    {
        using var window = new GameWindow((Width, Height), hidden: false);
        GameWindow.StopWaitingForDisplay();
        var (renderer, frame, empty) = (new Renderer(window.Gl), new Frame(), EmptyFrame());
        double Median(Func<double> sample) => BenchTool.Percentile([.. Enumerable.Range(0, frames).Select(_ => sample())], 0.5);
        BenchTool.Report(call, "empty_ms", Median(() => Milliseconds(() => Show(empty))));

        using (var game = TestGame.New())
        {
            Measure("new_farm", game, zoom: 120, UsualQuality);
            Measure("low_quality", game, zoom: 120, LowQuality);
        }
        using (var game = TestGame.AtLevel(PreparedFarms.FullLevel, PreparedFarms.BuildOnEveryPlot))
        {
            game.Scene.SetCameraPosition(FarmMap.CentreOf(54, 58));
            Measure("full_farm", game, zoom: 200, UsualQuality);
            BenchTool.Report(call, "step_ratio", OverEmpty(() => Advance(game)));
            BenchTool.Report(call, "idle_bytes", Median(() => Spent(() => Advance(game), GC.GetAllocatedBytesForCurrentThread)));
        }
        BenchTool.Report(call, "peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20);

        void Measure(string name, TestGame game, float zoom, int quality)
        {
            game.Scene.ZoomTarget = zoom;
            game.Play(seconds: 10);
            QualityOption.Choose(quality);
            BenchTool.Report(call, $"{name}_ratio", OverEmpty(() => Show(Advance(game))));
            if (pictures != null)
            {
                renderer.Draw(frame, window.Target);
                window.Target.Read().SavePng(Path.Combine(pictures, $"{name}.png"));
            }
        }

        // Each frame is timed beside an empty one, so that other work on the machine weighs on both.
        double OverEmpty(Action play) => Median(() => Milliseconds(play) / Milliseconds(() => Show(empty)));

        Frame Advance(TestGame game)
        {
            game.Step();
            frame.Gather(game.Runtime);
            return frame;
        }

        void Show(Frame shown)
        {
            renderer.Draw(shown, window.Target);
            window.Present();
        }
    }

    /// <summary>A clear and one translucent picture the size of the window.</summary>
    private static Frame EmptyFrame()
    {
        var frame = new Frame();
        Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        frame.Ui.Add(
            Bitmap.Paint(Width, Height, canvas => canvas.Clear(Color.Black.WithAlpha(0.5f))),
            [.. corners.Select(corner => new UiVertex(corner * new Vector2(Width, Height), corner, Color.White.Packed, Grey: 0))]);
        return frame;
    }

    private static double Milliseconds(Action play) => Spent(play, Stopwatch.GetTimestamp) * 1000.0 / Stopwatch.Frequency;

    private static long Spent(Action play, Func<long> meter)
    {
        var before = meter();
        play();
        return meter() - before;
    }
}
