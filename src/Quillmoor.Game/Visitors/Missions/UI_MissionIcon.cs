namespace Quillmoor.Visitors;

/// <summary>Floats over a giver at work, or over the order board while the truck is lent.</summary>
public sealed class UI_MissionIcon(SO_NPCEntityMissionData mission) : HoverSign(BubbleSprite.Of(mission.Picture), Side)
{
    private const float Side = 10;

    /// <summary>A take-over's good is ready to be collected.</summary>
    public bool HasEnded { get; private set; }

    protected override void OnStarted()
    {
        if (mission is SO_NPCEntityMissionData_Takeover takeOver && FindAbove<NPCMission>() is { } giver)
        {
            StartTask(MissionActive(giver, takeOver.MissionResourceData));
        }
    }

    private IEnumerator<Wait> MissionActive(NPCMission giver, SO_ResourceData good)
    {
        while (giver.TimeLeftForGood(good) is null or > 0)
        {
            yield return Wait.Seconds(1);
        }
        ChangeStateToEnded();
    }

    private void ChangeStateToEnded() => (HasEnded, Picture.Sprite) = (true, BubbleSprite.Of(Icons.Get("check")));
}
