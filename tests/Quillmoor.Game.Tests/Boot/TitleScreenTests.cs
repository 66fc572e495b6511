/*
 * Looks for overlapping buttons and texts on the title screen in each language and at three window
 * sizes. A fresh game is started for each language, played past the consent form until the last
 * buttons can be tapped, and then resized in place. Faults are collected over the whole run and
 * reported together, so one failure shows the full extent of a layout problem.
 */
namespace Quillmoor.Game.Tests.Boot;

public class TitleScreenTests
{
    private static readonly Vector2[] WindowSizes = [new(960, 540), new(1280, 720), new(1920, 1080)];

    [Fact]
    public void No_button_or_text_lies_over_another_in_any_language_at_any_size()
    {
        var faults = new List<string>();
        foreach (var language in Enum.GetValues<Language>())
        {
            // The language is stored in the preparation step, so that the title screen is built
            // with it from the start.
            using var game = new TestGame(new TestSetup { Prepare = _ => Preferences.Set(PreferenceKeys.Language, (int)language) });
            game.PlayUntil(() => game.Shows("consent_Refuse") && game.CanTap("consent_Refuse"));
            game.Tap("consent_Refuse");
            game.PlayUntil(() => game.Shows("preLoad_NoTutorial") && game.CanTap("preLoad_NoTutorial"));
            foreach (var pixels in WindowSizes)
            {
                Display.Pixels = pixels;
                // One frame has to pass for the layout to follow the new window size before
                // positions are compared.
                game.Step();
                var parts = PartsOf(game.Widget<TitleScreen>());
                // Each part is compared only with those after it, so a pair is reported once and
                // no part is compared with itself.
                faults.AddRange(
                    from i in Enumerable.Range(0, parts.Count)
                    from other in parts.Skip(i + 1)
                    where LayoutTests.Overlap(parts[i], other)
                    select $"{language}, {pixels.X}x{pixels.Y}: {Describe(parts[i])} lies over {Describe(other)}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The logo and the buttons, each as a whole with its letters, and the texts that stand alone.</summary>
    private static List<Widget> PartsOf(TitleScreen screen) =>
        [.. screen.VisibleBranch().Where(widget => (widget is Logo or Button || widget is Label { Text: not "" })
            && widget.Parent?.FindAbove<Button>() == null && widget.Parent?.FindAbove<Logo>() == null)];

    private static string Describe(Widget widget) => widget is Label label ? $"\"{label.Text}\"" : widget.Name;
}
