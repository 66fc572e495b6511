namespace Quillmoor.Core;

// A level is gained seconds before its screen pays for it. A save made in between counts the pay in, so that a crash loses none.
public sealed partial class PlayerData
{
    [NonSerialized]
    private List<StrRewardEarned>? owedRewards;

    public List<StrRewardEarned> OwedRewards => owedRewards ??= [];

    /// <summary>A shallow copy to be written: with all that is owed, and without an element that is not bought yet.</summary>
    public PlayerData AsSaved()
    {
        var saved = (PlayerData)MemberwiseClone();
        saved.GRID_ELE = GRID_ELE?.WithoutUnplaced()!;
        foreach (var reward in OwedRewards)
        {
            saved.Coins += reward.CoinsRew;
            saved.Diamonds += reward.DiamondsRew;
            if (reward.ResourceRew is { Balance: > 0 } good)
            {
                saved.INV = WithAdded(saved.INV ?? [], good);
            }
        }
        return saved;
    }

    private static List<StrINVRes> WithAdded(List<StrINVRes> rows, StrINVRes good) =>
        rows.Exists(row => row.Resource_Def == good.Resource_Def)
            ? rows.ConvertAll(row => row.Resource_Def == good.Resource_Def ? row with { Balance = row.Balance + good.Balance } : row)
            : [.. rows, good];
}
