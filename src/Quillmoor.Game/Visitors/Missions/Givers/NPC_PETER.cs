/*
 * Gives each mission of this character its plan, which the base class uses to decide whether it is
 * offered and to find its element; a mission not listed gets null, so it is not offered and its
 * target comes out empty.
 */
namespace Quillmoor.Visitors;

/// <summary>The inventor, whose machines mostly help.</summary>
public sealed class NPC_PETER : NPCMission
{
    protected override MissionPlan? PlanOf(VisitorMission mission) => mission switch
    {
        VisitorMission.PETER_BUFF_FeedMill => MissionPlan.At(GridElement.FeedMill),
        VisitorMission.PETER_BUFF_Loom => MissionPlan.At(GridElement.Loom),
        VisitorMission.PETER_BUFF_PopcornPot => MissionPlan.At(GridElement.PopcornPot),
        VisitorMission.PETER_BUFF_SewingMachine => MissionPlan.At(GridElement.SewingMachine),
        VisitorMission.PETER_BUFF_AllCrops => MissionPlan.At(GridElement.HarvestGround),
        VisitorMission.PETER_DEBUFF_FeedMill => MissionPlan.At(GridElement.FeedMill),
        VisitorMission.PETER_TAKEOVER_FeedMill => MissionPlan.TakeOver(GridElement.FeedMill),
        _ => null,
    };
}
