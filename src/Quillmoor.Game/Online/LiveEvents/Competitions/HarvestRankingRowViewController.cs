/*
 * Draws one ranking row from a PlayerRanking. The constructor lays out the widgets once and
 * SetData refills them on every refresh, so RankingList can keep one row per player id and slide
 * it as the place changes.
 */
namespace Corvane.LiveOps.Views.Competition;

/// <summary>One row of a ranking: place, name, points, and a present where the place wins one.</summary>
public sealed class HarvestRankingRowViewController : Panel
{
    public const float RowWidth = 820;
    public const float RowHeight = 86;

    private static readonly string[] Metals = ["gold", "silver", "bronze"];

    private readonly Widget place = new();
    private readonly Label name = new Label(Theme.Number.Sized(34)).OneLine().Left();
    private readonly Amount points = new(icon: null);
    private readonly Picture present = new(size: 62);

    public HarvestRankingRowViewController() : base(Theme.Tile) =>
        this.Sized(RowWidth, RowHeight).Padded(16, 0, 20, 0).Add(new Row(gap: 18) { place.Sized(76), name.Growing(), points, present }.Stretched());

    public PlayerRanking Data { get; private set; } = new();

    public bool IsCurrentUser => Data.PlayerId == GameControl.control.playerData.UserId;

    /// <summary>A medal for the first three places, a number for the rest.</summary>
    public static Widget PlaceMark(int position) => position <= Metals.Length
        ? new Picture(Icons.Get($"medal-{Metals[position - 1]}"), 76)
        : new Panel(Theme.Well with { Radius = 999 }) { new Label(Theme.Number.Sized(32), $"{position}").OneLine() }.Sized(62);

    public void SetData(PlayerRanking data, SO_ResourceData resourceData)
    {
        // Stored first because IsCurrentUser, read for the skin, compares the id held in Data.
        Data = data;
        Skin = IsCurrentUser ? Theme.SelectedTile : Theme.Tile;
        // PlaceMark builds a new widget on each call, so without clearing, a refreshed row would
        // hold two marks.
        place.Clear();
        place.Add(PlaceMark(data.Position));
        name.Text = string.IsNullOrWhiteSpace(data.PlayerName) ? LanguageManager.Text("harvest_Unnamed") : data.PlayerName;
        (points.Icon.Sprite, points.Value) = (resourceData.sprActive, data.Points);
        // Positions count from 1: place 2 reads Metals[1] and shows gift-silver, place 4 shows the
        // plain gift, and a place without prizes shows no picture.
        present.Sprite = HarvestCompetition.PrizesOf(data).Count == 0 ? null
            : Icons.Get(data.Position <= Metals.Length ? $"gift-{Metals[data.Position - 1]}" : "gift");
    }
}
