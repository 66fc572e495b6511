namespace Quillmoor.Core;

// The dock keeps nothing in the cloud.
public sealed partial class GameControl
{
    /// <summary>Settles the shipment that the record holds and draws the next; the record itself is left as it is.</summary>
    /// <param name="firstCall">The next ship needs no voyage.</param>
    /// <param name="skipShipment">The ship left without its cargo, and pays nothing.</param>
    /// <param name="timeToArrive">Milliseconds, in place of a whole voyage.</param>
    public Shipment ShipmentSent_FB(GridEleDock dock, SO_GridEle_DockData DockData, bool firstCall, bool skipShipment, long timeToArrive = 0)
    {
        var crates = DrawCrates(perRow: 1 + DockData.CratesUnlockLevels.Count(level => level <= playerData.Level));
        var hoursEarly = (int)Math.Max(0, GameTime.Until(dock.ShipETD, Shipment.LongestStay(DockData)) / TimeSpan.MillisecondsPerHour);
        var payout = firstCall || skipShipment
            ? default
            : new StrRewardEarned(HelperGameControl.ClampXpAvoidMultiLevelUp(dock.reward.XpRew), dock.reward.CoinsRew + hoursEarly, good: dock.reward.ResourceRew);
        var reward = HelperGameControl.GenerateRewardShipmentDock();
        var arrival = ServerTime + (timeToArrive > 0 || firstCall ? timeToArrive : DockData.ETA * Countdown.Minute);
        return new Shipment(crates, arrival, arrival + Shipment.DrawStay(DockData), reward, payout);
    }

    /// <summary>No two rows ask for goods of one building, so that they can be made side by side.</summary>
    private static List<StrDockCrate> DrawCrates(int perRow)
    {
        List<StrDockCrate> crates = [];
        List<Resource> resToIgnore = [];
        for (var row = 0; row < Shipment.Rows; row++)
        {
            var crate = HelperGameControl.GenerateOrderDock(resToIgnore, perRow) with { State = OrderState.Regular, HelpeprId = "", HelpeprName = "" };
            var good = crate.OrderRequirement.Resource_Def;
            resToIgnore.AddRange(Data_Manager.instance.FindProductionBuildingByResourceProduced(good)?.ProductionData.Select(made => made.Resource_Def) ?? [good]);
            crates.AddRange(Enumerable.Range(row * perRow, perRow).Select(id => crate with { Id = id }));
        }
        return crates;
    }
}
