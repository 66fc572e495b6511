namespace Quillmoor.Boot;

/// <summary>The way in: gives a runtime the game's services and scenes, and loads the first.</summary>
public static class QuillmoorGame
{
    public static string Version { get; } = typeof(QuillmoorGame).Assembly.GetName().Version!.ToString(3);

    /// <summary>A service that the host has provided beforehand is kept.</summary>
    public static void Start(Runtime runtime, LaunchOptions options)
    {
        runtime.MakeCurrent();
        runtime.Provide(options);
        Device.Current.IsDevelopment = options.Dev;
        LanguageManager.Install();
        CloudHost.Start(runtime, options.CloudUrl);
        runtime.Scenes.Register(SceneNames.First, () => { }); // PENDING
        runtime.Scenes.Load(SceneNames.First);
    }

    /// <summary>Starts over from the loading screen and the saved farm.</summary>
    public static void Restart() => Runtime.Current.Scenes.Load(SceneNames.Preload);
}
