namespace Quillmoor.Tools;

/// <summary>
/// Eight players sell, buy, withdraw and collect over bad links. Nothing else makes or uses their goods and coins, so each kind's sum
/// must stay, and once the links are mended every slot in the cloud must say what its owner's farm says.
/// </summary>
public sealed class TradeSoak : ISoak
{
    private const int Players = 8;

    /// <summary>Short enough that no character buys what stays unsold, which would bring coins in from outside.</summary>
    private const int MovesInAMarket = 800;

    private const int SettlingFrames = 100;

    public string Name => "trade";
    public string Description => "Makes that many moves among eight traders whose links are delayed and dropped.";
    public int FullSize => 8000;

    public void Run(int size, int seed, SoakReport report)
    {
        for (var done = 0; done < size; done += MovesInAMarket)
        {
            HoldMarket(Math.Min(MovesInAMarket, size - done), seed++, report);
        }
    }

    /// <summary>One round: a market's moves, then the links mended and everything checked.</summary>
    private static void HoldMarket(int moves, int seed, SoakReport report)
    {
        var (cloud, dice) = (new MemoryCloud(), new Random(seed));
        var traders = Enumerable.Range(1, Players).Select(number => new Trader(cloud, $"Trader {number}", dice, report)).ToList();
        var before = Sums(traders);
        for (var move = 0; move < moves; move++)
        {
            dice.Pick(traders).Move(traders);
            traders.ForEach(trader => trader.Game.Step(0.05f));
            report.Count("moves");
        }

        traders.ForEach(trader => trader.Settle());
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            traders.ForEach(trader => trader.Game.Step(0.1f));
        }
        var round = $"seed {seed}, replayed by: soak trade {moves} --seed {seed}";
        foreach (var (kind, began) in before)
        {
            if (Sums(traders)[kind] is var ended && ended != began)
            {
                report.Fail($"The traders began with {began} {kind} and ended with {ended}.", round);
            }
        }
        foreach (var trader in traders)
        {
            trader.Faults().ToList().ForEach(fault => report.Fail(fault, round));
            trader.Game.Dispose();
        }
    }

    /// <summary>Goods on sale are still their seller's, and so is the price of what is sold and not yet collected.</summary>
    private static Dictionary<string, long> Sums(List<Trader> traders)
    {
        var slots = traders.SelectMany(trader => trader.Game.Slots).ToList();
        var sums = new Dictionary<string, long>
        {
            ["coins"] = traders.Sum(trader => trader.Game.Player.Coins) + slots.Where(slot => slot.IsSold).Sum(slot => slot.Cost),
        };
        foreach (var good in Trader.Goods)
        {
            sums[$"{good}"] = traders.Sum(trader => trader.Game.Stock(good)) + slots.Where(slot => slot.IsSelling && slot.Resource == good).Sum(slot => slot.Amount);
        }
        return sums;
    }
}
