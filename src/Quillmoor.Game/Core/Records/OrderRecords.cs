/*
 * Saves the order board and the dock, each a grid element with its own list of orders. Both kinds
 * of entry share OrderState and the helper fields, but a board order holds a list of requirements
 * and a crate just one. The entries are structs, so a changed copy has to be put back into its
 * list.
 */
namespace Quillmoor.Core;

[Serializable]
public sealed class GridEleOrderBoard : GridEleBase
{
    public long LastOrderTime;
    public StrOrder OrderFinished;
    public List<StrOrder> Orders = [];

    /// <summary>When the player asked friends for help.</summary>
    public List<long> HelpAsk = [];
}

[Serializable]
public struct StrOrder
{
    public int Id;
    public OrderState State;
    public OrderOrigen OrderOrigen;
    public long StartRemoveTime;
    public List<StrOrderRequirement> OrderRequirements;
    public int CoinsReward;
    public int ExpReward;
    public long CreationTime;
    public long HelpReqTime;
    public string HelpeprId;
    public string HelpeprName;
}

[Serializable]
public sealed class GridEleDock : GridEleBase
{
    public long ShipETA;
    public long ShipETD;
    public List<StrDockCrate> Orders = [];
    public StrRewardEarned reward;
    public int shipPoints;
    public long BuyTime;
    public bool Purchased;
}

[Serializable]
public struct StrDockCrate
{
    public int Id;
    public OrderState State;
    public StrOrderRequirement OrderRequirement;
    public int CoinsReward;
    public int ExpReward;
    public long HelpReqTime;
    public string HelpeprId;
    public string HelpeprName;
}

/// <summary>
/// None is the zero of a fresh struct; the others run on from 100, so ReadyByHelp is 103.
/// </summary>
public enum OrderState
{
    None = 0,
    Regular = 100,
    Removed,
    Ready,
    ReadyByHelp,
}

public enum OrderOrigen
{
    None = 0,
    Hairdressing = 100,
    Windmill,
    Shop,
    Brewery,
}
