/*
 * Works out where the market panel's two arrows lead and starts the journey. The list of stalls is
 * rebuilt at each reading, with the neighbour at position 0, and MarketVisitorIndex holds the
 * place reached in it.
 */
namespace Quillmoor.Trade;

/// <summary>A farm whose stall an arrow of the market panel leads to.</summary>
public sealed record StallOnTheRoad(StrFriend Owner, Sprite? Portrait, Action Visit);

// The round of stalls: the neighbour's first, then the friends'.
public sealed partial class Market
{
    private static SO_NPCFarm Neighbour => Data_Manager.instance.FindNPCFarmData(SO_NPCFarm.MikeId)!;

    private static List<StrFriend> friends =>
    [
        new() { UserId = Neighbour.VisitorId, DisplayName = Neighbour.DisplayName, Level = Neighbour.Level, IsNPC = true },
        .. UI_FriendsLogic.GetAcceptedFriends(),
    ];

    /// <summary>
    /// Wraps to the neighbour after the last friend: with four stalls, 3 leads to 0.
    /// </summary>
    private StallOnTheRoad NextStall => StallAt(Control.MarketVisitorIndex + 1 < friends.Count ? Control.MarketVisitorIndex + 1 : 0);

    /// <summary>
    /// From the neighbour it wraps to the last stall, and from the own farm it leads to the
    /// neighbour. The clamp keeps the position valid when the friends have become fewer.
    /// </summary>
    private StallOnTheRoad PreviousStall =>
        StallAt(Control.IsNPCFarm ? friends.Count - 1 : Control.IsVisitor ? Math.Clamp(Control.MarketVisitorIndex - 1, 0, friends.Count - 1) : 0);

    private StallOnTheRoad StallAt(int position)
    {
        var owner = friends[position];
        return new(owner, owner.IsNPC ? Neighbour.sprCharImage : null, () => Visit(owner, position));
    }

    private void Visit(StrFriend owner, int position)
    {
        if (!owner.IsNPC && !Connection.IsConnected)
        {
            Screens.uI_BlockLoadLogic.ShowMultiplayerDisabled();
            return;
        }

        Control.MarketVisitorIndex = position;
        ((ILoadVisitor)sceneLogic).LoadVisitorFarmData(owner.UserId, VisitorDirectToMarket: true);
    }
}
