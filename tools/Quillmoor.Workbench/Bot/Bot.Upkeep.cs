/*
 * Spends coins, diamonds and supplies on a bigger and faster farm. Improve runs the steps one
 * after another on the same purse and stock, so their order is a ranking: what an earlier step
 * spends is gone for a later one, and repairs get the coins that the shop leaves. The steps test
 * for themselves whether a thing is due and can be paid for, so Improve can be called at any time
 * and simply passes over what is out of reach.
 */
namespace Quillmoor.Workbench;

// Making more of the farm: repairs, larger stores, cleared and bought land, longer queues and medals.
public sealed partial class Bot
{
    /// <summary>
    /// A workshop gains at most one slot in each call of LengthenQueues until it has this many.
    /// </summary>
    private const int WantedQueueSlots = 3;

    /// <summary>Never spent on convenience, so that a lost seed can always be bought again.</summary>
    private const int DiamondsKept = 10;

    private void Improve()
    {
        OpenFinishedWork();
        EnlargeStores();
        ClearLand();
        LengthenQueues();
        BuyLostSeeds();
        CatchUp();
        ClaimMedals();
        Shop();
        Repair();
    }

    private void OpenFinishedWork()
    {
        // The sites are collected into an array before the first click, so a click that changes a
        // site's state cannot disturb the search.
        GridElementLogic[] finished =
        [
            .. All<ProductionBuilding>().Where(site => site.IsReadyToUnwrap),
            .. All<Dock>().Where(site => site.IsUnderConstruction && site.CheckBuildingIsReadyToUse()),
            .. All<InstantProducer>().Where(site => site.IsUnderConstruction && site.CheckBuildingIsReadyToUse()),
            .. All<UpgradeableProducer>().Where(site => site.IsUnderConstruction && site.CheckBuildingIsReadyToUse()),
        ];
        foreach (var site in finished)
        {
            site.OnPointerClick();
            Spend(HandlingSeconds);
        }
    }

    private void Repair()
    {
        var (dock, mine) = (game.Dock, game.Element<InstantProducer>());
        Pay(dock.IsBroken, dock.Data.UnlockLevel, dock.Data.Cost_ToBuild, dock.RepairCallback);
        Pay(mine.IsBroken, mine.Data.UnlockLevel, mine.Data.Cost_ToBuild, mine.RepairCallback);
        foreach (var spot in All<UpgradeableProducer>().Where(spot => spot.Level < UpgradeableProducer.MaxLevel))
        {
            // A first repair is due at its plain cost, a further upgrade only with three times
            // that in the purse: at a cost of 500, from 500 and 1500 coins. The filter on MaxLevel
            // above keeps the index to levels that can still rise.
            var price = spot.Data.Costs_Slots[spot.Level] * (spot.IsBroken ? 1 : LuxuryFactor);
            Pay(!spot.IsUnderConstruction, spot.Data.UnlockLevel, price, spot.RepairCallback);
        }

        // The coins are only compared here, and nothing is deducted; that is left to the callback.
        void Pay(bool isDue, int level, int coins, Action repair)
        {
            if (isDue && Level >= level && game.Player.Coins >= coins)
            {
                repair();
                Spend(HandlingSeconds);
            }
        }
    }

    private void EnlargeStores()
    {
        foreach (var store in All<StorageBuilding>())
        {
            // Time is spent only if UpgradeStorage reports success, even when the supplies were
            // covered.
            if (StorageUpgrade.For(store.Data) is { IsCovered: true } upgrade && upgrade.UpgradeStorage(store.Position))
            {
                Spend(2 * HandlingSeconds);
            }
        }
    }

    private void ClearLand()
    {
        All<GatheringFacility>().FindAll(plant => plant is { IsStump: true, Removed: false }).ForEach(stump => Clear(stump, stump.Data.RemovalResData));
        All<Obstacle>().FindAll(obstacle => !obstacle.Removed).ForEach(obstacle => Clear(obstacle, obstacle.Data.RemovalResData));

        // The cheapest plots are those next to the farm.
        if (All<Expansion>().Where(plot => plot.Record.GridEle_Def != GridElement.None).MinBy(plot => plot.Record.BuyResReqCount) is { } next
            && Level >= next.Data.UnlockLevel && next.Record.BuyResReq.All(supply => Stock(supply) >= next.Record.BuyResReqCount))
        {
            // Only the cheapest plot is considered: if its level or any of its supplies is
            // wanting, no dearer plot is tried.
            game.Open(next);
            game.Tap("expansion_Buy");
        }

        void Clear(IRemovable thing, SO_ResourceData tool)
        {
            // Stock is read again for each stump or obstacle, so clearing stops for a tool as soon
            // as the last one is used.
            if (game.Scene.tutorial.LastTutoStep() && Stock(tool.Resource_Def) > 0)
            {
                thing.RemoveWithResource();
                Spend(HandlingSeconds);
            }
        }
    }

    private void LengthenQueues()
    {
        foreach (var workshop in All<ProductionBuilding>().Where(workshop => !workshop.IsUnderConstruction))
        {
            // With 14 diamonds a slot for 5 is not bought, as 9 would remain. A wish with no coins
            // in its price also holds this back, as it may need diamonds, be it for tickets.
            if (workshop.Record.SlotCount < WantedQueueSlots && game.Player.Diamonds - workshop.BuySlotCost >= DiamondsKept
                && !Wishes.Any(kind => MenuOffer.For(kind)!.Price.Coins == 0))
            {
                workshop.BuySlotCallback();
                Spend(HandlingSeconds);
            }
        }
    }

    private void BuyLostSeeds()
    {
        foreach (var crop in Data.Field.ProductionData.Where(crop => crop.UnlockLevel <= game.Scene.AnnouncedLevel))
        {
            // A crop still growing will bring its seed back, so it counts as lost only when there
            // is none in stock and none in the fields. DiamondsKept does not apply here, as this
            // is what that reserve is for.
            if (Stock(crop.Resource_Def) == 0 && HelperGameControl.ThereAreResourcesHarvesting(crop.Resource_Def) == 0
                && game.Player.Diamonds >= GameControl.DiamondsToBuy(crop.ProdReq))
            {
                GameControl.control.AcceptInsufficientResourcestOperation(crop.ProdReq, () => Spend(HandlingSeconds));
            }
        }
    }

    private void ClaimMedals()
    {
        // Scores already claimed are skipped, and one of the rest must be reached. With steps of
        // 10, 50 and 100, one claimed and a score of 60, the 50 can be claimed.
        if (!game.Scene.tutorial.LastTutoStep()
            || !game.Player.achAggregate.Exists(medal => medal.totalScore.Skip(medal.achievementsClaimed).Any(score => medal.currentScore >= score)))
        {
            return;
        }

        game.Element<MainBuilding>().OnPointerClick();
        // The panel gets a second of play to appear before its rows are looked for.
        game.Play(1, frameSeconds: 0.1f);
        var row = game.Widget<UI_DisplayAchievement>(row => row.CanBeClaimed);
        // The row may lie outside the visible part of the list, where a tap would not reach its
        // button.
        row.FindAbove<ScrollView>()!.ScrollTo(row);
        game.Tap(row.Branch().OfType<Button>().Single());
        game.Tap("Close");
        Spend(HandlingSeconds);
        CatchUp();
    }
}
