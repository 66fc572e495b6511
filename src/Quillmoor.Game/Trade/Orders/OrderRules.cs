namespace Quillmoor.Trade;

/// <summary>What can be told from an order and the player's stock.</summary>
public static class OrderRules
{
    public const int MostLines = 6;

    extension(StrOrder order)
    {
        public static StrOrder Create(int id, OrderOrigen customer, List<StrOrderRequirement> lines, int coins, int xp) => new()
        {
            Id = id, State = OrderState.Regular, OrderOrigen = customer, OrderRequirements = lines, CoinsReward = coins, ExpReward = xp,
            CreationTime = GameControl.ServerTime, HelpeprId = "", HelpeprName = "",
        };

        /// <summary>Stands in a slot whose order cannot be shown.</summary>
        public static StrOrder Blank(int id) => new() { Id = id, OrderRequirements = [], HelpeprId = "", HelpeprName = "" };

        public bool IsBlank => order.OrderRequirements is null or [];

        /// <summary>Other players write orders too, with a newer game or with ill will.</summary>
        public bool IsSound =>
            order is { OrderRequirements.Count: > 0 and <= MostLines, CoinsReward: >= 0, ExpReward: >= 0, OrderOrigen: not OrderOrigen.None }
            && Enum.IsDefined(order.OrderOrigen)
            && order.OrderRequirements.TrueForAll(line => line.Amount > 0 && Data_Manager.instance.FindResourceData(line.Resource_Def) != null);

        public bool CanBeSent => order.State is OrderState.Ready or OrderState.ReadyByHelp;

        public OrderState CurrentState =>
            order.IsBlank ? OrderState.None
            : order.StartRemoveTime != 0 ? OrderState.Removed
            : order.State == OrderState.ReadyByHelp ? OrderState.ReadyByHelp
            : order.OrderRequirements.Missing is [] ? OrderState.Ready
            : OrderState.Regular;
    }

    extension(StrOrderRequirement line)
    {
        public SO_ResourceData Good => Data_Manager.instance.Good(line.Resource_Def);
    }

    extension(IEnumerable<StrOrderRequirement> lines)
    {
        public List<StrProductionRequirements> Needs => [.. lines.Select(line => new StrProductionRequirements(line.Good, line.Amount))];

        public List<StrProductionRequirements> Missing => HelperGameControl.GetInsufficientResourcesRequirements(lines.Needs);

        /// <summary>Paying would leave no seed of some crop, in the silo or in a field.</summary>
        public bool UseUpACrop => HelperGameControl.GetUseLastResourcesAboutTuUse(lines.Needs)
            .Exists(crop => HelperGameControl.ThereAreResourcesHarvesting(crop.ProdReqData.Resource_Def) == 0);
    }
}
