namespace Quillmoor.Visitors;

/// <summary>The grand lady, who has a way with pigs, hens and cupcakes.</summary>
public sealed class NPC_ELVIRA : NPCMission
{
    protected override MissionPlan? PlanOf(VisitorMission mission) => mission switch
    {
        VisitorMission.ELVIRA_TAKEOVER_Bakery => MissionPlan.TakeOver(GridElement.Bakery),
        VisitorMission.ELVIRA_BUFF_Pig => MissionPlan.At(GridElement.PigPen),
        VisitorMission.ELVIRA_BUFF_Chicken => MissionPlan.At(GridElement.ChickenCoop),
        _ => null,
    };
}
