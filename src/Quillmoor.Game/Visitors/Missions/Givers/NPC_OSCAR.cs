/*
 * Plans Oscar's truck loans and mill takeovers, and counts each newly started loan towards an
 * achievement after the base class has started the mission.
 */
namespace Quillmoor.Visitors;

/// <summary>The mechanic, whose own truck never runs.</summary>
public sealed class NPC_OSCAR : NPCMission
{
    public override void StartMission(VisitorMission visitorMission, string targetId, bool continueMission)
    {
        base.StartMission(visitorMission, targetId, continueMission);
        // A mission that is merely continued was counted when it began, so it must not count
        // again.
        if (!continueMission && GetMissionData(visitorMission) is SO_NPCEntityMissionData_Borrow)
        {
            AchievementManager.instance.RegisterEvent(AchievementType.GenerousTransporter, 1);
        }
    }

    protected override MissionPlan? PlanOf(VisitorMission mission) => mission switch
    {
        VisitorMission.OSCAR_BORROW_Van1 or VisitorMission.OSCAR_BORROW_Van2 => MissionPlan.BorrowTruck,
        VisitorMission.OSCAR_TAKEOVER_FeedMill => MissionPlan.TakeOver(GridElement.FeedMill),
        VisitorMission.OSCAR_TAKEOVER_SugarMill => MissionPlan.TakeOver(GridElement.SugarMill),
        _ => null,
    };
}
