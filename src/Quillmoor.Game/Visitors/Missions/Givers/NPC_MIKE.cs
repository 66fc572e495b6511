/*
 * Plans Mike's help with crops, bakery and hens, each at one kind of place, and his debuff on all
 * animals, which may happen at any pen.
 */
namespace Quillmoor.Visitors;

/// <summary>The neighbour, who lends a hand with anything.</summary>
public sealed class NPC_MIKE : NPCMission
{
    protected override MissionPlan? PlanOf(VisitorMission mission) => mission switch
    {
        VisitorMission.MIKE_BUFF_AllCrops => MissionPlan.At(GridElement.HarvestGround),
        VisitorMission.MIKE_BUFF_Bakery => MissionPlan.At(GridElement.Bakery),
        VisitorMission.MIKE_BUFF_Chicken => MissionPlan.At(GridElement.ChickenCoop),
        VisitorMission.MIKE_DEBUFF_AllAnimals => MissionPlan.AtAnyPen,
        _ => null,
    };
}
