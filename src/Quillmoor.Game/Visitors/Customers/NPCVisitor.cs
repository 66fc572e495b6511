/*
 * Carries one customer through a visit, from arrival to departure. GetIntoGame places them waiting
 * or walks them in, WaitingOnFarm keeps them strolling while State is Waiting, and a tap leads to
 * Answer, whose panel calls back into this class. Yes or No sets State to InServer and hands over
 * to the host, which keeps the order in its slots and calls LeaveFarm once the order is closed.
 */
namespace Quillmoor.Visitors;

/// <summary>A customer: strolls by the gate until the player answers, then leaves cheering or under a cloud.</summary>
public sealed class NPCVisitor(NPCVisitorBase host) : FarmCharacter
{
    private const int SalesWithArrow = 3;
    private const float ArrowSize = 7;
    private const int Idles = 3;
    private const int Cheers = 4;
    private const float SadSlowdown = 1.5f;
    private const float CloudSeconds = 10;

    private static readonly Vector3 CloudPlace = new(0, 18, 2.5f);

    /// <summary>
    /// Hung by WaitingOnFarm and destroyed by LeaveFarm, which leaves the reference in place; hence
    /// HasArrow also tests IsDoomed.
    /// </summary>
    private Node? npcArrow;

    public enum CONVERSATION_STATE
    {
        CONV_NOT_READ,
        CONV_READ,

        /// <summary>The character had nothing new to say.</summary>
        CONV_FINISHED,
    }

    /// <summary>
    /// Tells AdvanceConversation what to do when the order closes: from step 3, CONV_NOT_READ stays
    /// at 3, CONV_READ goes to 4 and CONV_FINISHED returns to 1.
    /// </summary>
    public CONVERSATION_STATE conversationRead { get; set; }

    public StrOrderVisitor OrderVisitor => host.GridElement.Visitors[VisitorId];

    public bool HasArrow => npcArrow is { IsDoomed: false };

    /// <summary>Where the arrow over the visitor is on the screen, in canvas units; none without one, or while it is out of view.</summary>
    public (Vector2 Min, Vector2 Max)? ArrowScreenBox => HasArrow ? npcArrow!.Get<HoverSign>()?.ScreenBox : null;

    private static int SalesSoFar =>
        GameControl.control.playerData.achAggregate.Find(record => record.achievementType == AchievementType.OrderVisAccept)?.currentScore ?? 0;

    /// <summary>
    /// The slot number is set first because OrderVisitor looks the order up by it. The tutorial
    /// changes only the point where the walk begins, not the stored route.
    /// </summary>
    public void GetIntoGame(bool isWaiting, int visitorId, Route route, bool isTutorial)
    {
        (VisitorId, Route) = (visitorId, route);
        if (isWaiting)
        {
            AppearWaiting(GameControl.control.IsNPCFarm ? "NPCVisitors_Welcome" : "NPCVisitors_Waiting");
        }
        else
        {
            WalkIn(isTutorial ? WayPoints.WayPoint_TutorialEntrance : route.WayPoint_Exit);
        }
    }

    protected override bool HasSomethingToSay =>
        State == VisitorState.Waiting || (State == VisitorState.GoingToFarm && UI_Manager.instance.tutorial.AsksForFirstCustomer);

    protected override void Answer()
    {
        var screens = UI_Manager.instance;
        screens.Hide();
        screens.uI_NPCVisitors.ShowInterface(this, new Answers(BtnYesCallback, BtnNoCallback, BtnWaitCallback));
        Attend(screens.uI_NPCVisitors);
    }

    public void BtnYesCallback() => Accept(ignoreLastResourceUse: false);

    /// <summary>
    /// The player has agreed to use up the last goods, so the host skips that question but still
    /// checks for missing ones.
    /// </summary>
    public void ConfirmOperationLastResource() => Accept(ignoreLastResourceUse: true);

    /// <summary>The missing goods were bought for this very order, so there is no need to ask about using them up.</summary>
    public void AceptVisitorOrderOperationWithDiamCallback() => Accept(ignoreLastResourceUse: true);

    public void BtnNoCallback()
    {
        UI_Manager.instance.Hide();
        // Set before the host is called, so that further taps go unanswered and the strolling loop
        // can end.
        State = VisitorState.InServer;
        host.VisitorOrderRejected(this);
    }

    public void LeaveFarm(bool OrderCompleted)
    {
        npcArrow?.Destroy();
        if (OrderCompleted)
        {
            Say("NPCVisitors_Thaks");
            myAnimator.SetTrigger(Moves.Victory(Dice.Whole(0, Cheers)));
        }
        else
        {
            Say("NPCVisitors_SeeYou");
            // The sad walk and lower speed must be in place before WalkOut below. The cloud hangs
            // on the character's node and so moves along with them.
            walkHash = Moves.WalkSad;
            myAgent.Speed -= SadSlowdown;
            var cloud = new Node("particleWalkSad", Node) { LocalPosition = CloudPlace };
            Effects.RainCloud(cloud);
            cloud.Destroy(CloudSeconds);
        }
        WalkOut();
    }

    protected override IEnumerator<Wait> WaitingOnFarm()
    {
        if (npcArrow == null && !GameControl.control.IsVisitor && SalesSoFar < SalesWithArrow)
        {
            npcArrow = new HoverSign(Icons.Get("arrow-down"), ArrowSize).Hang(Node, MarkerHeight);
        }
        // State is looked at only between strolls, so an answer given during one does not cut it
        // short here.
        while (State == VisitorState.Waiting)
        {
            yield return Wait.For(StrollCoRo());
        }
    }

    protected override void IdleAnimation() => myAnimator.SetTrigger(Moves.Idle(GameControl.control.IsNPCFarm ? 1 : Dice.Whole(0, Idles)));

    private void Accept(bool ignoreLastResourceUse)
    {
        UI_Manager.instance.Hide();
        State = VisitorState.InServer;
        host.VisitorOrderAcepted(this, ignoreLastResourceUse);
        // Still InServer means that the host did not get as far as a departure, as when it asked
        // about last or missing goods; the character then attends to that panel.
        if (State == VisitorState.InServer)
        {
            Attend(UI_Manager.instance.uI_InsufficientResources);
        }
    }
}
