namespace Quillmoor.Rewards;

/// <summary>
/// Looks after the box of the farm on show: the player's own at home, and one other on all visits. The first of each twelve hours
/// is free and the rest are locked. Boxes come only when a farm is deployed.
/// </summary>
public sealed class MysteryBoxLogic
{
    public const long TIME_TO_REGEN = 12 * TimeSpan.MillisecondsPerHour;
    public const long TIME_UPDATE_POS = TimeSpan.MillisecondsPerHour;
    public const long TIME_APPEAR_UNLOCK = 30 * TimeSpan.MillisecondsPerSecond;
    public const long TIME_APPEAR_SECOND_UNLOCK = 30 * TimeSpan.MillisecondsPerMinute;

    /// <summary>None once it has sunk.</summary>
    public MysteryBox? currentBox { get => field is { IsAlive: true } ? field : null; private set; }

    private static GameControl Control => GameControl.control;

    private static bool AtHome => !Control.IsVisitor;

    private static ref StrMysteryBox Box => ref Control.MysteryBoxOf(AtHome);

    public void Initialization()
    {
        long now = GameControl.ServerTime;
        var boxes = Control.playerData.GRID_ELE.GridEleMysteryBox;
        if (boxes.ownMysteryBox.lastTimeCreated == long.MinValue && boxes.visitorMysteryBox.lastTimeCreated == long.MinValue)
        {
            boxes.ownMysteryBox.lastTimeCreated = boxes.visitorMysteryBox.lastTimeCreated = now;
        }
        DestroyBase();

        if (Box.lastTimeCreated < now - TIME_TO_REGEN)
        {
            GenFirstMystBox(updatePos: false);
        }
        else
        {
            ShowIfDue(sinceOpened: now - Box.lastTimeOpened);
        }
    }

    public void DestroyBase()
    {
        currentBox?.Node.DestroyNow();
        currentBox = null;
    }

    /// <summary>Pays the box's reward and locks the next one, or opens the shop when the diamonds are too few.</summary>
    public void OpenMysteryBox(int diamCost)
    {
        if (currentBox is not { canOpen: true } shown)
        {
            return;
        }
        if (Control.playerData.Diamonds < diamCost)
        {
            UI_Manager.instance.ShowDiamondsPanel();
            return;
        }
        Control.playerData.Diamonds -= diamCost;
        UI_Manager.instance.UpdateCoinsStats();
        shown.Sink();
        var type = Box.boxType;
        AnalyticsService.TrackEvent(new EV_OpenMysteryBox(type));

        var (x, z) = MysteryBox.GetFirstPosAvailable();
        (Box, var reward) = Control.ClaimMystBoxCoRo_FB(AtHome, x, z);
        RewardManager.Instance.EarnReward(reward, Display.Center, SaleType.MYSTERY_BOX);
        UI_Manager.instance.uI_MysteryBox.ShowRewardPanel(
            reward, "mysteryBox_title", MysteryBox.ModelOf(type), offersDouble: RewardedVideo.IsAvailable(AdsBuilding.MYSTERY_BOXES));
    }

    public void DeclineBox()
    {
        currentBox?.Sink();
        Box = Control.DeclineMysteryBox();
        AutoSaveManager.ChangesMade = true;
    }

    private void ShowIfDue(long sinceOpened)
    {
        bool isDue = Box.boxState switch
        {
            MystBoxState.WaitingToOpen => true,
            MystBoxState.Locked => sinceOpened > TIME_APPEAR_UNLOCK,
            MystBoxState.SecondLocked => sinceOpened > TIME_APPEAR_SECOND_UNLOCK,
            _ => false,
        };
        if (!isDue)
        {
            return;
        }
        if (Box.boxState == MystBoxState.SecondLocked || (AtHome && sinceOpened > TIME_UPDATE_POS))
        {
            GenFirstMystBox(updatePos: true);
        }
        else
        {
            // On another farm the stored place may lie under a building.
            InstantiateMbox(AtHome ? (Box.xPos, Box.zPos) : MysteryBox.GetFirstPosAvailable());
        }
    }

    private void GenFirstMystBox(bool updatePos)
    {
        var place = MysteryBox.GetFirstPosAvailable();
        Box = Control.CreateMystBox(AtHome, updatePos, place.X, place.Z);
        AutoSaveManager.ChangesMade = true;
        InstantiateMbox(place);
    }

    private void InstantiateMbox((long X, long Z) place) =>
        currentBox = new Node(nameof(MysteryBox)) { Position = new Vector3(place.X, 0, place.Z) }.Add(new MysteryBox(Box, this));
}
