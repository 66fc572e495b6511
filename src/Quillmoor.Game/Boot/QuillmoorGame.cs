namespace Quillmoor.Boot;

/// <summary>The way in: gives a runtime the game's services and scenes, and loads the first.</summary>
public static class QuillmoorGame
{
    /// <summary>How far around the farm the landscape is built behind the loading bar.</summary>
    private const float FirstViewReach = 450;

    public static string Version { get; } = typeof(QuillmoorGame).Assembly.GetName().Version!.ToString(3);

    /// <summary>A service that the host has provided beforehand is kept.</summary>
    public static void Start(Runtime runtime, LaunchOptions options)
    {
        runtime.MakeCurrent();
        runtime.Provide(options);
        Device.Current.IsDevelopment = options.Dev;
        LanguageManager.Install();
        PauseManager.Init();
        CloudHost.Start(runtime, options.CloudUrl);
        ProvideUnlessGiven<IConsentService>(runtime, new LocalConsent());
        ProvideUnlessGiven<IInAppReview>(runtime, new LocalReview());
        ProvideUnlessGiven<IAdsService>(runtime, new LocalAds());
        ProvideUnlessGiven<IOfferWall>(runtime, new LocalOfferWall());
        ProvideUnlessGiven<IStore>(runtime, new LocalStore(StoreListing.Of));
        if (options.InviteLink is { } link)
        {
            InviteLinks.Current.Open(link);
        }

        Button.AnyClicked += _ => AudioManager.Play(Sounds.Tap);
        runtime.Scenes.Loaded += AudioManager.instance.OnSceneLoaded;
        RegisterScenes(runtime.Scenes);
        runtime.Scenes.Load(SceneNames.First);
    }

    /// <summary>Starts over from the loading screen and the saved farm.</summary>
    public static void Restart()
    {
        // A start that stopped on a fault of the code would only meet it again, and a restart may move or write saves.
        if (StartFault.HasStopped)
        {
            Journal.Warn("No restart: the start stopped on a fault of the game.");
            return;
        }
        Runtime.Current.Scenes.Load(SceneNames.Preload);
    }

    private static void RegisterScenes(SceneLoader scenes)
    {
        scenes.Register(SceneNames.First, Controller<FirstLoading>);
        scenes.Register(SceneNames.Preload, Controller<PreLoadSceneLogic>);
        scenes.Register(SceneNames.Farm, Controller<MainSceneLogic>, prepare: () => Landscape.PrepareFarm(FirstViewReach));
        scenes.Register(SceneNames.Fair, Controller<MiniGameBaseSceneLogic>);
        scenes.Register(nameof(MiniGameBaseSceneLogic.MiniGame.TestMiniGame), () => new Node(nameof(TestMiniGame)).Add<TestMiniGame>());
        scenes.Register(SceneNames.Reconnection, TitleScreen.ShowPicture);
    }

    /// <summary>
    /// Builds, on other threads, the land around the farm and every model, which the farm's first frames would otherwise build
    /// one by one. Whatever is still being built when it is needed is waited for then. Touches no game state.
    /// </summary>
    public static void PrepareFarm() => Parallel.Invoke(() => Landscape.PrepareFarm(FirstViewReach), Models.Prepare);

    private static void Controller<T>() where T : Component, new() => new Node("SceneLogic") { Tag = "SceneLogic" }.Add<T>();

    private static void ProvideUnlessGiven<T>(Runtime runtime, T service) where T : class
    {
        if (!runtime.TryGet<T>(out _))
        {
            runtime.Provide(service);
        }
    }
}
