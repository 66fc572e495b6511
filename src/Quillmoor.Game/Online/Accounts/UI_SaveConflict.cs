/*
 * Puts two saves side by side and runs the callback of the one the player keeps. ShowConflictPanel
 * fills the shared row with one panel for each save, and Build places that same row in the dialog.
 * Each panel shows the name, level progress and balances of its save above a button that applies
 * the choice and hides the screen.
 */
namespace Quillmoor.Online;

/// <summary>Shows the device's farm beside the cloud's and lets the player keep one. It cannot be closed without a choice.</summary>
public sealed class UI_SaveConflict : Screen
{
    /// <summary>
    /// Build and ShowConflictPanel share this one row, so its contents can be replaced without
    /// building the dialog again.
    /// </summary>
    private readonly Row sides = new(gap: 32);

    public void ShowConflictPanel(PlayerData deviceData, PlayerData cloudData, Action onDeviceDataSelected, Action onCloudDataSelected)
    {
        // Removes the panels of an earlier conflict, whose buttons still hold the old callbacks.
        sides.Clear();
        sides.Add(Side("KeepDevice", "conflict_Device", "home", deviceData, onDeviceDataSelected));
        sides.Add(Side("KeepCloud", "conflict_Cloud", "cloud", cloudData, onCloudDataSelected));
        BringToFront();
        Show();
    }

    public void HidePanel() => Hide();

    protected override Widget Build() => new Dialog("conflict_Title", width: 1240) { Label.Translated(Theme.Body, "conflict_Text"), sides };

    /// <summary>At the highest level the bar is full, and there is nothing to count towards.</summary>
    private static Widget DisplayLevelBar(long expCurrent, int levelCurrent)
    {
        // Points are totals, so progress is measured from the start of the level. If the level
        // starts at 100 and the next at 250, 160 points fill (160 - 100) / (250 - 100) = 0.4 of
        // the bar, labelled 60 / 150. A next of 0 means that the table has no further level, and
        // that case also avoids dividing by a negative span.
        var (start, next) = (PointsOf(levelCurrent), PointsOf(levelCurrent + 1));
        var bar = new ProgressBar(Theme.BlueBar, width: 320, height: 52)
        {
            Value = next == 0 ? 1 : (expCurrent - start) / (float)(next - start),
        };
        bar.Add(new Label(Theme.OutlinedSmall, next == 0 ? LanguageManager.Grouped(expCurrent - start) : $"{LanguageManager.Grouped(expCurrent - start)} / {LanguageManager.Grouped(next - start)}").OneLine());
        return new Row(gap: 8) { new LevelStar(levelCurrent, size: 104), bar };

        // A level without a row gives 0, which the caller reads as the end of the table. If a
        // level has several rows, the last one counts.
        static long PointsOf(int level) =>
            Data_Manager.instance.LevelProgression_Data.LevelsProgresion.Where(row => row.Level == level).Select(row => (long)row.Points).LastOrDefault();
    }

    private Panel Side(string buttonName, string headingKey, string icon, PlayerData save, Action keep) => new Panel(Theme.Tile)
    {
        new Column(gap: 20)
        {
            new Row { new Picture(Icons.Get(icon), 80), Label.Translated(Theme.Heading, headingKey).OneLine().AtMostWide(380) },
            new Label(Theme.Hint, save.DisplayName ?? "").OneLine().AtMostWide(460),
            DisplayLevelBar(save.Xp, save.Level),
            new Row(gap: 40) { new Amount(Icons.Get("coin"), save.Coins), new Amount(Icons.Get("diamond"), save.Diamonds) },
            new Button(Theme.Confirm, "conflict_Keep", () =>
            {
                // The choice is applied before the panel hides, so a callback that throws leaves
                // the panel up.
                keep();
                HidePanel();
            }).Named(buttonName),
        },
    }.Wide(540).Padded(24, 28);
}
