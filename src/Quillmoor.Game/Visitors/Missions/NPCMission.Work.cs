/*
 * Runs an accepted mission from its start to its end. StartMission looks up the mission's data and
 * its target element, and the types of the two decide what happens. Minding an element and
 * borrowing the truck end by the clock, counted from the time in the slot; a take-over ends when
 * the building raises TAKEOVERMissionFinished. The host and VisitorId must be set beforehand,
 * since the slot is found through them.
 */
namespace Quillmoor.Visitors;

// The three kinds of mission: minding an element for a while, having a building make a good, and driving off in the truck.
public abstract partial class NPCMission
{
    private const float IconHeightOverBoard = 20;

    private Node? icon;

    /// <summary>The building that they have taken over, if any.</summary>
    public ProductionBuilding? prodBuilding { get; private set; }

    /// <param name="continueMission">The mission was already running when the farm was set up.</param>
    public virtual void StartMission(VisitorMission visitorMission, string targetId, bool continueMission)
    {
        var mission = GetMissionData(visitorMission);
        switch (mission, MissionPlan.ElementOf(targetId))
        {
            case (SO_NPCEntityMissionData_Buff, { } target):
                target.NotifyMissionStarted();
                WorkAt(target, mission, continueMission);
                StartTask(OnMissionTimeBasedCoRo(mission.Milliseconds, () => NPCMissionBase.ClearMissionAndLeave(this, missionCompleted: true)));
                break;
            case (SO_NPCEntityMissionData_Takeover takeOver, ProductionBuilding building):
                TakeOver(building, takeOver.MissionResourceData.Resource_Def, continueMission);
                WorkAt(building, mission, continueMission);
                break;
            case (SO_NPCEntityMissionData_Borrow, OrderBoard board):
                icon = new UI_MissionIcon(mission).Hang(board.Node, IconHeightOverBoard);
                // The walk and the clock are separate coroutines, so the time spent walking to the
                // truck counts as part of the mission.
                Begin(BorrowinVanMissionCoRo(board, mission, continueMission));
                StartTask(OnMissionTimeBasedCoRo(mission.Milliseconds, () => ReturnTruck(board)));
                break;
            // Reached when the mission has no data, the id finds no element, or the element is of
            // the wrong type for the mission.
            default:
                UI_Manager.instance.Show_Disconect_ServerCheckFailed("MissionData error");
                break;
        }
    }

    /// <summary>Milliseconds until a take-over's good is made; none while other goods are ahead of it.</summary>
    public long? TimeLeftForGood(SO_ResourceData good)
    {
        if (prodBuilding?.Record.ResInProd.Exists(queued => queued.ResDef == good.Resource_Def) != true)
        {
            return 0;
        }
        var started = prodBuilding.GetTimeToProduceMissionProd(good.Resource_Def);
        // A good that takes ten minutes, begun four minutes ago with an offset of zero, has six
        // minutes left.
        return started == long.MaxValue ? null : Countdown.DurationOf(good) + prodBuilding.offset - GameTime.Since(started);
    }

    /// <summary>
    /// Otherwise the building would go on calling a giver who is gone. Removing a handler that is
    /// no longer there does nothing.
    /// </summary>
    protected override void OnDestroyed() => prodBuilding?.TAKEOVERMissionFinished -= TakeOverMissionEnded;

    private void WorkAt(GridElementLogic target, SO_NPCEntityMissionData mission, bool continueMission)
    {
        icon = new UI_MissionIcon(mission).Hang(Node, MarkerHeight);
        Begin(WaitingOnMissionZoneCoRo(target, mission, continueMission));
    }

    private void DestroyMissionIcon() => icon?.Destroy();

    private IEnumerator<Wait> OnMissionTimeBasedCoRo(long missionTime, Action EndMissionAction)
    {
        // Measured from the stored time, not from the start of the coroutine: a ten-minute mission
        // resumed after seven minutes runs three more.
        while (GameTime.Since(Slot.TimeMissionAccepted) < missionTime)
        {
            yield return Wait.Seconds(1);
        }
        EndMissionAction();
    }

    private void TakeOver(ProductionBuilding building, Resource good, bool continueMission)
    {
        prodBuilding = building;
        // On a resumed mission the good was queued when the mission began, and adding it again
        // would have it made twice.
        if (!continueMission)
        {
            building.AddMissionTAKEOVERElementToProduction(good);
        }
        building.TAKEOVERMissionFinished += TakeOverMissionEnded;
    }

    /// <summary>The player has collected a mission's good from the building.</summary>
    private StrMission TakeOverMissionEnded(Resource missionRes)
    {
        if ((MissionData as SO_NPCEntityMissionData_Takeover)?.MissionResourceData.Resource_Def != missionRes)
        {
            return new StrMission { Id = ProductionBuilding.NotMyMission };
        }
        prodBuilding!.TAKEOVERMissionFinished -= TakeOverMissionEnded;
        NPCMissionBase.ClearMissionAndLeave(this, missionCompleted: true);
        // Read after the clearing, so the building gets the slot as freed: the same id, state Done
        // and no target.
        return Slot;
    }

    private IEnumerator<Wait> BorrowinVanMissionCoRo(OrderBoard board, SO_NPCEntityMissionData mission, bool continueMission)
    {
        board.VanBorrowingMission_Start();
        if (continueMission)
        {
            RideAway();
            yield return Wait.NextFrame;
            board.VanBorrowingMission_Continue();
            yield break;
        }
        yield return Wait.For(GoToPointCoRo(WalkableNear(board.VanBorrowingMission_GetVanPosition(), Reach) ?? board.VanBorrowingMission_GetVanPosition(), mission, continueMission));
        yield return Wait.Seconds(1);
        Effects.Puff(Node.Position);
        RideAway();
        board.VanBorrowingMission_SendAwayTruck();
    }

    /// <summary>Out of sight and out of everybody's way, but still counting the time.</summary>
    private void RideAway()
    {
        trMesh.SetActive(false);
        Node.Get<BoxCollider>()!.Enabled = myAgent.Enabled = Body.Enabled = false;
    }

    /// <summary>
    /// Skips the farewell and the walk of LeaveFarm, as the giver is out of sight with the truck.
    /// The icon hangs on the board and not on the giver, so it has to be destroyed by itself.
    /// </summary>
    private void ReturnTruck(OrderBoard board)
    {
        board.VanBorrowingMission_ComeBackTruck();
        NPCMissionBase.ClearMission(this);
        DestroyMissionIcon();
        Remove();
    }
}
