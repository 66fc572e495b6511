namespace Quillmoor.Boot;

/// <summary>The first scene: a breath for the window to open, then the loading screen.</summary>
public sealed class FirstLoading : Component
{
    /// <summary>Seconds that the title picture stands before the loading screen.</summary>
    public const float Pause = 0.5f;

    protected override void OnCreated() => TitleScreen.ShowPicture();

    protected override void OnStarted()
    {
        CustomAppReviewer.InitializeService();
        CallLater(Pause, QuillmoorGame.Restart);
    }
}
