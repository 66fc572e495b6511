namespace Quillmoor.Visitors;

/// <summary>A character with a mission: waits for the player's answer, goes to work and leaves. Each character's class lists their missions.</summary>
public abstract partial class NPCMission : FarmCharacter
{
    private const int Cheers = 2;

    /// <summary>Set by <see cref="MissionGivers.Create"/>.</summary>
    public NPCMissionBase NPCMissionBase { get; internal set; } = null!;

    /// <summary>What a character of a story stays on for.</summary>
    public VisitorMission StoryMissionToTrigger { get; set; }

    // Another player's slots are not trusted to be numbered in order.
    public StrMission Slot => NPCMissionBase.GridElement.Missions.Find(slot => slot.Id == VisitorId);

    public SO_NPCEntityMissionData? MissionData => GetMissionData(Slot.Mission);

    public SO_NPCEntityMissionData? GetMissionData(VisitorMission visitorMission) => Data.MissionsData.FirstOrDefault(data => data.Mission == visitorMission);

    public bool IsMissionAvalliable(VisitorMission visitorMission) => PlanOf(visitorMission)?.IsOffered() == true;

    /// <summary>The id of the element that the mission would work on; empty when it cannot start now.</summary>
    public virtual string CheckMissionConditions(VisitorMission visitorMission) => PlanOf(visitorMission)?.FindTarget() ?? "";

    public void GetIntoGame(bool isWaiting, int visitorId, Route route, bool isTutorial)
    {
        (VisitorId, Route) = (visitorId, route);
        if (!isWaiting)
        {
            WalkIn(isTutorial ? WayPoints.TutorialMissionGiver : route.WayPoint_Exit);
        }
        else if (Slot.State == VisitorMissionState.OnMission)
        {
            Node.Position = route.WayPoint_Farm;
            StartMission(Slot.Mission, Slot.TargetId, continueMission: true);
        }
        else
        {
            AppearWaiting("NPCVisitors_Waiting");
        }
    }

    public void GetIntoGameFromStoryDialogue(int visitorId, Route route) => (VisitorId, Route) = (visitorId, route);

    protected override bool HasSomethingToSay => State == VisitorState.onMission && MissionData != null || IsAskingToBeAnswered;

    private bool IsAskingToBeAnswered => State == VisitorState.Waiting && MissionData is { Declinable: true };

    protected override void Answer()
    {
        var panel = UI_Manager.instance.uI_NPCMission;
        if (State == VisitorState.onMission && MissionData is { } mission)
        {
            UI_Manager.instance.Hide();
            panel.ShowUIMissionInfo(mission, Data, VisitorId, this);
        }
        else if (IsAskingToBeAnswered)
        {
            NPCMissionBase.ActivateElement_Interface(this, new Answers(BtnYesCallback, BtnNoCallback, BtnWaitCallback));
            Attend(panel);
        }
    }

    public void BtnYesCallback()
    {
        UI_Manager.instance.Hide();
        BtnYesCallBackInmediatley();
    }

    public void BtnYesCallBackInmediatley()
    {
        State = VisitorState.InServer;
        NPCMissionBase.MissionAcepted(this);
    }

    public void BtnNoCallback()
    {
        UI_Manager.instance.Hide();
        State = VisitorState.InServer;
        NPCMissionBase.MissionDeclined(this);
    }

    /// <summary>The mission cannot start yet: says why, and waits on.</summary>
    public void PutOff(string? reasonKey)
    {
        if (reasonKey != null)
        {
            Say(reasonKey);
        }
        BtnWaitCallbackInmediately();
    }

    public virtual void LeaveFarm(bool missionCompleted)
    {
        DestroyMissionIcon();
        Say(missionCompleted ? "NPCMission_Accomplished" : "NPCVisitors_SeeYou");
        myAnimator.SetTrigger(missionCompleted ? Moves.Victory(Dice.Whole(0, Cheers)) : Moves.Idle(0));
        WalkOut();
    }

    /// <summary>None for a mission that is not this character's.</summary>
    protected abstract MissionPlan? PlanOf(VisitorMission mission);

    /// <summary>An offer that may not be declined is taken up by itself, but not while a story is told, which may give them another.</summary>
    protected override IEnumerator<Wait> WaitingOnFarm()
    {
        do
        {
            yield return Wait.For(StrollCoRo());
        }
        while (GameControl.control.IsVisitor || MissionData is not { Declinable: false } || Singleton<NPC_Unlocker>.Existing is { IsTelling: true });
        BtnYesCallBackInmediatley();
    }
}
