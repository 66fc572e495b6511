/*
 * Draws a visitor's mission with its reward, and puts a mission's effect into words.
 * GenerateVisitorMission picks a character first and then one of their missions, so weights count
 * only among one character's missions. The reward is fixed at that moment and kept in the slot,
 * where NPCMissionBase later reads it to choose how the offer is put.
 */
namespace Quillmoor.Core;

// Which mission a character brings, what it pays and how it is described.
public static partial class HelperGameControl
{
    /// <summary>A buff's weight in the draw doubles as its percentage on the screen.</summary>
    private const float PercentPerWeight = 50;

    public static List<Resource> GetCodesToGenerateMissionRewards() =>
    [
        .. Data_Manager.instance.Resources_Data
            .Where(good => good.ResCat == ResCategory.Supplies_Clearing && good.UnlockLevel <= Player.Level)
            .Select(good => good.Resource_Def),
    ];

    /// <param name="ResCodesForMission">The tools that a costly favour may pay; none for a story's mission, which pays only experience.</param>
    public static StrMission GenerateVisitorMission(int missionId, List<Resource>? ResCodesForMission, NPCMissionAvaliables[] Origins)
    {
        var origin = Dice.Pick(Origins);
        // Ponds runs in the order of Missions: weights of 1 and 3 give 25 and 100, so the second
        // mission covers three quarters of the range.
        var mission = RandomLoop(origin.Ponds, origin.Missions);
        var reward = new StrRewardEarned(xp: Dice.Whole(10, 30));
        // With a null list or a buff of positive ratio the reward stays at experience alone; a
        // buff of zero or negative ratio is paid like the other favours.
        if (ResCodesForMission != null && Data_Manager.instance.FindMissionData(mission) is not SO_NPCEntityMissionData_Buff { Ratio: > 0 })
        {
            reward.ResourceRew = ResCodesForMission.Count == 0 ? default : new StrINVRes(Dice.Pick(ResCodesForMission), ResCategory.Supplies_Clearing, 1);
            reward.CoinsRew = Dice.Whole(90, 200);
        }
        return new StrMission
        {
            Id = missionId,
            TimeMissionAccepted = GameControl.ServerTime,
            State = VisitorMissionState.Waiting,
            Mission = mission,
            Visitor = origin.Visitor,
            RewardEarned = reward,
        };
    }

    /// <summary>
    /// The giver made here has no host and is not on the farm, so a plan's IsOffered must not rely
    /// on its slot.
    /// </summary>
    public static bool IsMissionRequisitesAvaliable(VisitorMission mission, Visitor visitor) => MissionGivers.New(visitor)?.IsMissionAvalliable(mission) == true;

    public static string GetTextForMission(SO_NPCEntityMissionData Data_Mission) => (Data_Mission.visitorMissionType, Data_Mission.visitorMissionSubType) switch
    {
        (VisitorMissionType.TAKEOVER, _) or (VisitorMissionType.BORROW, VisitorMissionSubType.BORROW_Regular) => LanguageManager.Text("NPCMission_MissionText_UsingVan"),
        (VisitorMissionType.BORROW, VisitorMissionSubType.BORROW_Brutus) => LanguageManager.Text("NPCMission_MissionText_BorrowVan"),
        (VisitorMissionType.BORROW, _) => "",
        (VisitorMissionType.BUFF, _) => DescribeBuff(Data_Mission),
        _ => LanguageManager.Text(Data_Mission.TxtMission),
    };

    private static string DescribeBuff(SO_NPCEntityMissionData buff)
    {
        var target = buff.visitorMissionSubType switch
        {
            VisitorMissionSubType.BUFF_Buildings or VisitorMissionSubType.DEBUFF_Buildings => "NPCMission_MissionText_Buildings",
            VisitorMissionSubType.BUFF_Animals or VisitorMissionSubType.DEBUFF_Animals => "NPCMission_MissionText_Animals",
            VisitorMissionSubType.BUFF_Crops or VisitorMissionSubType.DEBUFF_Crops => "NPCMission_MissionText_Crops",
            _ => null,
        };
        // Relies on the order of the enum: subtypes before DEBUFF_Buildings read as faster, that
        // one and later ones as slower.
        var direction = buff.visitorMissionSubType < VisitorMissionSubType.DEBUFF_Buildings ? "NPCMission_MissionText_Faster" : "NPCMission_MissionText_Slower";
        // A Ponderation of 0.5 shows as 25. Nothing is put between the pieces, so any spacing has
        // to come from the translated texts.
        return target == null ? "" : FormattableString.Invariant($"{LanguageManager.Text(target)}{buff.Ponderation * PercentPerWeight}{LanguageManager.Text(direction)}");
    }
}
