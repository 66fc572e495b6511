namespace Quillmoor.Rewards;

/// <summary>One reward of a pack on its tile.</summary>
public sealed class UI_MultiRewardItem : ResourceTile
{
    public UI_MultiRewardItem(Sprite picture, float side) : base(side) => Show(picture, "x1");

    /// <param name="currencySign">Stands before an amount of coins or diamonds.</param>
    public UI_MultiRewardItem(StrRewardEarned reward, float side, string currencySign = "x") : base(side)
    {
        if (Data_Manager.instance.FindResourceData(reward.ResourceRew.Resource_Def) is { } good)
        {
            Show(good, $"x{LanguageManager.Grouped(reward.ResourceRew.Balance)}");
            return;
        }
        var (icon, amount) = reward.CoinsRew > 0 ? ("coins-2", reward.CoinsRew) : reward.DiamondsRew > 0 ? ("diamonds-2", reward.DiamondsRew) : ("xp", reward.XpRew);
        Show(Icons.Get(icon), currencySign + LanguageManager.Grouped(amount));
    }
}
