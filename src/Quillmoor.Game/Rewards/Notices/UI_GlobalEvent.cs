namespace Quillmoor.Rewards;

/// <summary>The valley's greeting at a start, for players who have found their feet: once a season, for it welcomes them back.</summary>
public sealed class UI_GlobalEvent : InstantPopUpBase
{
    private const int FirstLevel = 5;

    private const int MonthsASeason = 3;

    private Dialog dialog = null!;
    private Label words = null!;

    public override bool CheckConditions(bool ignoreAlreadyinitializeCheck) => GameControl.control.playerData.Level >= FirstLevel;

    /// <summary>The season of the player's calendar (December opens the winter); a greeting closed in it waits for the next.</summary>
    public override string? News => Season(Time.Calendar.GetLocalNow().DateTime);

    private static string Season(DateTime day)
    {
        var shifted = day.AddMonths(1);
        return $"season {shifted.Year} {(shifted.Month - 1) / MonthsASeason}";
    }

    /// <summary>The greeting runs in even lines, with no word left alone on the last.</summary>
    public override void Show()
    {
        var room = new Vector2(dialog.Frame.Width!.Value - dialog.Frame.Padding.Total.X, float.PositiveInfinity);
        words.MaxWidth = EvenLines.Width(words.Text, words.Style, room);
        base.Show();
    }

    protected override Widget Build() => dialog = new Dialog("globalEvent_Title", Close, width: 900)
    {
        new Row(gap: 24) { new Picture(Icons.Get("Wheat"), 130), new Showcase(Icons.Get("basket"), 200), new Picture(Icons.Get("Corn"), 130) },
        (words = Label.Translated(Theme.Body, "globalEvent_Text")),
        new Button(Theme.Confirm, "globalEvent_Go", Close),
    };
}
