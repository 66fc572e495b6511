/*
 * Settles a customer's order once the player has answered. VisitorOrderAcepted may first put up a
 * question about last or missing goods, whose callbacks lead through the visitor back into the
 * same method. A sale that is paid for, or a refusal, ends in ClearOrderAndLeave, which frees the
 * slot and sends the customer off, and then the tutorial is told.
 */
namespace Quillmoor.Visitors;

// Selling to a customer, or sending them away.
public sealed partial class NPCVisitorBase
{
    private const int StepAfterFirstCustomer = 39;

    public void VisitorOrderAcepted(NPCVisitor visitor, bool ignoreLastResourceUse)
    {
        if (Control.FindAnsweredOrder(visitor.VisitorId, "ERROR:Visitor should be waiting") is not { } order)
        {
            return;
        }
        var good = order.OrderRequirement.Resource_Def;
        StrProductionRequirements[] needs = [new(Data_Manager.instance.Good(good), order.OrderRequirement.Amount)];
        var lastSeeds = HelperGameControl.GetUseLastResourcesAboutTuUse(needs);
        var missing = HelperGameControl.GetInsufficientResourcesRequirements(needs);
        // Last goods are asked about first, and only if none of that good is being harvested.
        // Confirming comes back with ignoreLastResourceUse set, which passes this branch; the
        // stock is then checked again before anything is spent.
        if (lastSeeds.Count > 0 && HelperGameControl.ThereAreResourcesHarvesting(good) == 0 && !ignoreLastResourceUse)
        {
            UI_Manager.instance.ShowResourcesRequiredPopUp(
                InsufficientResRequestType.LastResources_NPC, lastSeeds, visitor.ConfirmOperationLastResource, visitor.BtnWaitCallback);
        }
        else if (missing.Count > 0)
        {
            UI_Manager.instance.ShowResourcesRequiredPopUp(
                InsufficientResRequestType.NPC, missing, visitor.AceptVisitorOrderOperationWithDiamCallback, visitor.BtnWaitCallback, needs);
        }
        else if (ExpenseManager.Instance.TrySpendResource(order.OrderRequirement, visitor.Node.Position))
        {
            AcceptVisitorOrder_Aux(visitor, order);
        }
    }

    public void VisitorOrderRejected(NPCVisitor visitor)
    {
        // This call moves the conversation on but leaves the slot as it is, so the order still has
        // to be cleared here.
        if (Control.RemoveVisitorOrder_FB(visitor.VisitorId, visitor.conversationRead, visitor.Data.Visitor_Def))
        {
            ClearOrderAndLeave(visitor, orderCompleted: false);
            TellTutorial();
        }
    }

    private void AcceptVisitorOrder_Aux(NPCVisitor visitor, StrOrderVisitor order)
    {
        var reward = new StrRewardEarned(HelperGameControl.ClampXpAvoidMultiLevelUp(order.RewardEarned.XpRew), order.RewardEarned.CoinsRew);
        Control.AdvanceConversation(order.Visitor, visitor.conversationRead);
        ClearOrderAndLeave(visitor, orderCompleted: true);
        RewardManager.Instance.EarnRewardWithPiggy(reward, visitor.RewardOrigin, SaleType.TREAT);
        // SalesSoFar in NPCVisitor looks up this same achievement type to decide whether to hang
        // an arrow.
        AchievementManager.instance.RegisterEvent(AchievementType.OrderVisAccept, 1);
        TellTutorial();
    }

    private void ClearOrderAndLeave(NPCVisitor visitor, bool orderCompleted)
    {
        // The fresh record keeps the id, since that is the slot's index, and its time makes the
        // pause before the next visit run from this moment.
        Store(new StrOrderVisitor { Id = visitor.VisitorId, State = VisitorOrderState.Done, lastOrderTime = GameControl.ServerTime });
        visitor.LeaveFarm(orderCompleted);
        SeeOff(visitor);
    }

    private void TellTutorial()
    {
        if (sceneLogic.tutorial.CheckIfFirstNPC())
        {
            sceneLogic.tutorial.CheckTutorialState(StepAfterFirstCustomer);
        }
    }
}
