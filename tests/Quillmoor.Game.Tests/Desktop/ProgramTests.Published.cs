using System.Diagnostics;

namespace Quillmoor.Game.Tests;

public sealed partial class ProgramTests
{
    private static readonly TimeSpan PublishingTime = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan HandAnswers = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// The folder that a player is given, started from elsewhere, plays the first lesson up to the harvest by a real pointer.
    /// A windowless twin plays along and says where to point and what the window should then show.
    /// </summary>
    [LinuxFact]
    public void Published_it_plays_the_first_harvest_from_another_folder()
    {
        var program = Publish("linux-x64");
        using var twin = new TestGame(new TestSetup { WindowPixels = new Vector2(960, 540) });
        var player = new TutorialPlayer(twin);
        using var desktop = new VirtualDesktop(1060, 640);
        using var game = new RealGame(desktop, program, folder.FullName, Arguments);

        PressWhenShown("consent_Refuse");
        PressWhenShown("preLoad_Play");
        twin.Boot();

        var dialogue = PixelsOf(twin.Widget<DialogueManager>());
        player.PlayTo(TutStep.ReapingPage);
        twin.PlayUntil(() => twin.Shows("shell_Ok") && twin.CanTap("shell_Ok"));
        twin.Play(1);
        var ok = PixelsOf("shell_Ok");
        var reapingPage = Screenshots.Take(twin.Runtime);
        // The lesson's move to the fields waits for the hand to rest after the last line is clicked away, and only then brings
        // the page: a click that goes unanswered for longer is taken again.
        VirtualDesktop.WaitUntil(() => ClickAndSee(dialogue, ok, reapingPage, seconds: 1 + 2 * Attention.ViewRestSeconds), "the page on reaping");
        PressWhenShown("shell_Ok");

        HarvestGround[] ripe = [.. twin.Grid.Elements.OfType<HarvestGround>().Where(field => field.Record.ResInProd.ResDef != Resource.None)];
        // The field nearest the eye: the swaying ears of one in front may stand over another's middle as the wind blows.
        var nearest = ripe.MinBy(each => twin.PointOf(each).Y)!;
        var field = PixelsOf(nearest);
        twin.Tap(nearest);
        twin.Play(1);
        var sickle = PixelsOf(twin.FanIcon("Sickle"));
        var fan = Screenshots.Take(twin.Runtime);
        var aboveTheHintingHand = sickle - new Vector2(0, 10);
        VirtualDesktop.WaitUntil(() => ClickAndSee(field, aboveTheHintingHand, fan, seconds: 3), "the sickle");
        // A hand answers what a tap brought no sooner than a third of a second after it came: pressed sooner, it was aimed by the
        // picture before the tap, and passes beneath the tools, as a player's would.
        Thread.Sleep(HandAnswers);
        Vector2[] stroke = [sickle, .. ripe.Select(each => PixelsOf(each.Position))];
        game.Drag(stroke);
        twin.Drag(twin.FanIcon("Sickle"), [.. ripe.Select(each => (Target)each.Position)]);

        player.PlayTo(TutStep.SowingPage);
        twin.Play(2);
        var title = PixelsOf(twin.Widget<TutorialInfoPanel>().Branch().OfType<Dialog>().First().Title);
        var sowingPage = Screenshots.Take(twin.Runtime);
        VirtualDesktop.WaitUntil(() => DifferenceAround(title, sowingPage, game.Capture()) < 2, "the page on sowing");
        Assert.Equal(TutStep.SowingPage, player.Step);

        game.Terminate();
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(" Error ", File.ReadAllText(Path.Combine(folder.FullName, "game.log")));

        void PressWhenShown(string button)
        {
            twin.PlayUntil(() => twin.Shows(button) && twin.CanTap(button));
            twin.Play(1);
            var point = PixelsOf(button);
            var expected = Screenshots.Take(twin.Runtime);
            VirtualDesktop.WaitUntil(() => DifferenceAround(point, expected, game.Capture()) < 2, button);
            game.Click(point);
            twin.Tap(button);
        }

        // Clicks again while the window has yet to show what was expected: a click can fall while the view still moves.
        bool ClickAndSee(Vector2 click, Vector2 look, Bitmap expected, double seconds)
        {
            game.Click(click);
            var since = Stopwatch.StartNew();
            while (DifferenceAround(look, expected, game.Capture()) >= 2)
            {
                if (since.Elapsed.TotalSeconds > seconds)
                {
                    return false;
                }
                Thread.Sleep(100);
            }
            return true;
        }

        Vector2 PixelsOf(Target target)
        {
            var onCanvas = twin.PointOf(target);
            return new Vector2(onCanvas.X, Display.Height - onCanvas.Y) * Display.PixelsPerUnit;
        }
    }

    /// <summary>Publishes the program for one system with the script that makes the folders players get.</summary>
    /// <returns>The program in the folder, which brings its own runtime.</returns>
    private static string Publish(string system)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "publish.sh")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests are not inside the repository.");
        }
        using var publishing = new ChildProcess("bash", null, root.FullName, [Path.Combine(root.FullName, "publish.sh"), system]);
        Assert.True(publishing.WaitForExit(PublishingTime) == 0, string.Join('\n', publishing.Output.Concat(publishing.Errors)));
        var folder = Path.Combine(root.FullName, "artifacts", "publish", system);
        Assert.Contains("includedFrameworks", File.ReadAllText(Path.Combine(folder, "Quillmoor.Desktop.runtimeconfig.json")));
        return Path.Combine(folder, "Quillmoor.Desktop");
    }
}
