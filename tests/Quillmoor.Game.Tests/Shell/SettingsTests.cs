/*
 * Drives a simulated farm through the shell: the settings window and its pages, the guide's
 * dialogues, music fades, the news badge, and windows opened over a workshop. Each test builds its
 * own TestGame at a chosen player level, acts by tapping widgets or calling the screens directly,
 * and disposes the game when it ends. Results are read partly from what the game shows and partly
 * from static entry points such as LanguageManager.Instance, AudioManager.instance and
 * Runtime.Current, so these are read only after the game has been created. Where an action needs
 * time, the test runs frames with Play or PlayUntil before it asserts.
 */
namespace Quillmoor.Game.Tests.Shell;

public class SettingsTests
{
    /// <summary>
    /// Looked up at each use instead of being held in a field, so an assertion made after a restart
    /// reads the mixer of the runtime that is current then.
    /// </summary>
    private static Mixer Mixer => Runtime.Current.State<Mixer>();

    /// <summary>
    /// Choosing a language brings the farm up again, so the test takes a snapshot of camera
    /// position, zoom and new-marked kinds before the choice and compares it with the same three
    /// values afterwards.
    /// </summary>
    [Theory]
    [InlineData(5, TutStep.MainPartDone)]
    [InlineData(3, TutStep.CallTruck)]
    public void A_new_language_keeps_the_view_and_the_build_menus_new_kinds(int level, TutStep step)
    {
        using var game = TestGame.AtLevel(level, player => player.PlayerSTATS.TutSteps = (int)step);
        var menu = game.Screens.uI_GridElementsMenu;
        menu.AnnounceUnlocked([.. menu.Tabs[UI_GridElementsMenu.BuildingTab].List_UI_GridElements.Take(2).Select(entry => entry.gridDragableData)]);
        game.LookAt(game.Element<ProductionBuilding>(GridElement.Bakery).Position);
        // Zoom and its target are set together; with only one set, the view could still be moving
        // towards the other when the snapshot is taken.
        game.View.Zoom = game.View.ZoomTarget = 150;
        game.Play(1);
        var before = (game.View.trCameraCarrier.Position, game.View.Zoom, NewKinds(game));
        // Guards the comparison below: with no kind marked new, both strings would be empty and
        // would match even if the marks were lost.
        Assert.NotEmpty(before.Item3);

        game.Tap("Settings");
        game.Tap("Language");
        game.Tap("DE");
        // The farm must be deployed and its clouds gone before the view is read; the further 3 s
        // let it come to rest.
        game.PlayUntil(() => game.Scene.IsDeployed && !game.Shows<CloudCover>());
        game.Play(3);

        Assert.Equal(Language.DE, LanguageManager.Instance.CurrentLanguage);
        Assert.Equal(before, (game.View.trCameraCarrier.Position, game.View.Zoom, NewKinds(game)));

        static string NewKinds(TestGame game) => string.Join(", ", game.Screens.uI_GridElementsMenu.Tabs
            .SelectMany(tab => tab.List_UI_GridElements).Where(entry => entry.IsNew).Select(entry => entry.Name));
    }

    /// <summary>
    /// A farm's screens stand for some frames, under its clouds, before the farm has come up and bound them. What is chosen on
    /// them then answers nothing, and the farm comes up as it was.
    /// </summary>
    [Theory]
    [InlineData("another language")]
    [InlineData("friends over the open build menu")]
    public void Screens_the_farm_has_not_yet_bound_answer_nothing(string choice)
    {
        using var game = TestGame.AtLevel(5);
        var language = LanguageManager.Instance.CurrentLanguage;
        game.Relaunch();
        // The pattern needs a UI_Manager that exists but has no sceneLogic yet, which is the short
        // span in which the screens stand unbound.
        game.PlayUntil(() => UI_Manager.Existing is { sceneLogic: null });

        var screens = game.Screens;
        if (choice == "another language")
        {
            screens.uI_Settings.ChangeLanguage(Language.FR);
        }
        else
        {
            screens.uI_GridElementsMenu.Active = true;
            screens.ShowSocialPanel();
        }
        // Finishes the start that was stopped midway; only then can the language and the binding
        // to the new scene be checked.
        game.Boot();
        game.Play(1);

        Assert.Equal(language, LanguageManager.Instance.CurrentLanguage);
        Assert.Same(game.Scene, game.Screens.sceneLogic);
    }

    [Fact]
    public void During_a_dialogue_the_cog_is_drawn_out_of_reach_and_a_click_on_it_reads_on()
    {
        using var game = TestGame.AtLevel(5);
        var dialogues = game.Screens.dialogueManager;
        dialogues.StartDialogue(DialogueManager.NoStory, new Dialogue("tutoDial_Bakery1", "tutoDial_FirstDeal2"),
            DialogueManager.DIALOGUE_TYPE.CUSTOMDIALOGUE, Visitor.None);
        game.Play(2);
        Assert.True(Greyed(game.Widget("Settings")));

        // Taps the point on the screen, not the widget by name, because the cog is out of reach
        // and the click has to land on whatever takes input there. It moves the dialogue from its
        // first line to its second.
        game.Tap(game.Widget("Settings").ScreenCenter);
        game.Play(2);
        Assert.True(game.Shows("tutoDial_FirstDeal2") && !game.Shows<UI_Settings>());

        game.ReadDialogues();
        Assert.False(Greyed(game.Widget("Settings")));
        game.Tap("Settings");
        Assert.True(game.Shows<UI_Settings>());

        // A widget counts as greyed if it or any ancestor is grey; the recursion ends with false
        // at a root without a parent.
        static bool Greyed(Widget widget) => widget.Grey || widget.Parent is { } parent && Greyed(parent);
    }

    /// <summary>
    /// The guide may start talking while the player is clicking the cog; that click was aimed at the cog, not at him. The settings
    /// open, and he talks once they are closed, from his first line.
    /// </summary>
    [Fact]
    public void A_dialogue_that_opens_while_the_cog_is_held_leaves_it_its_click()
    {
        using var game = TestGame.AtLevel(5);
        // Press and release are separate calls so that the dialogue can start between them, while
        // the button is held.
        game.Press("Settings");
        game.Screens.dialogueManager.StartDialogue(DialogueManager.NoStory, new Dialogue("tutoDial_Bakery1", "tutoDial_FirstDeal2"),
            DialogueManager.DIALOGUE_TYPE.CUSTOMDIALOGUE, Visitor.None);
        game.Release();

        Assert.True(game.Shows<UI_Settings>());
        Assert.False(game.Shows("tutoDial_Bakery1") || game.Shows("tutoDial_FirstDeal2"));

        game.Tap(Assert.Single(game.Widgets<CloseButton>()));
        game.PlayUntil(() => game.Shows("tutoDial_Bakery1"));
        // Seeing the first line without the second shows that the click on the cog was not also
        // spent on reading on.
        Assert.False(game.Shows<UI_Settings>() || game.Shows("tutoDial_FirstDeal2"));
    }

    [Fact]
    public void Every_choice_takes_effect_and_outlasts_a_restart()
    {
        using var game = TestGame.AtLevel(5);
        game.Tap("Settings");
        game.Tap(PreferenceKeys.Volume);
        game.Drag(PreferenceKeys.VolumeAmbient, new Vector2(0, 500));
        game.Tap("Toggle");
        game.Tap("Quality");
        game.Tap("settings_Quality3");
        // Leaves the quality page, so that the Language button can be tapped next.
        game.Tap("shell_Back");
        game.Tap("Language");
        game.Tap("DE");
        game.PlayUntil(() => game.Scene.IsDeployed && !game.Shows<CloudCover>());

        AssertChoices();
        game.Restart();
        AssertChoices();

        // Run before and after the restart, to tell a choice that never took effect from one that
        // was not kept. It ends with the settings open, and the restart between the two calls lets
        // the second one tap the cog afresh.
        void AssertChoices()
        {
            Assert.Equal(0.5f, Mixer.Music.Volume, tolerance: 0.01f);
            Assert.Equal((1, 0), (Mixer.Effects.Volume, Mixer.Ambient.Volume));
            Assert.Equal((0, 540, true), (GraphicsQuality.Level, GraphicsQuality.Lines, GameControl.control.localData.InstantTap));
            game.Tap("Settings");
            Assert.True(game.ShowsText("Einstellungen"));
        }
    }

    [Fact]
    public void The_account_page_says_what_going_online_gives_until_the_player_is_online_and_then_what_it_gave()
    {
        using var game = TestGame.AtLevel(8);
        game.Tap("Settings");
        game.Tap("settings_Connections");
        Assert.True(game.Shows("settings_ConnectionsText") && !game.Shows("settings_ConnectionsTextOnline"));

        game.Tap("settings_Offline");
        game.PlayUntil(() => game.IsOnline && game.Shows("settings_ConnectionsTextOnline"));
        Assert.False(game.Shows("settings_ConnectionsText"));
    }

    /// <summary>The account page stays behind the dialog that links the game services, without its own close button.</summary>
    [Fact]
    public void Over_the_account_page_the_sign_in_dialog_alone_shows_a_close_button()
    {
        using var game = TestGame.AtLevel(8);
        game.Tap("Settings");
        game.Tap("settings_Connections");
        game.Tap("settings_Offline");
        game.PlayUntil(() => game.IsOnline && game.CanTap("settings_GooglePlayOff"));

        game.Tap("settings_GooglePlayOff");
        game.PlayUntil(() => game.Shows<SignInDialog>() && game.CanTap("SignInName"));

        // Single fails if the account page behind still shows its own close button; the next line
        // checks that the one found belongs to the dialog.
        var close = Assert.Single(game.Widgets<CloseButton>());
        Assert.NotNull(close.FindAbove<SignInDialog>());
    }

    [Fact]
    public void The_farm_has_music_and_birds_and_a_second_fade_returns_to_the_players_volume()
    {
        using var game = TestGame.AtLevel(5);
        Assert.Equal((Sounds.FarmMusic, Sounds.Birds), (Mixer.Music.Clip, Mixer.Ambient.Clip));
        AudioManager.instance.SetVolume(0.8f);

        AudioManager.instance.FadeMusic(5);
        game.Play(2.5f);
        // Halfway through a 5 s fade the volume is half of the player's: 0.8 * 2.5 / 5 = 0.4.
        Assert.Equal(0.4f, Mixer.Music.Volume, tolerance: 0.01f);
        // Starts while the volume stands at 0.4. A fade that took the current volume as its goal
        // would end there and not at 0.8.
        AudioManager.instance.FadeMusic(5);
        game.Play(5.1f);

        Assert.Equal(0.8f, Mixer.Music.Volume);
    }

    [Fact]
    public void The_news_badge_shows_once_for_a_version()
    {
        using var game = TestGame.AtLevel(5);
        Assert.True(HasBadge());
        game.Tap("News");
        Assert.True(game.Shows("news_Headline"));

        game.Restart();
        Assert.False(HasBadge());
        game.Tap("News");
        Assert.True(game.Shows("news_None"));

        // Overwrites the remembered version with another one; after the restart the badge is due
        // again.
        Preferences.Set("lastNotification", "0.9.0");
        game.Restart();
        Assert.True(HasBadge());

        bool HasBadge() => game.Widget("News").OfType<Badge>().Single().Active;
    }

    /// <summary>
    /// A window opened from the head-up display over an open workshop closes the workshop's panel first, so that its name and stars
    /// never lie under the window's ribbon.
    /// </summary>
    [Theory]
    [InlineData("Settings")]
    [InlineData("News")]
    [InlineData("level")]
    public void A_window_from_the_head_up_display_closes_the_open_workshop_first(string button)
    {
        using var game = TestGame.AtLevel(40);
        game.Open(game.Element<ProductionBuilding>(GridElement.Bakery));
        game.Play(0.5f);
        // Makes sure the workshop's panel is really open, since the last assertion would otherwise
        // pass without anything having been closed.
        Assert.True(game.Widget("Mastery").IsVisible);

        if (button == "level")
        {
            game.Tap(game.Screens.levelInfo.ScreenCenter);
        }
        else
        {
            game.Tap(button);
        }
        game.Play(0.5f);

        Assert.False(game.Screens.uI_ProductionLogic.Active);
    }
}
