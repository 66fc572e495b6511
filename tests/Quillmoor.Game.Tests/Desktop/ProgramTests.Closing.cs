namespace Quillmoor.Game.Tests;

public sealed partial class ProgramTests
{
    /// <summary>
    /// The window's close button asks the program to end; some window managers destroy the window instead. Either way the
    /// answer given a moment before is kept, the next start is sped up and the program ends cleanly.
    /// </summary>
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closed_right_after_a_click_it_keeps_the_click_and_ends_cleanly(bool windowDestroyed)
    {
        using var twin = new TestGame(new TestSetup { WindowPixels = new Vector2(960, 540) });
        twin.PlayUntil(() => twin.Shows(FirstButton) && twin.CanTap(FirstButton));
        twin.Play(seconds: 1);
        var onCanvas = twin.PointOf(FirstButton);
        var button = new Vector2(onCanvas.X, Display.Height - onCanvas.Y) * Display.PixelsPerUnit;
        var expected = Screenshots.Take(twin.Runtime);

        using var desktop = new VirtualDesktop();
        using var game = new RealGame(desktop, Arguments);
        VirtualDesktop.WaitUntil(() => DifferenceAround(button, expected, game.Capture()) < 2, "the button to show");
        game.Click(button);
        if (windowDestroyed)
        {
            game.Destroy();
        }
        else
        {
            game.Close();
        }

        Assert.Equal(0, ExitCodeOf(game));
        Assert.DoesNotContain(game.Errors, line => line.Contains("X Error"));
        Assert.Contains($"\"{LocalConsent.AnswerKey}\": 0", File.ReadAllText(Path.Combine(folder.FullName, Preferences.FileName)));
        Assert.True(File.Exists(Path.Combine(folder.FullName, Desktop.DataFolder.StartProfile)));
        Assert.DoesNotContain(" Error ", File.ReadAllText(Path.Combine(folder.FullName, "game.log")));
    }

    /// <summary>The exit code; a program that does not end says what its log last held, which is all there is to go on.</summary>
    private int ExitCodeOf(RealGame game)
    {
        try
        {
            return game.WaitForExit();
        }
        catch (TimeoutException ended)
        {
            var log = File.ReadLines(Path.Combine(folder.FullName, "game.log")).TakeLast(15).ToList();
            string again;
            try
            {
                game.Close();
                again = $"closed again: {game.WaitForExit(TimeSpan.FromSeconds(20))}";
            }
            catch (Exception second)
            {
                again = $"closed again: {second.Message}";
            }
            log.Add(again);
            log.AddRange(File.ReadLines(Path.Combine(folder.FullName, "game.log")).TakeLast(3));
            throw new TimeoutException($"{ended.Message} The log ends:\n{string.Join('\n', log)}\nIts errors: {string.Join('\n', game.Errors.TakeLast(10))}");
        }
    }
}
