/*
 * Fills free order slots with new customers and puts the waiting ones back when a farm is shown.
 * CallNPCsIn checks slot, time and available characters, has GameControl generate an order, stores
 * it and passes it to CreateVisitor. The restore methods call CreateVisitor with isWaiting set, so
 * those customers appear in place. The saved slots are the shared state, and Store is where this
 * class writes them.
 */
namespace Quillmoor.Visitors;

/// <summary>Brings customers to the farm, each with an order for one good, and keeps their orders in the saved slots.</summary>
public sealed partial class NPCVisitorBase : CharacterHost<NPCVisitor>
{
    private const long MillisecondsBetweenVisits = 5 * 60_000;

    public IReadOnlyList<NPCVisitor> Visitors => Present;

    public IEnumerable<NPCVisitor> LeaveVisitorsNPC => Leaving;

    /// <summary>A slot's id is its index.</summary>
    public GridEleNPCVisitorsBase GridElement => FarmOnScreen.GridEleNPCVisitorsBase;

    public override void CallNPCsIn()
    {
        var slots = GridElement.Visitors.Take(GridElement.maxVisitors).ToList();
        var free = slots.FindIndex(slot => slot.State == VisitorOrderState.Done);
        // The latest stamp among the usable slots counts, and both opening and closing an order
        // set one: opened at minute 0 and closed at minute 2, the next customer can come only
        // after minute 7. Testing free first also keeps Max from running on an empty list.
        if (free < 0 || slots[free].Id == -1 || GameControl.ServerTime - slots.Max(slot => slot.lastOrderTime) <= MillisecondsBetweenVisits)
        {
            return;
        }
        Visitor[] pool = [.. FreeCharacters().Where(character => character.ordersEnabled).Select(character => character.NpcEnum)];
        if (pool.Length > 0)
        {
            var order = Control.GenerateVisitorOrders_FB(slots[free].Id, pool);
            // Stored before the character exists, because NPCVisitor reads its order from the slot
            // and not from this variable.
            Store(order);
            CreateVisitor(order, isWaiting: false);
        }
    }

    public void CreateVisitor(StrOrderVisitor visitorsOrders, bool isWaiting)
    {
        if (Data_Manager.instance.FindVisitorEntityData(visitorsOrders.Visitor) is not { } data)
        {
            return;
        }
        var visitor = FarmCharacter.Create(new NPCVisitor(this), data, Node);
        Present.Add(visitor);
        visitor.GetIntoGame(isWaiting, visitorsOrders.Id, ChooseRoute(WayPoints.Customers), isTutorial);
        if (isTutorial)
        {
            sceneLogic.tutorial.CamFollowObject(visitor.Node, 0.8f, 6, false);
        }
    }

    protected override void RestoreOnOwnFarm() => PlaceWaitingCustomers();

    protected override void RestoreOnVisitedFarm()
    {
        if (!Control.IsNPCFarm)
        {
            PlaceWaitingCustomers();
        }
        else if (Control.visitorData.UserId == SO_NPCFarm.MikeId)
        {
            // This order is made up on the spot and not stored; it only says whom to show.
            CreateVisitor(new StrOrderVisitor { Visitor = Visitor.MIKE }, isWaiting: true);
        }
        else
        {
            Journal.Error("Undefined NPC Farm (CheckToRestockNPCMarketItems)");
        }
    }

    private void PlaceWaitingCustomers()
    {
        foreach (var order in GridElement.Visitors.Where(slot => slot.State == VisitorOrderState.Waiting))
        {
            CreateVisitor(order, isWaiting: true);
        }
    }

    /// <summary>
    /// Relies on the id being a valid index into the slots, and flags the change for saving.
    /// </summary>
    private void Store(StrOrderVisitor order)
    {
        GridElement.Visitors[order.Id] = order;
        AutoSaveManager.ChangesMade = true;
    }
}
