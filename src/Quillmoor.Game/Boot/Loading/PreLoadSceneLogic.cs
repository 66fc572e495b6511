/*
 * Prepares a start and holds it until the player's choice is known. OnStarted sets up time and
 * quality, discards the earlier run's singletons, then either migrates or creates GameControl and
 * ConnectionManager and runs the loading sequence. That sequence waits on _flagWaitingDebug, which
 * Continue clears: directly for a returning player, or through StartNewFarm when a button is
 * pushed.
 */
namespace Quillmoor.Boot;

/// <summary>The loading scene. Every start and every restart of the game passes through it.</summary>
public sealed partial class PreLoadSceneLogic : Component, IDebugNotificable
{
    private TitleScreen screen = null!;
    private TimedTask? _deploySceneTask;
    private bool _flagWaitingDebug = true;

    public static void ChangeQuality(int quality) => QualityOption.Choose(quality);

    public void PlayPushed()
    {
        // Written before StartNewFarm, because Continue reads it back into the local data; the
        // start without a tutorial keeps the stored value.
        Preferences.Set(PreferenceKeys.InstantTap, 0);
        StartNewFarm(skipTutorial: false);
    }

    public void ResetProgressNoTutorial() => StartNewFarm(skipTutorial: true);

    public void Continue()
    {
        // Needs the GameControl that DeployScene creates, and preferences already written: a
        // stored 1 gives true, while 0 gives false.
        GameControl.control.SkipTutorial = Preferences.GetInt(PreferenceKeys.SkipTutorial) != 0;
        GameControl.control.localData.InstantTap = Preferences.GetInt(PreferenceKeys.InstantTap) != 0;
        GameControl.control.localData.Quality = QualityOption.Stored;
        _flagWaitingDebug = false;
    }

    public static void PushTermsAndConditions() => Pages.Open(Page.Terms);

    public static void PushPrivacyPolicy() => Pages.Open(Page.Privacy);

    public void AddDebugText(string text, LogDegubLevel DebugLevel)
    {
        if (DebugLevel == LogDegubLevel.Error)
        {
            // Stopped first, so that the sequence cannot change scene behind the popup. During a
            // migration there is no such task.
            _deploySceneTask?.Stop();
            UI_PopUpReconnect.Restart(text);
        }
    }

    protected override void OnCreated()
    {
        screen = new Canvas().Add(new TitleScreen(PlayPushed, ResetProgressNoTutorial));
        if (!LaunchOptions.Current.Dev)
        {
            new ConsentFlow(Runtime.Current.Get<IConsentService>()).Begin();
        }
    }

    protected override void OnStarted()
    {
        NtpTime.InitializeInstance();
        ChangeQuality(Preferences.Has(PreferenceKeys.Quality) ? QualityOption.Stored : QualityOption.SuitedTo(Environment.ProcessorCount));
        DiscardEarlierRun();

        if (Preferences.Has(PreferenceKeys.CredType))
        {
            Journal.Warn("MIGRATION REQUIRED");
            Migrate();
            // A migration takes the place of the deploy, so no GameControl is created on this
            // path.
            return;
        }
        DeployScene();
    }

    protected override void OnDestroyed() => StopListeningToConfig();

    private static void DiscardEarlierRun()
    {
        Singleton<GameControl>.Existing?.Node.DestroyNow();
        if (Singleton<ConnectionManager>.Existing is { } connection)
        {
            // The listeners are removed while the connection still stands, before its node is
            // destroyed.
            connection.RemoveFirebaseUserListeners();
            connection.Node.DestroyNow();
        }
    }

    private void Migrate()
    {
        screen.ShowLoadingBar();
        StartTask(LoadingText.Animate("migration_Moving", text => screen.Status = text));
        StartTask(BarMovementCoRo());
        // The reported share becomes the bar's target, which BarMovementCoRo follows until the bar
        // is full.
        new Node(nameof(MigrationManager)).Add(new MigrationManager { OnProgress = share => fillRatioTarget = share }).StartMigration();
    }

    private void DeployScene()
    {
        new Node(nameof(GameControl)).Add<GameControl>().iDebugNotificable = this;
        new Node(nameof(ConnectionManager)).Add<ConnectionManager>();
        // Started last, since the sequence uses both singletons and reports its errors through
        // this scene.
        _deploySceneTask = StartTask(DeployScene_NewGameCoRo());
    }

    private void StartNewFarm(bool skipTutorial)
    {
        // Makes InitGameData create a new farm, even if InitGame has loaded a save.
        GameControl.control.IsNewPlayer = true;
        Preferences.Set(PreferenceKeys.SkipTutorial, skipTutorial ? 1 : 0);
        Continue();
    }
}
