/*
 * Plays one trader in a market of several, each with a game of its own on a shared cloud. Move
 * makes one random move: it harms the link, mends it, travels or works a stall. After the last
 * move Settle must come first, then some frames for the cloud to catch up, and only then Faults,
 * which compares the cloud's slots with the farm's. The traders are handed one Random, so the
 * order in which they draw from it is part of what a seed replays.
 */
namespace Quillmoor.Tools;

/// <summary>A player who does nothing but trade, by pointer, never waits for the cloud's answer, and now and then signs out.</summary>
public sealed class Trader
{
    public static readonly Resource[] Goods = [Resource.Bread, Resource.Egg];

    private const int Level = 10;

    private readonly Random dice;
    private readonly SoakReport report;
    private readonly string id;

    public Trader(MemoryCloud cloud, string name, Random dice, SoakReport report)
    {
        (this.dice, this.report) = (dice, report);
        Game = TestGame.Online(cloud, name, Level, player => (player.Coins, player.Diamonds, player.INV) = (dice.Next(50, 2000), 1000, []));
        Array.ForEach(Goods, good => Game.With(good, 20));
        Game.ExpectError("");
        id = Game.UserId;
    }

    public TestGame Game { get; }

    public void Move(List<Trader> everyone)
    {
        Game.Use();
        try
        {
            // Of a hundred rolls 15 disturb, 25 recover, 12 may travel and 48 go to the stall. A
            // roll of 45 whose travel guard does not hold falls through to the stall, which then
            // gets 60.
            switch (dice.Next(100))
            {
                case < 15: Disturb(); break;
                case < 40: Recover(); break;
                case < 52 when Game.Scene.IsDeployed && !Game.Screens.uI_BlockLoadLogic.IsBlocking && (Game.IsOnline || GameControl.control.IsVisitor):
                    Travel(everyone);
                    break;
                default: UseStall(); break;
            }
        }
        catch (PlayException)
        {
            // The farm is still loading, or news from the cloud has changed the panel under the pointer.
            Game.Play(1, frameSeconds: 0.1f);
        }
    }

    /// <summary>Mends the link, and signs in again if the player was signed out, as the next start would.</summary>
    public void Settle()
    {
        Game.Use();
        Game.Link.Release();
        // Time passes before IsOnline is read, so that what the mended link lets through can take
        // effect first.
        Game.Play(0.5f);
        if (!Game.IsOnline)
        {
            report.Count("sign_ins_again");
            Game.Screens.uI_BlockLoadLogic.BlockInterface(false);
            Game.GoOnline();
        }
    }

    public IEnumerable<string> Faults()
    {
        var errors = Game.Log.Where(entry => entry.Severity == Severity.Error && !Mishaps.ExplainsError(entry.Message));
        var clouds = Game.Cloud.Get(CloudPaths.MarketItems(id)).Children.Select(slot => slot.Read<StrMarketItem>()).ToList();
        // The `is var at` always matches and only names the index. A slot that the cloud lacks
        // gives -1, which counts as stale before the index is used.
        var stale = Game.Slots.Where(slot => clouds.FindIndex(other => other.ItemId == slot.ItemId) is var at && (at < 0 || !Agrees(slot, clouds[at])));
        // Slots count from 0, so on a farm with six of them a cloud slot numbered 6 is a stray.
        var strays = clouds.Where(slot => slot.ItemId >= Game.Slots.Count);
        return
        [
            .. FarmChecks.Faults(Game), .. errors.Select(entry => entry.Message),
            .. stale.Select(slot => $"The cloud's slot differs from a {slot.MarketItemState} one."),
            .. strays.Select(slot => $"The cloud holds a {slot.MarketItemState} slot that the farm lacks."),
        ];

        // Slots that hold no sale differ only in what no player sees.
        static bool Agrees(StrMarketItem own, StrMarketItem clouds) => own.MarketItemState == MarketItemState.None
            ? clouds.MarketItemState == MarketItemState.None
            : (own.MarketItemState, own.Resource, own.Amount, own.Cost, own.PublicationTime, own.BuyerName)
                == (clouds.MarketItemState, clouds.Resource, clouds.Amount, clouds.Cost, clouds.PublicationTime, clouds.BuyerName);
    }

    private void Disturb()
    {
        // Each entry has one chance in four, so delays come up twice as often as drops. The count
        // is taken before the fault runs, so sign_outs also counts the times when SignOut finds
        // nothing to do.
        var (name, fault) = dice.Pick<(string, Action)>([("drops", Game.Link.Drop), ("delays", Game.Link.Hold), ("delays", Game.Link.HoldReplies), ("sign_outs", SignOut)]);
        report.Count(name);
        fault();
    }

    /// <summary>The player goes on trading signed out, at home, until a later move signs in again.</summary>
    private void SignOut()
    {
        if (Game.IsOnline && !ConnectionManager.instance.IsConnecting)
        {
            ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        }
    }

    private void Recover()
    {
        Game.Link.Release();
        // The dice come last, so they are thrown only when a sign-in is possible. Moving them
        // forward would change every later roll of a seed.
        if (!Game.IsOnline && !ConnectionManager.instance.IsConnecting && ConnectionManager.instance.IsInternetReachable() && dice.Next(3) == 0)
        {
            report.Count("sign_ins");
            ConnectionManager.instance.Connect(silent: true);
        }
    }

    /// <summary>Buyers go where most is on sale, so that they meet there.</summary>
    private void Travel(List<Trader> everyone)
    {
        // On a tie the earliest trader in the list wins. The host matters only when setting out
        // from home, as a visitor goes back to his own farm instead.
        var host = everyone.Where(other => other != this).MaxBy(other => other.Game.Slots.Count(slot => slot.IsSelling))!;
        var scene = Game.Scene;
        if (GameControl.control.IsVisitor)
        {
            scene.LoadOwnedFarmData();
        }
        else
        {
            scene.LoadVisitorFarmData(host.id, VisitorDirectToMarket: true);
        }
        Game.Play(2, frameSeconds: 0.1f);
    }

    private void UseStall()
    {
        if (!Game.Shows<UI_Market>() || !Game.CanTap("Slot0"))
        {
            if (Game.Shows("Close"))
            {
                Game.Tap("Close");
            }
            Game.OpenStall();
        }
        var slots = FarmRecords.Shown.GridEleMarket.MarketItems;
        var isVisiting = GameControl.control.IsVisitor;
        // A visitor can choose only among slots that are selling, while the owner can choose any
        // slot. With nothing to choose the move ends here.
        if (slots.FindAll(slot => slot.IsSelling || !isVisiting) is not [_, ..] choices)
        {
            return;
        }
        var slot = dice.Pick(choices);
        // One tap buys on another's farm and collects at home. The count follows the tap, so a tap
        // that throws PlayException is not counted.
        if (isVisiting || slot.IsSold)
        {
            Game.Tap($"Slot{slot.ItemId}");
            report.Count(isVisiting ? "purchases_tried" : "collections");
        }
        else if (!slot.IsSelling)
        {
            Game.Sell(dice.Pick(Goods), slot.ItemId);
            report.Count("offers");
        }
        else if (dice.Next(3) == 0)
        {
            Game.TapSlot(slot.ItemId);
            Game.TapTwice("market_EditSell_Withdraw");
            report.Count("withdrawals_tried");
        }
    }
}
