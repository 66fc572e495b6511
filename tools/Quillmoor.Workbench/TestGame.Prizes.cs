namespace Quillmoor.Workbench;

// Videos, the wheel and treasures, by pointer.
public sealed partial class TestGame
{
    private const float IdleFrameSeconds = 0.25f;

    public LocalAds Ads => Read(() => (LocalAds)IAdsService.Current);

    /// <summary>Waits for the video that was asked for, watches or abandons it, and plays until its outcome is told and the overlay has gone.</summary>
    public void WatchVideo(bool toItsEnd = true)
    {
        PlayUntil(Shows<AdCard>);
        Play(toItsEnd ? AdCard.Seconds + IdleFrameSeconds : IdleFrameSeconds, IdleFrameSeconds);
        Tap(toItsEnd ? "ads_Collect" : "ads_Leave");
        Play(AdsBuilding.OutcomeSeconds + 0.6f, 0.1f);
    }

    /// <summary>Looks at a building or a treasure and taps it.</summary>
    public void Visit(Component sight)
    {
        LookAt(sight.Node.Position);
        Tap(sight);
        Play(0.3f);
    }

    /// <summary>Plays until the wheel has stopped and shows its prize.</summary>
    public void AwaitWheel(float frameSeconds = IdleFrameSeconds)
    {
        for (var waited = 0f; !Shows("wheelFortune_won"); waited += frameSeconds)
        {
            Step(waited < 20 ? frameSeconds : throw new PlayException("The wheel did not stop."));
        }
        Play(0.3f);
    }

    /// <summary>Puts a box of that state on the farm, as its next deploy would.</summary>
    public MysteryBox PlaceBox(MystBoxState state, StrRewardEarned reward, MystBoxType type = MystBoxType.Ordinary)
    {
        long now = Read(() => GameControl.ServerTime);
        Player.GRID_ELE.GridEleMysteryBox.ownMysteryBox = new()
        {
            boxType = type,
            reward = reward,
            boxState = state,
            lastTimeCreated = now - 2 * MysteryBoxLogic.TIME_UPDATE_POS,
            lastTimeOpened = now - 2 * MysteryBoxLogic.TIME_UPDATE_POS,
        };
        Scene.MysteryBoxLogic.Initialization();
        return Scene.MysteryBoxLogic.currentBox!;
    }
}
