/*
 * Sends each of Henry's three buff missions to the one building it is for, and gives null for a
 * mission that is not his.
 */
namespace Quillmoor.Visitors;

/// <summary>The handyman, who makes a workshop run like new.</summary>
public sealed class NPC_HENRY : NPCMission
{
    protected override MissionPlan? PlanOf(VisitorMission mission) => mission switch
    {
        VisitorMission.HENRY_BUFF_Bakery => MissionPlan.At(GridElement.Bakery),
        VisitorMission.HENRY_BUFF_BBQGrill => MissionPlan.At(GridElement.BBQGrill),
        VisitorMission.HENRY_BUFF_FeedMill => MissionPlan.At(GridElement.FeedMill),
        _ => null,
    };
}
