namespace Quillmoor.Visitors;

/// <summary>The farm girl, who cannot keep out of a field.</summary>
public sealed class NPC_SARAH : NPCMission
{
    protected override MissionPlan? PlanOf(VisitorMission mission) => mission switch
    {
        VisitorMission.SARAH_DEBUFF_AllCrops => MissionPlan.At(GridElement.HarvestGround),
        _ => null,
    };
}
