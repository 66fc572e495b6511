namespace Corvane.LiveOps.Views;

/// <summary>One prize: its picture, with the amount across its foot.</summary>
public sealed class LiveOpsGivenItem : Widget
{
    private const int ManyIsBiggerThan = 10;
    private const int ManyCoins = 500;
    private const float LargeSide = 130;

    public LiveOpsGivenItem(LiveOpsPrize prize, float side)
    {
        Prize = prize;
        this.Sized(side, side + 14);
        Add(new Picture(PictureOf(prize), side).Aligned(Anchors.Top));
        Add(new Label(side < LargeSide ? Theme.OutlinedSmall : Theme.Outlined, (prize.IsCurrency ? "" : "x") + LanguageManager.Grouped(prize.Amount))
            .OneLine().At(Anchors.Bottom, 0, -6));
    }

    public LiveOpsPrize Prize { get; }

    /// <summary>Where the prize is drawn inside a widget, or the middle of the screen when it is not.</summary>
    public static Vector2 PlaceOf(LiveOpsPrize prize, Widget? within) =>
        within?.Branch().OfType<LiveOpsGivenItem>().FirstOrDefault(item => item.Prize == prize && item.IsActive)?.ScreenCenter ?? Display.Center;

    private static Sprite PictureOf(LiveOpsPrize prize) =>
        prize.IsDiamonds ? Icons.Get(prize.Amount >= ManyIsBiggerThan ? "diamonds-3" : "diamonds-1")
        : prize.IsCoins ? Icons.Get(prize.Amount >= ManyCoins ? "coins-3" : "coins-1")
        : Data_Manager.instance.Good(prize.GenerateReward().ResourceRew.Resource_Def).sprActive;
}
