/*
 * Shows a title, a description and an optional time next to a tile. Both ShowFor overloads end in
 * the one that fills the labels, remembers the tile and places the bubble at once. From then on
 * each late update places it again, so it keeps up with a tile that moves, and hides it when the
 * tile is no longer visible.
 */
namespace Quillmoor.Shell;

/// <summary>The bubble that describes a pressed tile. It stays above the tile, or beside it where there is no room above.</summary>
public sealed class UI_FloatingInfo : Panel
{
    private const float Gap = 12;

    private readonly Label titleText = new(Theme.Number);
    private readonly Label descriptionText = new(Theme.Small);
    private readonly Amount timeText = new(Icons.Get("clock"), style: Theme.Small);
    private Widget? subject;

    public UI_FloatingInfo() : base(Theme.Card) =>
        this.Padded(28, 20).AtMostWide(460).Over(Anchors.BottomLeft).Hidden()
            .Add(new Column(gap: 6) { titleText, descriptionText, timeText });

    /// <summary>
    /// A production time of zero becomes an empty string, which FillInfo takes as the sign to
    /// switch the time row off.
    /// </summary>
    public void ShowFor(Widget tile, SO_ResourceData good) => ShowFor(
        tile, LanguageManager.Text(good.Name), LanguageManager.Text(good.Description),
        good.TimeToProduce == 0
            ? ""
            : HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.MINUTES, good.TimeToProduce, true));

    public void ShowFor(Widget tile, string title, string description, string time = "")
    {
        FillInfo(title, description, time);
        subject = tile;
        Active = true;
        BringToFront();
        Follow(tile);
    }

    public void HideInfo() => Active = false;

    protected override void OnLateUpdate()
    {
        if (subject is { IsVisible: true })
        {
            Follow(subject);
        }
        else
        {
            HideInfo();
        }
    }

    private void FillInfo(string title, string description, string time)
    {
        (titleText.Text, descriptionText.Text, timeText.Label.Text) = (title, description, time);
        timeText.Active = time != "";
    }

    private void Follow(Widget tile)
    {
        // Position is reckoned as the bubble's middle, so margin is half its size plus the gap.
        // With a bubble 200 high and a tile 100 high, margin.Y is 112 and reach.Y 162, so it goes
        // above only if the tile's middle is at least 274 below the top; otherwise it goes to the
        // left.
        var margin = Size / 2 + new Vector2(Gap);
        var reach = tile.Size / 2 + margin;
        bool fitsAbove = tile.ScreenCenter.Y + reach.Y + margin.Y <= Display.Height;
        Position =
            Vector2.Clamp(tile.ScreenCenter + (fitsAbove ? reach * Vector2.UnitY : -reach * Vector2.UnitX), margin, Display.Size - margin);
    }
}
