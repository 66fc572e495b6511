namespace Quillmoor.Production;

/// <summary>The steps that every producer takes to hand its goods over.</summary>
public static class Gathering
{
    /// <summary>Opens the storage-full pop-up when the goods do not fit.</summary>
    public static bool HasRoomOrComplains(Resource good, int amount)
    {
        var fits = InventoryStorage.Instance.HasEnoughSpace(good, amount);
        if (!fits)
        {
            UI_Manager.instance.ShowInventoryFullPopUp(good);
        }
        return fits;
    }

    /// <summary>
    /// Spends one unit of a feed or a tool. Without one it offers to buy it, and calls <paramref name="retry"/> once that is done.
    /// </summary>
    public static bool TrySpendOrOffer(SO_ResourceData good, InsufficientResRequestType request, Vector3 at, Action retry)
    {
        StrProductionRequirements[] oneUnit = [new(good, 1)];
        var spent = ExpenseManager.Instance.TrySpendResources(oneUnit, at);
        if (!spent)
        {
            UI_Manager.instance.ShowResourcesRequiredPopUp(request, oneUnit, retry, cancel: null, oneUnit);
        }
        return spent;
    }

    /// <summary>Runs <paramref name="use"/> if the barn holds the tool, or once one has been bought. It spends nothing.</summary>
    public static void WithTool(SO_ResourceData tool, Action use)
    {
        StrProductionRequirements[] oneTool = [new(tool, 1)];
        if (HelperGameControl.GetInsufficientResourcesRequirements(oneTool) is [_, ..] missing)
        {
            UI_Manager.instance.ShowResourcesRequiredPopUp(InsufficientResRequestType.SupplyResource, missing, use, cancel: null, oneTool);
        }
        else
        {
            use();
        }
    }

    /// <summary>Takes what an animal or a piece of gear has ready; false, after a complaint, when it does not fit.</summary>
    public static bool TryCollect(SO_ResourceData good, Vector3 at)
    {
        var fits = HasRoomOrComplains(good.Resource_Def, good.AmountProduced);
        if (fits)
        {
            PayYield(good, BonusCat.Bonus_Coll, at);
        }
        return fits;
    }

    /// <summary>Pays one yield of a good with its experience, and a bonus item when one is due.</summary>
    public static void PayYield(SO_ResourceData good, BonusCat bonusCounter, Vector3 at)
    {
        var bonus = HelperGameControl.GetBonusItem(HelperGameControl.CheckBonusReward(bonusCounter, good.ExpRew));
        var reward = new StrRewardEarned(good.ExpRew, good: new StrINVRes(good.Resource_Def, good.ResCat, good.AmountProduced));
        RewardManager.Instance.EarnRewardWithBonus(reward, bonus, EffectPlace.OnScreen(at), SaleType.UNKNOWN);
    }
}
