/*
 * Answers a tap on the mailbox with an unlock popup, the newspaper or a notice that multiplayer is
 * disabled, and reports to analytics when the market's unlock level is announced.
 */
namespace Quillmoor.Trade;

/// <summary>Where the newspaper with the other players' adverts arrives.</summary>
[Element(GridElement.MailBox)]
public sealed class MailBox : GridElementLogic<GridEleMailBox, SO_GridEle_MailBoxData>
{
    private const int StepOfNewspaper = 72;

    public override bool IsDragable() => false;

    public override void RotateGridElementAction() { }

    public override void ActivateElement_Interface()
    {
        var screens = UI_Manager.instance;
        if (!TutorialAllows())
        {
            screens.ShowUnlockPopUp(LanguageManager.Text("mailbox_unlock", Market.UnlockLevel), Models.Picture(Data.ModelName));
            return;
        }

        // Comes before the connection check, so a tap while offline still hands step 73 to the
        // tutorial.
        if (GameControl.control.playerData.PlayerSTATS.TutSteps == StepOfNewspaper)
        {
            screens.tutorial.CheckTutorialState(StepOfNewspaper + 1);
        }

        if (ConnectionManager.instance.IsConnected)
        {
            screens.uI_MailBox.OpenMailBox(FarmRecords.Own.GridEleMailBox);
        }
        else
        {
            screens.uI_BlockLoadLogic.ShowMultiplayerDisabled();
        }
    }

    /// <summary>
    /// The event is static and outlives the mailbox, so each subscription made here has to be
    /// undone in OnDisabled.
    /// </summary>
    protected override void OnEnabled() => GameControl.OnLevelUp += LevelUp;

    protected override void OnDisabled() => GameControl.OnLevelUp -= LevelUp;

    private void LevelUp()
    {
        // Without a main scene the left side is null, which equals no level, and nothing is sent.
        if (MainSceneLogic.instance?.AnnouncedLevel == Market.UnlockLevel)
        {
            AnalyticsService.TrackEvent(new EV_UnlockZone(ZoneId.NEWSPAPER));
        }
    }
}
