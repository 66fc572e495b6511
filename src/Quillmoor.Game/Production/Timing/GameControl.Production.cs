namespace Quillmoor.Core;

public sealed partial class GameControl
{
    /// <summary>The <see cref="StrMission.Id"/> of a good that was made for no mission.</summary>
    public const int NoMissionId = -1;

    /// <summary>Works out what picking a finished good earns, and its bonus item. The caller pays both.</summary>
    /// <param name="bonusBonusReward">The share of extra experience that the building's mastery gives.</param>
    public void PickResInProduction_FB(
        Resource resourceToPick, int amouontToPick, float bonusBonusReward, StrMission strMissionToUpdate,
        Action<StrRewardEarned, StrRewardEarned> callbackAction)
    {
        var xp = (int)MathF.Ceiling((bonusBonusReward + 1) * (amouontToPick * Data_Manager.instance.Good(resourceToPick).ExpRew));
        var goods = strMissionToUpdate.Id == NoMissionId
            ? new StrINVRes(resourceToPick, InventoryManager.GetCategory(resourceToPick), amouontToPick)
            : default;
        var bonus = HelperGameControl.GetBonusItem(HelperGameControl.CheckBonusReward(BonusCat.Bonus_Prod, xp));
        callbackAction(new StrRewardEarned(xp, good: goods), bonus);
    }

    /// <summary>
    /// Charges for finishing a construction and pays its experience; false, with nothing changed, when diamonds are short.
    /// </summary>
    public bool CheckBuildInstant_ProductionBuilding(int xpToAdd, Vector3 gridPos, int diamonds)
    {
        if (!ExpenseManager.Instance.TrySpendDiamonds(diamonds, gridPos, ExpenseType.INSTANT_BUILDING))
        {
            return false;
        }
        RewardManager.Instance.EarnReward(new StrRewardEarned(xpToAdd), EffectPlace.OnScreen(gridPos), SaleType.UNKNOWN);
        return true;
    }
}
