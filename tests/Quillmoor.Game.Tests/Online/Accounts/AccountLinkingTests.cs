/*
 * Follows a farm through linking to a provider's account, and through the choice that arises when
 * the account already has another farm. The constructor puts a level 12 farm online and links it
 * to Rosa's account; a second game on the same cloud then signs in to that account. InConflict
 * brings that second game to the choice, the test taps KeepDevice or KeepCloud, and AwaitRestart
 * sees it through the restart that follows when the cloud's farm is taken. The results are read
 * from both games and from the save in the shared cloud.
 */
namespace Quillmoor.Game.Tests.Online;

public sealed class AccountLinkingTests : IDisposable
{
    private readonly MemoryCloud cloud = new();
    private readonly TestGame first;
    private readonly string accountId;

    /// <summary>
    /// xUnit builds the class anew for each test, so each begins with a cloud of its own that holds
    /// just this farm.
    /// </summary>
    public AccountLinkingTests()
    {
        first = TestGame.Online(cloud, "Old Farm", level: 12);
        accountId = first.UserId;
        first.LinkProvider(CredentialType.GOOGLE_PLAY, "Rosa", isNewAccount: true).AwaitOnline();
    }

    /// <summary>
    /// Downloaded again at each use, so it shows what the cloud holds at that moment and not what a
    /// game has in memory.
    /// </summary>
    private PlayerData CloudSave => SaveFormat.Read<PlayerData>(cloud.Download(CloudPaths.SaveFile(accountId))!);

    public void Dispose() => first.Dispose();

    [Fact]
    public void Linking_keeps_the_id_and_later_starts_sign_in_without_asking()
    {
        first.Restart().AwaitOnline();

        Assert.Equal(accountId, first.UserId);
        Assert.True(FirebaseHandler.Instance.Auth.IsCredentialLinked(CredentialType.GOOGLE_PLAY));
    }

    [Fact]
    public void Closing_the_sign_in_dialog_of_a_second_provider_leaves_the_player_online_as_before()
    {
        ConnectionManager.instance.LoginWith(CredentialType.FACEBOOK);
        first.PlayUntil(() => first.Shows<SignInDialog>() && first.CanTap("SignInName"));
        // The dialog's own close, as the player clicks it.
        first.Widgets<SignInDialog>().Single().Branch().OfType<CloseButton>().Single().OnClick!();
        first.PlayUntil(() => !SignInDialog.IsOpen && !first.Screens.uI_BlockLoadLogic.IsBlocking);

        // The farm is already online through its first link, so giving up the second must cost
        // neither the session nor the id.
        Assert.True(first.IsOnline && first.UserId == accountId);
        Assert.False(first.Shows("popUpOffline_desc"));
        Assert.False(FirebaseHandler.Instance.Auth.IsCredentialLinked(CredentialType.FACEBOOK));
    }

    [Fact]
    public void Nothing_times_out_while_the_player_types_or_chooses()
    {
        using var second = TestGame.Online(cloud, "New Farm", level: 5);
        ConnectionManager.instance.LoginWith(CredentialType.GOOGLE_PLAY);
        second.SignIn("Rosa", "not it");
        // Twenty seconds pass in frames of 0.2, here with a wrong password on the dialog and below
        // with the choice of farms open.
        second.Play(20, frameSeconds: 0.2f);
        Assert.True(second.ShowsText(LanguageManager.Text("signIn_Wrong")));

        second.SignIn("Rosa", TestGame.Password);
        second.Play(20, frameSeconds: 0.2f);

        Assert.True(second.ShowsText("Old Farm") && second.ShowsText("New Farm") && second.CanTap("KeepCloud"));
        // The block stays up because the choice has not been made yet.
        Assert.True(second.Screens.uI_BlockLoadLogic.IsBlocking);
    }

    [Fact]
    public void Keeping_the_devices_farm_moves_it_to_the_account_and_puts_the_other_device_out()
    {
        using var second = InConflict();

        second.Tap("KeepDevice");
        second.AwaitOnline();

        // The device's farm takes over the id and the UniqueId of the account, which the first
        // game still holds.
        Assert.Equal((accountId, first.Player.UniqueId), (second.UserId, second.Player.UniqueId));
        Assert.Equal(("New Farm", 5), (CloudSave.DisplayName, CloudSave.Level));
        // The level also stands in the database, apart from the save file, and both must follow
        // the farm that was kept.
        Assert.Equal(5, cloud.Get($"NewUsers/{accountId}/PlayerData/Level").Integer);
        first.PlayUntil(() => first.Shows("popUpMultipleDevice_tittle"));
        second.Restart(killed: true).AwaitOnline();
        Assert.Equal((accountId, 5), (second.UserId, second.Player.Level));
    }

    [Fact]
    public void Keeping_the_clouds_farm_restarts_with_it()
    {
        using var second = InConflict();

        second.Tap("KeepCloud");
        AwaitRestart(second);

        Assert.Equal((accountId, "Old Farm", 12), (second.UserId, second.Player.DisplayName, second.Player.Level));
        Assert.Equal(12, CloudSave.Level);
    }

    [Fact]
    public void A_cloud_farm_that_cannot_be_written_to_disk_leaves_the_devices_farm_as_the_one_to_load()
    {
        using var second = InConflict();
        second.ExpectError("");
        // A folder under the save file's own name makes writing the cloud's farm there fail.
        Directory.CreateDirectory(Path.Combine(second.DataFolder, accountId + ".dat"));

        second.Tap("KeepCloud");
        second.Play(3);
        second.Restart();

        Assert.Equal(("New Farm", 5), (second.Player.DisplayName, second.Player.Level));
    }

    [Fact]
    public void A_download_that_fails_touches_neither_farm()
    {
        using var second = TestGame.Online(cloud, "New Farm", level: 5);
        var ownId = second.UserId;
        second.ExpectError("cannot be retrieved");
        // Only downloads are refused, so the sign-in gets through and the failure comes when the
        // account's save is fetched.
        second.Link.Refuses = request => request.Kind == RequestKind.Download;

        second.LinkProvider(CredentialType.GOOGLE_PLAY, "Rosa").PlayUntil(() => !second.IsOnline);

        // The device's farm still carries its own id, and the account's save is still the one of
        // level 12.
        Assert.Equal((ownId, 12), (second.Player.UserId, CloudSave.Level));
    }

    [Fact]
    public void An_account_without_a_save_takes_the_devices_farm_unasked()
    {
        using var stranger = new CloudClient(cloud.NewLink());
        // Read from the inside out: Tom is created at the social network, the result signs him in
        // to the cloud, and the id is kept. The account then exists without a save.
        var emptyId = stranger.Finish(stranger.Default.Auth.SignInAsync(stranger.Finish(stranger.SocialNetwork.CreateAsync("Tom", TestGame.Password)))).Id;

        first.LinkProvider(CredentialType.FACEBOOK, "Tom").AwaitOnline();

        // The farm has moved from Rosa's account to Tom's, so Facebook is the one provider linked
        // afterwards.
        Assert.Equal((emptyId, CredentialType.FACEBOOK), (first.UserId, FirebaseHandler.Instance.Auth.CredentialsLinked));
        Assert.Equal(12, SaveFormat.Read<PlayerData>(cloud.Download(CloudPaths.SaveFile(emptyId))!).Level);
    }

    [Fact]
    public void A_fresh_device_recovers_the_farm_from_its_first_screen()
    {
        using var fresh = TestGame.New(new TestSetup { Cloud = cloud });
        fresh.PlayUntil(() => fresh.CanTap("recover_Button"));

        fresh.Tap("recover_Button");
        fresh.Tap("signIn_GameServices");
        fresh.SignIn("Rosa", TestGame.Password);
        fresh.PlayUntil(fresh.Shows<UI_SaveConflict>);
        fresh.Tap("KeepCloud");
        AwaitRestart(fresh);

        Assert.Equal((accountId, 12), (fresh.UserId, fresh.Player.Level));
        Assert.False(fresh.Shows("recover_Button"));
    }

    [Fact]
    public void A_farm_that_was_never_online_gives_way_to_the_accounts_unasked()
    {
        using var fresh = TestGame.AtLevel(2, setup: new TestSetup { Cloud = cloud });

        // Nothing is tapped after the sign-in, so the restart would not come if the game stopped
        // at the choice of farms.
        AwaitRestart(fresh.LinkProvider(CredentialType.GOOGLE_PLAY, "Rosa"));

        Assert.Equal((accountId, 12), (fresh.UserId, fresh.Player.Level));
    }

    [Fact]
    public void An_old_saves_credential_type_becomes_the_stored_providers()
    {
        first.Player.credType = ConnectionManager.CREDENTIAL_TYPE.PlayGamesAndFacebook;

        // The value covers both providers of the old type, though this farm has signed in with
        // Google Play alone. The old field then reads Offline.
        Assert.Equal(6, (int)FirebaseHandler.Instance.Auth.CredentialsLinked);
        Assert.Equal(ConnectionManager.CREDENTIAL_TYPE.Offline, first.Player.credType);
    }

    /// <summary>
    /// Waits for the Preload scene before booting, since AwaitOnline could otherwise be met by the
    /// session that is about to end.
    /// </summary>
    private static void AwaitRestart(TestGame game)
    {
        game.PlayUntil(() => game.Runtime.Scenes.Active.Name == SceneNames.Preload);
        game.Boot().AwaitOnline();
    }

    /// <summary>
    /// Signs a level 5 farm in to Rosa's account, which already has a save, and returns with the
    /// choice between the two still open. The caller makes the choice and disposes the game.
    /// </summary>
    private TestGame InConflict()
    {
        var second = TestGame.Online(cloud, "New Farm", level: 5);
        second.Skip(TimeSpan.FromMinutes(1));
        second.LinkProvider(CredentialType.GOOGLE_PLAY, "Rosa").PlayUntil(second.Shows<UI_SaveConflict>);
        return second;
    }
}
