/*
 * Puts a waiting giver's offer to the player and carries out the answer. The screen calls back
 * into the giver, which hands the result to MissionAcepted or MissionDeclined here. Acceptance can
 * still fail when the mission finds nothing to work on, and then the giver waits on and keeps the
 * slot.
 */
namespace Quillmoor.Visitors;

// Putting an offer to the player, and starting the mission that is accepted.
public sealed partial class NPCMissionBase
{
    private const string VideoPlacement = "accept_missions";

    /// <summary>A favour that pays is simply accepted; one that pays nothing is the giver's gift, and costs a video.</summary>
    public void ActivateElement_Interface(NPCMission giver, Answers answers)
    {
        var screens = UI_Manager.instance;
        screens.Hide();
        if (giver.Slot.RewardEarned is { ResourceRew.Resource_Def: not Resource.None } or { CoinsRew: > 0 })
        {
            screens.uI_NPCMission.ShowInterface(giver, answers);
        }
        else
        {
            var withVideo = answers with { YesCallback = () => WatchAdsCallbackAcceptMission(giver, answers) };
            screens.uI_NPCMission.ShowInterface(giver, withVideo, showAdsIntereactable: RewardedVideo.IsAvailable(VideoPlacement));
        }
    }

    public void MissionAcepted(NPCMission giver)
    {
        if (Control.IsVisitor || !Present.Contains(giver))
        {
            return;
        }
        // Looked up only now, as the farm may have changed since the offer. A plan that draws lots
        // may name another element at each call, so this one id is used throughout.
        var targetId = giver.CheckMissionConditions(giver.Slot.Mission);
        if (targetId == "")
        {
            giver.PutOff(giver.MissionData?.WaitMessage);
            return;
        }
        UI_Manager.instance.uI_InsufficientResources.HideInterface();
        var (mission, buff) = Control.AcceptVisitorMission_FB(giver.Slot, targetId);
        // Paid on acceptance, not when the mission is completed.
        RewardManager.Instance.EarnReward(mission.RewardEarned, giver.RewardOrigin, SaleType.UNKNOWN);
        Store(mission);
        if (buff is { } granted)
        {
            GridElement.MissionsBuffs.Add(granted);
        }
        // Comes after Store, because the mission's clock and its end read the slot back from the
        // list.
        giver.StartMission(mission.Mission, targetId, continueMission: false);
    }

    public void MissionDeclined(NPCMission giver) => ClearMissionAndLeave(giver, missionCompleted: false);

    private void WatchAdsCallbackAcceptMission(NPCMission giver, Answers answers)
    {
        UI_Manager.instance.Hide();
        RewardedVideo.Play(VideoPlacement, giveReward =>
        {
            // The giver may have left or been answered while the video ran, and then its result is
            // dropped. A video without reward counts as a no, which declines the mission.
            if (Present.Contains(giver) && giver.State == FarmCharacter.VisitorState.Waiting)
            {
                (giveReward ? answers.YesCallback : answers.NoCallback)();
            }
        });
    }
}
