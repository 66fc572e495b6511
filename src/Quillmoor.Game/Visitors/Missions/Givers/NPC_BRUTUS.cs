namespace Quillmoor.Visitors;

/// <summary>The strongman, who does not ask.</summary>
public sealed class NPC_BRUTUS : NPCMission
{
    private const int FirstLevelOfJoyrides = 23;

    /// <summary>He may strike while the player is at that very panel, which must not go on offering what he has taken.</summary>
    public override void StartMission(VisitorMission visitorMission, string targetId, bool continueMission)
    {
        switch (GetMissionData(visitorMission))
        {
            case SO_NPCEntityMissionData_Borrow:
                UI_Manager.instance.uI_OrderBoard.HideInterface();
                break;
            case SO_NPCEntityMissionData_Takeover:
                UI_Manager.instance.uI_ProductionLogic.Hide();
                break;
        }
        base.StartMission(visitorMission, targetId, continueMission);
    }

    protected override MissionPlan? PlanOf(VisitorMission mission) => mission switch
    {
        VisitorMission.BRUTUS_BORROW_Van1 => MissionPlan.BorrowTruck.OfferedOnlyIf(() => GameControl.control.playerData.Level >= FirstLevelOfJoyrides),
        VisitorMission.BRUTUS_TAKEOVER_Bakery => MissionPlan.TakeOver(GridElement.Bakery).StoryOnly(),
        VisitorMission.BRUTUS_DEBUFF_FeedMill => MissionPlan.At(GridElement.FeedMill).StoryOnly(),
        _ => null,
    };
}
