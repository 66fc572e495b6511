namespace Quillmoor.Rewards;

/// <summary>A booster's picture, its strength in stars and two lines about it, all with trial values.</summary>
public sealed class UI_BoosterCard : Panel
{
    private const int Stars = 3;

    public UI_BoosterCard() : base(Theme.SelectedTile)
    {
        Add(new Row(gap: 10)
        {
            new Picture(Icons.Get("coin-bag"), 130),
            new Column(gap: 8)
            {
                new Row(gap: 2) { Enumerable.Range(0, Stars).Select(_ => new Picture(Icons.Get("star"), 60)) },
                Label.Translated(Theme.Number, "booster_Line1").OneLine(),
                Label.Translated(Theme.Small, "booster_Line2").OneLine(),
            }.Wide(220),
        });
        this.Stretched();
    }
}
