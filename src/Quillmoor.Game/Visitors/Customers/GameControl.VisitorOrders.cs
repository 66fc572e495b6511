namespace Quillmoor.Core;

// The decisions about customers that touch the saved records. None of them involves the cloud.
public sealed partial class GameControl
{
    /// <summary>A new order for the slot; the caller stores it.</summary>
    public StrOrderVisitor GenerateVisitorOrders_FB(int visitorId, Visitor[] NPCsPool)
    {
        var (slots, cast) = (playerData.GRID_ELE.GridEleNPCVisitorsBase, playerData.GRID_ENT.NPCsUnlocked);
        var order = HelperGameControl.GenerateVisitorOrder(visitorId, NPCsPool, cast);
        LogErrorIf(slots.Visitors.Count(slot => slot.State == VisitorOrderState.Waiting) >= slots.maxVisitors, "ERROR: More visitors Waiting than allowed");
        LogErrorIf(!slots.Visitors.Exists(slot => slot.Id == visitorId), "ERROR: visitorId not found");
        LogErrorIf(!cast.Exists(record => record.NpcEnum == order.Visitor), "ERROR: VisitorId not found in GRID_ENT");
        return order;
    }

    /// <summary>The player has refused an order. False when there is no such slot; otherwise the caller frees it.</summary>
    public bool RemoveVisitorOrder_FB(int visitorId, NPCVisitor.CONVERSATION_STATE convState, Visitor visitorEnum)
    {
        if (FindAnsweredOrder(visitorId, "ERROR:visitor should be waiting") is null)
        {
            return false;
        }
        AdvanceConversation(visitorEnum, convState);
        AnalyticsService.TrackEvent(new EV_RefuseDeal());
        return true;
    }

    /// <summary>The order in that slot. One that is missing or not open is reported.</summary>
    public StrOrderVisitor? FindAnsweredOrder(int visitorId, string notWaitingMessage)
    {
        foreach (var order in playerData.GRID_ELE.GridEleNPCVisitorsBase.Visitors.Where(slot => slot.Id == visitorId))
        {
            if (order.State != VisitorOrderState.Waiting)
            {
                ReportInconsistency(notWaitingMessage);
            }
            return order;
        }
        ReportInconsistency("ERROR:visitorId not found");
        return null;
    }

    /// <summary>Moves a character on to their next line. They start over at the second, since the first introduces them.</summary>
    public void AdvanceConversation(Visitor visitor, NPCVisitor.CONVERSATION_STATE convState)
    {
        if (convState == NPCVisitor.CONVERSATION_STATE.CONV_NOT_READ)
        {
            return;
        }
        var cast = playerData.GRID_ENT.NPCsUnlocked;
        var index = cast.FindIndex(record => record.NpcEnum == visitor);
        if (index < 0)
        {
            ReportInconsistency("ERROR:NPC NOT FOUND IN GRID_ENT");
            return;
        }
        var step = convState == NPCVisitor.CONVERSATION_STATE.CONV_FINISHED ? 1 : cast[index].ConversationStep + 1;
        if (step == -1)
        {
            ReportInconsistency("ERROR:NPC conv step -1");
            return;
        }
        cast[index] = cast[index] with { ConversationStep = step, lastConvTime = ServerTime };
    }

    private static void LogErrorIf(bool isWrong, string message)
    {
        if (isWrong)
        {
            Journal.Error(message);
        }
    }

    private void ReportInconsistency(string message) => iDebugNotificable?.AddDebugText(message, LogDegubLevel.Error);
}
