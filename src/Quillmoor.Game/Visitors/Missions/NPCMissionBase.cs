/*
 * Fills the saved slots with missions and keeps the characters on the farm in step with them.
 * CallNPCsIn and CallNPCsInForStory draw a mission, store it and bring its giver. When the
 * player's own farm is set up, each waiting or running slot gets its giver back, or is freed if it
 * cannot go on. A giver's mission ends through ClearMission, which marks the slot Done for the
 * next visitor.
 */
namespace Quillmoor.Visitors;

/// <summary>Brings characters who ask a favour or offer one, and keeps their missions in the saved slots.</summary>
public sealed partial class NPCMissionBase : CharacterHost<NPCMission>
{
    private const long MillisecondsBetweenMissions = 30 * Countdown.Minute;

    /// <summary>The givers who are waiting or at work.</summary>
    public IReadOnlyList<NPCMission> Missions => Present;

    public IEnumerable<NPCMission> LeavingMissionsNPC => Leaving;

    /// <summary>A slot's id is its index. The regular slots come first, and each story's mission adds one.</summary>
    public GridEleNPCMissionBase GridElement => FarmOnScreen.GridEleNPCMissionBase;

    public override void CallNPCsIn()
    {
        var slots = GridElement.Missions.Take(GridElement.maxVisitors).ToList();
        var free = slots.FindIndex(slot => slot.State == VisitorMissionState.Done);
        // The pause runs from the latest time in the regular slots, and a freed slot carries the
        // time it was freed, so finishing a mission starts it anew. With no slots, free is -1 and
        // Max, which would throw, is not reached.
        if (free < 0 || slots[free].Id == -1 || GameControl.ServerTime - slots.Max(slot => slot.TimeMissionAccepted) <= MillisecondsBetweenMissions)
        {
            return;
        }
        NPCMissionAvaliables[] pool =
        [
            .. FreeCharacters().Where(character => character.missionEnabled)
                .Select(character => NPCMissionAvaliables.Of(Data_Manager.instance.Character(character.NpcEnum)))
                .Where(candidate => candidate.Missions.Length > 0),
        ];
        if (pool.Length > 0)
        {
            var mission = Control.GenerateVisitorMission_FB(slots[free].Id, pool, storyMission: false);
            Store(mission);
            CreateVisitor(mission, isWaiting: false);
        }
    }

    /// <summary>Takes over a character from a story's stage, and accepts their mission without asking.</summary>
    public void CallNPCsInForStory(NPCMission giver)
    {
        var mission = Control.GenerateVisitorMission_FB(-1, [new(giver.Data.Visitor_Def, [giver.StoryMissionToTrigger], [100])], storyMission: true);
        Store(mission);
        Present.Add(giver);
        giver.GetIntoGameFromStoryDialogue(mission.Id, ChooseRoute(WayPoints.MissionGivers));
        // Works only after the steps above: MissionAcepted ignores a giver who is not in Present,
        // and the slot is found by the id just set.
        giver.BtnYesCallBackInmediatley();
    }

    public NPCMission? CreateVisitor(StrMission visitorsMission, bool isWaiting)
    {
        if (Data_Manager.instance.FindVisitorEntityData(visitorsMission.Visitor) is not { } data || MissionGivers.Create(data, this) is not { } giver)
        {
            return null;
        }
        Present.Add(giver);
        giver.GetIntoGame(isWaiting, visitorsMission.Id, ChooseRoute(WayPoints.MissionGivers), isTutorial);
        return giver;
    }

    public void ClearMissionAndLeave(NPCMission giver, bool missionCompleted)
    {
        ClearMission(giver);
        giver.LeaveFarm(missionCompleted);
        SeeOff(giver);
    }

    public void ClearMission(NPCMission giver)
    {
        Free(giver.VisitorId, GameControl.ServerTime);
        Present.Remove(giver);
    }

    protected override void RestoreOnOwnFarm()
    {
        // Copied first, because Restore may free a slot and so write to the list during the loop,
        // which would make the enumeration throw.
        foreach (var slot in GridElement.Missions.Where(slot => slot.State is VisitorMissionState.Waiting or VisitorMissionState.OnMission).ToList())
        {
            Restore(slot);
        }
    }

    protected override void RestoreOnVisitedFarm()
    {
        if (Control.IsNPCFarm)
        {
            return;
        }
        foreach (var slot in GridElement.Missions.Where(slot => slot.State == VisitorMissionState.Waiting))
        {
            CreateVisitor(slot, isWaiting: true);
        }
    }

    /// <summary>
    /// A take-over's Milliseconds is 0, so a test of time would fail it; it needs only its
    /// building.
    /// </summary>
    private static bool CanResume(StrMission slot, SO_NPCEntityMissionData data) => MissionPlan.ElementOf(slot.TargetId) is { } target
        && (data is SO_NPCEntityMissionData_Takeover ? target is ProductionBuilding : GameControl.ServerTime < slot.TimeMissionAccepted + data.Milliseconds);

    private void Restore(StrMission slot)
    {
        var data = Data_Manager.instance.FindVisitorEntityData(slot.Visitor)?.MissionsData.LastOrDefault(entry => entry.Mission == slot.Mission);
        if (data == null || (slot.State == VisitorMissionState.OnMission && !CanResume(slot, data)))
        {
            // Dated to when the mission would have ended, but not later than now: accepted at 9:00
            // for an hour and loaded at 12:00, the slot counts as free since 10:00 and does not
            // hold up the next visitor.
            Free(slot.Id, Math.Min(slot.TimeMissionAccepted + (data?.Milliseconds ?? 0), GameControl.ServerTime));
            return;
        }
        var giver = CreateVisitor(slot, isWaiting: true);
        if (data is SO_NPCEntityMissionData_Takeover { MissionResourceData.Resource_Def: var good } && giver?.prodBuilding is { } building && !building.CheckHasResource(good))
        {
            Journal.Error("** Resource NOT in production => Finish mission");
            // Lets the giver's own handler end the mission, as it does when the good is collected.
            building.TriggerMissionEvent(good);
        }
    }

    private void Free(int id, long since) => Store(new StrMission { Id = id, TimeMissionAccepted = since, State = VisitorMissionState.Done, TargetId = "" });

    private void Store(StrMission mission)
    {
        // An id equal to the count adds a slot at the end; any other must be an existing index, or
        // the write below throws.
        if (mission.Id == GridElement.Missions.Count)
        {
            GridElement.Missions.Add(mission);
        }
        GridElement.Missions[mission.Id] = mission;
        AutoSaveManager.ChangesMade = true;
    }
}
