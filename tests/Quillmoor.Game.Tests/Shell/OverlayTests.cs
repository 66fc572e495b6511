/*
 * Drives the overlays that block the farm, and the sign-in dialog, through a running test game.
 * Each test opens them by direct calls, plays some time, then checks what is shown or can still be
 * tapped.
 */
namespace Quillmoor.Game.Tests.Shell;

public class OverlayTests
{
    [Fact]
    public void A_connection_that_never_answers_ends_in_an_error_that_can_be_closed()
    {
        using var game = TestGame.AtLevel(5);
        game.Screens.uI_BlockLoadLogic.BlockConnecting();
        game.Play(14, frameSeconds: 0.1f);
        // After 14 seconds the farm is still blocked and no error shows. The error must come
        // within the next two, or there is no Close to tap.
        Assert.False(game.CanTap("Settings") || game.Shows("popUpOffline_desc"));

        game.Play(2);
        game.Tap("Close");

        Assert.True(game.CanTap("Settings"));
    }

    [Fact]
    public void Maintenance_and_a_forced_update_leave_no_way_back_to_the_farm()
    {
        using var game = TestGame.AtLevel(5);
        var overlay = game.Screens.uI_BlockLoadLogic;
        overlay.BlockConnecting();
        overlay.ShowMaintenancePopUp();
        // Ending the connection block must not take the maintenance notice with it.
        overlay.UnblockConnecting(keepErrorPanelOpen: true);
        game.Play(1);
        Assert.True(game.Shows("overlay_MaintenanceText"));
        Assert.False(game.Shows("Close"));

        overlay.ShowForceUpdatePopUp();
        // Lifting the interface block must leave the farm out of reach too.
        overlay.BlockInterface(false);
        game.Play(1);
        Assert.False(game.CanTap("Settings"));
        game.Tap("popUpUpdate");
        Assert.True(game.Shows("page_StoreText"));
    }

    [Fact]
    public void A_sign_in_over_a_window_shows_its_own_title_alone()
    {
        using var game = TestGame.AtLevel(5);
        game.Screens.uI_Settings.OpenSettings();
        game.Play(0.5f);
        SignInDialog.Open(SignInLook.GameServices, _ => Task.FromResult<string?>(null));
        game.Play(0.5f);

        // Both dialogs may be open, so only visible titles count.
        var titles = game.Widgets<Dialog>().Where(dialog => dialog.Title.IsVisible).Select(dialog => dialog.Title.Key);
        Assert.Equal(["signIn_GameServices"], titles);
    }
}
