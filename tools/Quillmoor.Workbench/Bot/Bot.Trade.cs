/*
 * Sells goods through four outlets, in the order that Trade calls them: visitors, ship, stall and
 * truck. They draw on the same stock, so an earlier outlet can leave too little for a later one.
 * WorkPlan tells what is surplus or cannot be filled, CanSpare holds back the last seed of a crop,
 * and Spend follows the deals with the time they cost.
 */
namespace Quillmoor.Workbench;

// Turning goods into coins: the truck, the ship, the people at the gate and the stall.
public sealed partial class Bot
{
    private void Trade()
    {
        AnswerVisitors();
        LoadShip();
        KeepStall();
        SendTruck();
    }

    private void SendTruck()
    {
        var board = game.Board;
        if (!game.Scene.tutorial.LastTutoStep() || board.LoadingOrders)
        {
            return;
        }

        var plan = Plan();
        // FindAll returns a list of its own, so RemoveOrder can change the board's orders while
        // this loop runs.
        foreach (var order in board.Orders.FindAll(order => order.CurrentState == OrderState.Regular && !plan.CanFill(order.OrderRequirements)))
        {
            board.RemoveOrder(order.Id);
            Spend(HandlingSeconds);
        }
        // An order still recorded as finished is dealt with first, and a new one then waits for a
        // later call.
        if (board.TruckOnOrderBoard && board.Record.OrderFinished.State != OrderState.None)
        {
            board.TruckClicked();
            Spend(StrokeSeconds);
        }
        else if (board.TruckOnOrderBoard && board.Orders.FindAll(CanSend) is [_, ..] ready)
        {
            board.SendOrder(ready.MaxBy(order => order.ExpReward).Id);
            game.Play(1, frameSeconds: 0.25f);
            Spend(HandlingSeconds);
        }

        // Even a ready order must leave a seed behind: one that needs 5 of a crop is sent only
        // with 6 in stock.
        static bool CanSend(StrOrder order) => order.CurrentState == OrderState.Ready && order.OrderRequirements.Needs.TrueForAll(CanSpare);
    }

    private void LoadShip()
    {
        var dock = game.Dock;
        if (!dock.IsWorking || !dock.ShipOnDock)
        {
            return;
        }

        // The crates are searched again after each one sent, as it uses stock that another may
        // need. The loop ends only because SendCrate makes its crate count as filled.
        while (dock.Record.Orders.FindAll(CanFill) is [var crate, ..])
        {
            dock.ActivateElement_Interface();
            dock.SendCrate(crate.Id, ignoreLastResourceUse: false);
            Spend(HandlingSeconds);
        }
        if (dock.Record.Orders.TrueForAll(Shipment.IsFilled))
        {
            dock.ActivateElement_Interface();
            dock.SendShipment();
            Diary.Ships++;
            game.PlayUntil(() => !game.Screens.uI_Dock.Active);
        }

        static bool CanFill(StrDockCrate crate) =>
            !Shipment.IsFilled(crate) && CanSpare(new(crate.OrderRequirement.Good, crate.OrderRequirement.Amount));
    }

    private void AnswerVisitors()
    {
        var plan = Plan();
        foreach (var customer in game.Scene.NPCVisitorBase.Visitors.Where(IsWaiting).ToList())
        {
            var wish = customer.OrderVisitor.OrderRequirement;
            // Goods in stock are still refused when the plan has less than the wished amount to
            // spare.
            var sells = CanSpare(new(wish.Good, wish.Amount)) && plan.Surplus(wish.Good) >= wish.Amount;
            (sells ? (Action)customer.BtnYesCallback : customer.BtnNoCallback)();
            Spend(HandlingSeconds);
        }
        foreach (var giver in game.Scene.NPCMissionBase.Missions.Where(IsWaiting).ToList())
        {
            // A mission that brings neither coins nor a positive resource balance is declined,
            // whatever its conditions.
            var pays = giver.Slot.RewardEarned is { CoinsRew: > 0 } or { ResourceRew.Balance: > 0 };
            (pays && giver.CheckMissionConditions(giver.Slot.Mission) != "" ? (Action)giver.BtnYesCallback : giver.BtnNoCallback)();
            Spend(HandlingSeconds);
        }

        static bool IsWaiting(FarmCharacter character) => character.State == FarmCharacter.VisitorState.Waiting;
    }

    /// <summary>Collects what was sold, and offers what there is most too much of.</summary>
    private void KeepStall()
    {
        var stall = game.Element<Market>();
        // Below the market's unlock level the condition fails at once and no slot is touched.
        for (var slot = 0; Level >= Market.UnlockLevel && slot < game.Slots.Count; slot++)
        {
            if (game.Slots[slot].IsSold)
            {
                Push(slot);
                Spend(StrokeSeconds);
            }
            // The slot is read again here, so one that was just emptied can be filled in the same
            // round.
            if (game.Slots[slot] is { IsSold: false, IsSelling: false } && Plan().Glut() is (var good, > 0 and var amount))
            {
                Push(slot);
                stall.SetSellConfiguration(good);
                // These calls change the amount by steps. The large step down brings the draft to
                // its least, whatever it held, and the next climbs from there: counting from one
                // unit, an amount of 6 takes a step of 5.
                stall.SetSellConfigurationAmount(-MarketItems.MostUnits);
                stall.SetSellConfigurationAmount(amount - 1);
                stall.SetSellConfigurationCost(SaleDraft.Highest);
                stall.CallbackCreateSell();
                Spend(2 * HandlingSeconds);
            }
        }

        void Push(int slot)
        {
            // SellPushed works with the market's panel, so that is opened first, and only once for
            // several slots.
            if (!game.Screens.uI_Market.Active)
            {
                stall.ActivateElement_Interface();
            }
            stall.SellPushed(game.Slots[slot], game.Screens.uI_Market);
        }
    }
}
