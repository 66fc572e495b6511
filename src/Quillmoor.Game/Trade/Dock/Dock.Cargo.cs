namespace Quillmoor.Trade;

// Each crate pays as it is filled; the shipment pays when all are.
public sealed partial class Dock
{
    /// <summary>Off while the last shipment's bonus is counted up.</summary>
    private bool allowToActivateElement_Interface = true;

    public void SendCrate(int crateId, bool ignoreLastResourceUse)
    {
        var place = Record.Orders.FindIndex(crate => crate.Id == crateId && !Shipment.IsFilled(crate));
        if (!ShipOnDock || place < 0)
        {
            return;
        }
        var crate = Record.Orders[place];
        StrOrderRequirement[] lines = [crate.OrderRequirement];
        if (!ignoreLastResourceUse && lines.UseUpACrop)
        {
            UI_Manager.instance.ShowResourcesRequiredPopUp(InsufficientResRequestType.LastResources_OrderBoard, lines.Needs, Retry);
        }
        else if (!ExpenseManager.Instance.TrySpendResource(crate.OrderRequirement, ui_Element.GetCratePos(place)))
        {
            UI_Manager.instance.ShowResourcesRequiredPopUp(InsufficientResRequestType.Dock, lines.Missing, Retry, null, lines.Needs);
        }
        else
        {
            Record.Orders[place] = crate = crate with { State = OrderState.Ready, ExpReward = HelperGameControl.ClampXpAvoidMultiLevelUp(crate.ExpReward) };
            RewardManager.Instance.EarnReward(new StrRewardEarned(crate.ExpReward, crate.CoinsReward), ui_Element.GetCratePos(place), SaleType.SHIP_CRATE_FILL);
            ui_Element.CloseCrate(place);
        }

        void Retry()
        {
            ShowPanel();
            SendCrate(crateId, ignoreLastResourceUse: true);
        }
    }

    /// <summary>A full ship sails, an empty one asks whether it should, and one that is partly loaded stays.</summary>
    public void SendShipment()
    {
        if (ShipOnDock && Record.Orders.TrueForAll(Shipment.IsFilled))
        {
            CallNextShip(firstCall: false, skipShipment: false);
        }
        else if (ShipOnDock && !Record.Orders.Exists(Shipment.IsFilled))
        {
            ui_Element.ShowInterface_CastOff(CastOffAceptedCallback, ShowPanel);
        }
    }

    private void CastOffAceptedCallback() => CallNextShip(firstCall: false, skipShipment: true);

    private void CallNextShip(bool firstCall, bool skipShipment, long timeToArrive = 0) =>
        SendShipmentCallback(GameControl.control.ShipmentSent_FB(Record, Data, firstCall, skipShipment, timeToArrive), firstCall);

    private void SendShipmentCallback(Shipment next, bool firstCall)
    {
        var (timeSaved, basePoints) = (TimeToDeparture, Record.reward.CoinsRew);
        (Record.Orders, Record.ShipETA, Record.ShipETD, Record.reward) = (next.Crates, next.ETA, next.ETD, next.Reward);
        Record.shipPoints += next.Payout.CoinsRew;
        AutoSaveManager.ChangesMade = true;
        if (firstCall)
        {
            Ship.ArriveToDock(DockArrive, isTutorial: true);
        }
        else
        {
            RestartTask(ref shipTimer, ShowShipEarningsCoRo(next.Payout, timeSaved, basePoints));
        }
    }

    private IEnumerator<Wait> ShowShipEarningsCoRo(StrRewardEarned payout, long timeSaved, int basePoints)
    {
        // After a load the ship takes crates while it sails in; sent before it moors, it must not moor on arriving.
        ShipOnDock = false;
        Ship.HeaveTo();
        if (payout.CoinsRew > 0)
        {
            Pay(payout with { CoinsRew = 0 });
            allowToActivateElement_Interface = false;
            yield return Wait.For(ui_Element.ShowShipExpRewardBonusCoRo(timeSaved, basePoints, payout.CoinsRew - basePoints));
            allowToActivateElement_Interface = true;
        }
        ui_Element.HideInterface();
        yield return Wait.NextFrame;
        DockDeparture(fromInit: false);
    }

    /// <summary>Pays at once, so that nothing can come between; only the flying icons wait for the panel to close.</summary>
    private void Pay(StrRewardEarned reward)
    {
        var place = sceneLogic.GetCamera().WorldToScreen(Ship.Node.Position);
        RewardManager.Instance.EarnRewardAuxiliar(reward, place, StrRewardEarnedType.Regular, delay: UI_Dock.BonusSeconds);
        RewardManager.Instance.TryTrackReward(reward, SaleType.UNKNOWN, saleName: "");
    }
}
