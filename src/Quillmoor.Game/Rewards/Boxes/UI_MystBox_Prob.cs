namespace Quillmoor.Rewards;

/// <summary>One thing that a box may hold, with its chance. A good says what it is when pressed.</summary>
public sealed class UI_MystBox_Prob : ResourceTile
{
    public UI_MystBox_Prob(Prize prize, double percent) : base(side: 164)
    {
        string resPercent = LanguageManager.Percent(percent);
        if (prize.Good is { } good)
        {
            Show(good, resPercent);
        }
        else
        {
            Show(prize.Picture, resPercent);
        }
        Add(new Label(Theme.OutlinedSmall, $"x{LanguageManager.Grouped(prize.Amount)}").OneLine().At(Anchors.TopRight, -10, -6));
    }
}
