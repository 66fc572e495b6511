namespace Quillmoor.Core;

// The decisions about missions that touch the saved records. None of them involves the cloud.
public sealed partial class GameControl
{
    /// <summary>A buff outlives its mission, since what was begun under it may be collected much later.</summary>
    private const long BuffRecordMilliseconds = 48 * 60 * 60 * 1000;

    /// <summary>A new mission for the slot; the caller stores it. A story's mission takes a new slot when there is none with that id.</summary>
    public StrMission GenerateVisitorMission_FB(int missionId, NPCMissionAvaliables[] NPCsPool, bool storyMission)
    {
        var record = playerData.GRID_ELE.GridEleNPCMissionBase;
        var hasSlot = record.Missions.Exists(slot => slot.Id == missionId);
        if (storyMission)
        {
            return HelperGameControl.GenerateVisitorMission(hasSlot ? missionId : record.Missions.Count, null, NPCsPool);
        }
        var waiting = record.Missions.Take(record.maxVisitors).Count(slot => slot.State == VisitorMissionState.Waiting);
        LogErrorIf(waiting >= record.maxVisitors, "ERROR: More visitors Waiting than allowed");
        LogErrorIf(!hasSlot, "ERROR: Mission Id not found");
        return HelperGameControl.GenerateVisitorMission(missionId, HelperGameControl.GetCodesToGenerateMissionRewards(), NPCsPool);
    }

    /// <summary>The mission as it runs from now on, and the buff that it grants, if any; the caller stores both.</summary>
    public (StrMission Mission, StrMissionBuff? Buff) AcceptVisitorMission_FB(StrMission offer, string targetId)
    {
        var accepted = offer with { TimeMissionAccepted = ServerTime, State = VisitorMissionState.OnMission, TargetId = targetId };
        accepted.RewardEarned.XpRew = HelperGameControl.ClampXpAvoidMultiLevelUp(offer.RewardEarned.XpRew);
        if (Data_Manager.instance.FindMissionData(offer.Mission) is not SO_NPCEntityMissionData_Buff data)
        {
            return (accepted, null);
        }
        var buffs = playerData.GRID_ELE.GridEleNPCMissionBase.MissionsBuffs ??= [];
        buffs.RemoveRange(0, buffs.Count(buff => buff.StartTime < ServerTime - BuffRecordMilliseconds));
        return (accepted, new StrMissionBuff { Mission = offer.Mission, StartTime = ServerTime, Duration = data.Duration, Ratio = data.Ratio });
    }
}
