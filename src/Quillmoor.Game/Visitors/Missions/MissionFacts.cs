namespace Quillmoor.Visitors;

/// <summary>What the host, the givers and the screens all ask of a mission's data.</summary>
public static class MissionFacts
{
    extension(SO_NPCEntityMissionData mission)
    {
        /// <summary>0 for a take-over, which lasts until its good is collected.</summary>
        public long Milliseconds => Countdown.Minute * mission switch
        {
            SO_NPCEntityMissionData_Buff buff => buff.Duration,
            SO_NPCEntityMissionData_Borrow borrow => borrow.Duration,
            _ => 0,
        };

        public Sprite Picture => mission switch
        {
            SO_NPCEntityMissionData_Takeover takeOver => takeOver.MissionResourceData.sprActive,
            SO_NPCEntityMissionData_Buff buff => Icons.Get(buff.Ratio > 0 ? "buff" : "debuff"),
            _ => Icons.Get("truck"),
        };

        /// <summary>The text that says why it cannot start yet; none for a mission on the fields, which always can.</summary>
        public string? WaitMessage => mission.visitorMissionSubType switch
        {
            VisitorMissionSubType.None => "NPCMission_missionWait_slotFull",
            VisitorMissionSubType.BUFF_Buildings or VisitorMissionSubType.DEBUFF_Buildings => "NPCMission_missionWait_prodBuil",
            VisitorMissionSubType.BUFF_Animals or VisitorMissionSubType.DEBUFF_Animals => "NPCMission_missionWait_animals",
            VisitorMissionSubType.BORROW_Regular or VisitorMissionSubType.BORROW_Brutus => "NPCMission_missionWait_vanOccu",
            _ => null,
        };
    }
}
