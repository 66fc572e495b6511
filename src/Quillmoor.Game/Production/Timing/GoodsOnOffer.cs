namespace Quillmoor.Production;

/// <summary>What a fan shows: every unlocked crop or recipe by level and, to look forward to, the next locked one.</summary>
public readonly record struct GoodsOnOffer(SO_ResourceData[] Goods, bool LastIsLocked)
{
    public static GoodsOnOffer GetProductionDataByLevel(IEnumerable<SO_ResourceData> all)
    {
        var byLevel = all.OrderBy(good => good.UnlockLevel).ToArray();
        var unlocked = byLevel.Count(good => good.UnlockLevel <= GameControl.control.playerData.Level);
        return new GoodsOnOffer([.. byLevel.Take(unlocked + 1)], unlocked < byLevel.Length);
    }

    public bool IsUsable(int index) => !LastIsLocked || index < Goods.Length - 1 || Goods.Length == 1;
}
