namespace Quillmoor.Game.Tests;

public sealed partial class ProgramTests
{
    private const string FirstButton = "consent_Refuse";

    /// <summary>A windowless twin says where the button is and how it looks when drawn at that many pixels.</summary>
    [LinuxTheory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1440)]
    public void Resized_the_window_is_sharp_and_answers_a_click(int width, int height)
    {
        using var twin = new TestGame(new TestSetup { WindowPixels = new Vector2(width, height) });
        twin.PlayUntil(() => twin.Shows(FirstButton));
        twin.Play(seconds: 1);
        var onCanvas = twin.PointOf(FirstButton);
        var button = new Vector2(onCanvas.X, Display.Height - onCanvas.Y) * Display.PixelsPerUnit;
        var expected = Screenshots.Take(twin.Runtime);

        using var desktop = new VirtualDesktop(width + 100, height + 100);
        using var game = new RealGame(desktop, Arguments);
        game.Resize(width, height);
        VirtualDesktop.WaitUntil(() => DifferenceAround(button, expected, game.Capture()) < 2, "the button to show");
        game.Click(button);
        game.PointAt(Vector2.One);

        VirtualDesktop.WaitUntil(() => DifferenceAround(button, expected, game.Capture()) > 20, "the dialog to go");
    }

    /// <summary>
    /// A window manager that raises and focuses a window on a click holds the core pointer's copy of each press until it has
    /// looked, and the window once heard a quick click twice. The library's log of its events counts the presses that it hands on;
    /// a click of the right button made last comes after every copy that the manager held of the others.
    /// </summary>
    [LinuxFact]
    public void Each_quick_click_reaches_the_game_once()
    {
        const int Clicks = 20;
        using var desktop = new VirtualDesktop();
        using var game = new RealGame(desktop, RealGame.Program, Environment.CurrentDirectory, Arguments,
            new Dictionary<string, string> { ["SDL_EVENT_LOGGING"] = "1" });
        game.PointAt(new Vector2(480, 250));
        for (var i = 0; i < Clicks; i++)
        {
            desktop.Do("click", 1);
        }
        desktop.Do("click", 3);

        VirtualDesktop.WaitUntil(() => Presses("button=3") > 0, "the last click to arrive");
        Assert.Equal(Clicks, Presses("button=1"));

        int Presses(string button) => game.Errors.Count(line => line.Contains("SDL_EVENT_MOUSE_BUTTON_DOWN") && line.Contains(button));
    }

    /// <summary>The mean difference of a channel, out of 255, over the middle of a button's caption.</summary>
    private static double DifferenceAround(Vector2 centre, Bitmap expected, Bitmap seen) =>
        (from y in Enumerable.Range((int)centre.Y - 10, 20)
         from channel in Enumerable.Range(((int)centre.X - 30) * 4, 60 * 4)
         let index = y * seen.Width * 4 + channel
         select Math.Abs(seen.Pixels[index] - expected.Pixels[index])).Average();
}
