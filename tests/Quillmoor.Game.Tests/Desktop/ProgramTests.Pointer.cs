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

    /// <summary>The mean difference of a channel, out of 255, over the middle of a button's caption.</summary>
    private static double DifferenceAround(Vector2 centre, Bitmap expected, Bitmap seen) =>
        (from y in Enumerable.Range((int)centre.Y - 10, 20)
         from channel in Enumerable.Range(((int)centre.X - 30) * 4, 60 * 4)
         let index = y * seen.Width * 4 + channel
         select Math.Abs(seen.Pixels[index] - expected.Pixels[index])).Average();
}
