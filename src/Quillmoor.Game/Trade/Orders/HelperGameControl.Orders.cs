/*
 * Draws random orders suited to the player's level and tells whether a board still has an order
 * asking for help. An order starts from the goods that the level allows; the number of lines and
 * the amount on each come from weight tables, and the rewards from the worth of the lines. Drawing
 * reads the player's own board, which must exist by then. The help check also copes with a farm or
 * board that is absent.
 */
namespace Quillmoor.Core;

// Inventing orders. Every weight table holds running percentages for the numbers from one upwards.
public static partial class HelperGameControl
{
    private const int FirstLevelWithProductOrders = 4;

    /// <summary>What orders, crates and the neighbour's stall may ask for at the player's level.</summary>
    public static List<Resource> GetCodesToGenerateOrders()
    {
        // Below level 4 the first list gives raw materials only, while the generated resources
        // skip that gate. In the query, "or" joins the two categories inside the pattern, so the
        // unlock level is checked for both.
        var data = Data_Manager.instance;
        var grownOrMade = data.Resources_Data.Where(good => good.ResCat == ResCategory.RawMaterials || Player.Level >= FirstLevelWithProductOrders);
        return
        [
            .. from good in grownOrMade.Concat(data.ResourcesGen_Data)
               where good.UnlockLevel <= Player.Level && good.ResCat is ResCategory.RawMaterials or ResCategory.RegularResources
               select good.Resource_Def,
        ];
    }

    /// <summary>How many lines to try for: a fuller board has longer orders.</summary>
    public static int GetOrderCount(int curentOrderCount) => DrawCount(curentOrderCount switch
    {
        <= 3 => [80, 95, 100],
        <= 5 => [50, 80, 95, 100],
        <= 7 => [40, 65, 85, 95, 100],
        _ => [30, 55, 75, 88, 95, 100],
    });

    /// <summary>
    /// Raw materials come in amounts of one to five, other goods in one to three, with 60, 30 and
    /// 10 percent chances.
    /// </summary>
    public static int GetOrderAmount(Resource ResourceId) =>
        DrawCount(Data_Manager.instance.Good(ResourceId).ResCat == ResCategory.RawMaterials ? [30, 55, 75, 90, 100] : [60, 90, 100]);

    public static StrOrder GenerateOrder(int idOrder)
    {
        var candidates = GetCodesToGenerateOrders();
        var customer = RandomLoop([25, 50, 75, 100], [OrderOrigen.Hairdressing, OrderOrigen.Windmill, OrderOrigen.Shop, OrderOrigen.Brewery]);
        List<StrOrderRequirement> lines = [];
        // A good drawn twice is dropped, not redrawn, so an order may have fewer lines than draws.
        // The first draw always adds one.
        for (var draws = GetOrderCount(Player.GRID_ELE.GridEleOrderBoard!.Orders.Count); draws > 0; draws--)
        {
            var good = Dice.Pick(candidates);
            if (!lines.Exists(line => line.Resource_Def == good))
            {
                lines.Add(new StrOrderRequirement(good, GetOrderAmount(good)));
            }
        }
        var coins = MarkUp(lines.Sum(line => line.Amount * line.Good.CoinsRew), 2, 3);
        var xp = MarkUp(lines.Sum(line => line.Amount * line.Good.ExpRew), 3, 4);
        return StrOrder.Create(idOrder, customer, lines, coins, xp);
    }

    /// <summary>Whether another order than this one still asks for help, on the visited board or the player's.</summary>
    public static bool NeedsHelp_IgnoreOrederBoard(bool forVisitor, int orderBoardOrederIdToIgnore) =>
        forVisitor ? VisitorNeedsHelp(orderBoardOrederIdToIgnore) : PlayerNeedsHelp(orderBoardOrederIdToIgnore);

    private static bool PlayerNeedsHelp(int idToIgnore) => AsksForHelp(Player.GRID_ELE, idToIgnore);

    private static bool VisitorNeedsHelp(int idToIgnore) => AsksForHelp(GameControl.control.visitorData.GRID_ELE, idToIgnore);

    /// <summary>
    /// A missing farm or board gives null, which counts as no request. The age of a request is not
    /// looked at here.
    /// </summary>
    private static bool AsksForHelp(GRID_ELE? farm, int idToIgnore) =>
        farm?.GridEleOrderBoard?.Orders.Exists(order => order.Id != idToIgnore && order.HelpReqTime != 0) == true;

    /// <summary>
    /// The table's length sets the highest count: [80, 95, 100] gives one in 80 percent of draws,
    /// two in 15 and three in 5.
    /// </summary>
    private static int DrawCount(float[] weights) => RandomLoop(weights, [.. Enumerable.Range(1, weights.Length)]);

    /// <summary>
    /// Rounds up after multiplying: a worth of 7 at a factor of 2.5 is 17.5 and pays 18.
    /// </summary>
    private static int MarkUp(int worth, float least, float most) => (int)MathF.Ceiling(worth * Dice.Real(least, most));
}
