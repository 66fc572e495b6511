namespace Quillmoor.Visitors;

/// <summary>The lover of fashion, who makes her own face cream.</summary>
public sealed class NPC_AMBER : NPCMission
{
    protected override MissionPlan? PlanOf(VisitorMission mission) => mission switch
    {
        VisitorMission.AMBER_TAKEOVER_Dairy => MissionPlan.TakeOver(GridElement.Dairy),
        _ => null,
    };
}
