/*
 * Pairs each of Leo's missions with the kitchen building he takes over. A further mission needs an
 * arm of its own here, or it falls through to null and has no plan.
 */
namespace Quillmoor.Visitors;

/// <summary>The chef, who is always short of a kitchen.</summary>
public sealed class NPC_LEO : NPCMission
{
    protected override MissionPlan? PlanOf(VisitorMission mission) => mission switch
    {
        VisitorMission.LEO_TAKEOVER_Bakery => MissionPlan.TakeOver(GridElement.Bakery),
        VisitorMission.LEO_TAKEOVER_PieOven => MissionPlan.TakeOver(GridElement.PieOven),
        VisitorMission.LEO_TAKEOVER_CakeOven => MissionPlan.TakeOver(GridElement.CakeOven),
        VisitorMission.LEO_TAKEOVER_Dairy => MissionPlan.TakeOver(GridElement.Dairy),
        VisitorMission.LEO_TAKEOVER_BBQGrill => MissionPlan.TakeOver(GridElement.BBQGrill),
        _ => null,
    };
}
