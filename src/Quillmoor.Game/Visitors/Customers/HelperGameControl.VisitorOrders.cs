/*
 * Makes up what a customer asks for and what the sale pays. GenerateVisitorOrder normally draws
 * the character, good, amount and reward in turn, then asks CheckIfConversation whether a chat
 * comes first; it only returns the order, which the caller must store. CurrentNPCOccupy reads the
 * saved slots instead and lists whoever still has an open order or mission.
 */
namespace Quillmoor.Core;

// What customers ask for and pay.
public static partial class HelperGameControl
{
    /// <summary>
    /// Counted from lastConvTime, which AdvanceConversation stamps; at exactly 60,000 the character
    /// is still quiet. Someone at step 0 talks regardless of this and of the roll below.
    /// </summary>
    private const int QuietMillisecondsAfterTalking = 60_000;
    private const int PercentWhoTalk = 60;

    private static readonly int[] VisitorAmounts = [1, 2, 3, 4, 5];
    /// <summary>
    /// Paired by index with the amounts above, so both arrays must keep the same length. As running
    /// totals up to 100, they give shares of 60, 20, 12, 5 and 3.
    /// </summary>
    private static readonly float[] VisitorAmountBounds = [60, 80, 92, 97, 100];

    public static StrOrderVisitor GenerateVisitorOrder(int idOrder, Visitor[] _Origins, List<StrNPCsUnlocked> NPCSUnlocked)
    {
        var visitor = Dice.Pick(_Origins);
        var order = new StrOrderVisitor { Id = idOrder, State = VisitorOrderState.Waiting, Visitor = visitor, lastOrderTime = GameControl.ServerTime };
        if (visitor == Visitor.MIKE && NPCSUnlocked is [{ ConversationStep: 0 }, ..])
        {
            // The tutorial has just had the player bake this loaf.
            return order with { OrderRequirement = new(Resource.Bread, 1), RewardEarned = new(xp: 3, coins: 6), HasConversation = true };
        }

        var good = Data_Manager.instance.Good(Dice.Pick(GetCodesToGenerateOrders()));
        var amount = RandomLoop(VisitorAmountBounds, VisitorAmounts);
        // Rounded up after multiplying: a roll of 1.7 for 3 goods at 4 coins gives 20.4, so 21
        // coins.
        var coins = (int)MathF.Ceiling(Dice.Real(1.5f, 2.5f) * amount * good.CoinsRew);
        var xp = (int)MathF.Ceiling(Dice.Real(3, 4) * amount * good.ExpRew);
        return order with { OrderRequirement = new(good.Resource_Def, amount), RewardEarned = new(xp, coins), HasConversation = CheckIfConversation(visitor, NPCSUnlocked) };
    }

    /// <summary>Whether the customer chats before ordering, as everybody does at their first visit.</summary>
    public static bool CheckIfConversation(Visitor orderOrigen, List<StrNPCsUnlocked> NPCSUnlocked) => NPCSUnlocked
        .Where(record => record.NpcEnum == orderOrigen)
        .Take(1)
        .Any(record => record.ConversationStep == 0
            || (GameControl.ServerTime - record.lastConvTime > QuietMillisecondsAfterTalking && Dice.Whole(0, 100) < PercentWhoTalk));

    /// <summary>Everybody with an open order or mission on the player's farm.</summary>
    public static List<Visitor> CurrentNPCOccupy() =>
    [
        .. Player.GRID_ELE.GridEleNPCVisitorsBase.Visitors.Where(slot => slot.State != VisitorOrderState.Done).Select(slot => slot.Visitor),
        .. Player.GRID_ELE.GridEleNPCMissionBase.Missions.Where(slot => slot.State != VisitorMissionState.Done).Select(slot => slot.Visitor),
    ];
}
