namespace Quillmoor.Core;

/// <summary>The kinds of work that count, each for itself, towards a bonus item.</summary>
public enum BonusCat
{
    Bonus_Har,
    Bonus_Coll,
    Bonus_Gath,
    Bonus_Prod,
    Bonus_Pets,
}

// Now and then, work turns up a tool or a supply; most often one that the player is short of.
public static partial class HelperGameControl
{
    private static readonly BonusGroup[] BonusGroups =
    [
        new([Resource.Saw, Resource.Axe, Resource.Dynamite, Resource.TNT], ShortBelow: 5, WeightWhenShort: 10, Weight: 3),
        new([Resource.Shovel], ShortBelow: 5, WeightWhenShort: 0.5f, Weight: 0.2f),
        new([Resource.Bolt, Resource.DuctTape, Resource.Plank, Resource.Nail, Resource.Screw, Resource.WoodPanel],
            ShortBelow: 3, WeightWhenShort: 5, Weight: 1),
        new([Resource.LandDeed, Resource.Mallet, Resource.MarkerStake], ShortBelow: 1, WeightWhenShort: 0.5f, Weight: 0.2f, FromLevel: 22),
        new([Resource.Pickaxe], ShortBelow: 1, WeightWhenShort: 5, Weight: 1, FromLevel: 34),
    ];

    /// <summary>Counts the experience and tells whether a bonus item is due: one, however many thresholds were passed.</summary>
    public static bool CheckBonusReward(BonusCat kind, int xp)
    {
        var tuning = Data_Manager.instance.Static_Data;
        return kind switch
        {
            BonusCat.Bonus_Har => Count(ref Player.Bonus_Har, tuning.Bonus_Har_Freq),
            BonusCat.Bonus_Coll => Count(ref Player.Bonus_Coll, tuning.Bonus_Coll_Freq),
            BonusCat.Bonus_Gath => Count(ref Player.Bonus_Gath, tuning.Bonus_Gath_Freq),
            BonusCat.Bonus_Prod => Count(ref Player.Bonus_Prod, tuning.Bonus_Prod_Freq),
            BonusCat.Bonus_Pets => Count(ref Player.Bonus_Pets, tuning.Bonus_Pets_Freq),
            _ => false,
        };

        bool Count(ref int counter, float xpPerItem)
        {
            int before = counter;
            counter += xp;
            return MathF.Floor(before / xpPerItem) < MathF.Floor(counter / xpPerItem);
        }
    }

    /// <summary>One drawn good when a bonus is due, else an empty reward.</summary>
    public static StrRewardEarned GetBonusItem(bool due)
    {
        if (!due)
            return default;
        var good = DrawWeighted([.. BonusGroups.Where(group => Player.Level >= group.FromLevel).SelectMany(group => group.Drops)]);
        return new StrRewardEarned(good: new StrINVRes(good, InventoryManager.GetCategory(good), 1));
    }

    /// <summary>Each entry comes up in proportion to its weight.</summary>
    public static Resource DrawWeighted(IReadOnlyList<StrDropPond> drops)
    {
        float draw = Dice.Real(0, drops.Sum(drop => drop.Weight));
        float passed = 0;
        foreach (var drop in drops)
        {
            passed += drop.Weight;
            if (passed >= draw)
                return drop.Resource;
        }
        return drops[0].Resource;
    }

    /// <summary>One entry of a drop table.</summary>
    public readonly record struct StrDropPond(float Weight, Resource Resource);

    private sealed record BonusGroup(Resource[] Goods, int ShortBelow, float WeightWhenShort, float Weight, int FromLevel = 0)
    {
        public IEnumerable<StrDropPond> Drops =>
            Goods.Select(
                good => new StrDropPond(InventoryManager.Instance.Get(good).Balance < ShortBelow ? WeightWhenShort : Weight, good));
    }
}
