namespace Quillmoor.Visitors;

/// <summary>The villain, who appears in the story and has others do his work.</summary>
public sealed class NPC_VINCENT : NPCMission
{
    protected override MissionPlan? PlanOf(VisitorMission mission) => null;
}
