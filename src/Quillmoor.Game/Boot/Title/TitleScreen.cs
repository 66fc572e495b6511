namespace Quillmoor.Boot;

/// <summary>The logo over the title picture, with the Play button for a new player and then the loading bar.</summary>
public sealed class TitleScreen : Widget
{
    private readonly Widget btnPlay;
    private readonly Widget goPoliciesContainer;
    private readonly LoadingBar goLoadingBar;

    public TitleScreen(Action onPlay, Action onSkipTutorial)
    {
        this.Covering();
        Add(Backdrop());
        var big = Theme.Confirm with { Text = Theme.Confirm.Text.Sized(68), MinSize = new Vector2(440, 144) };
        var link = Theme.Bare with { Text = Theme.OutlinedSmall };
        btnPlay = Add(new Column(gap: 22)
        {
            new Pulse(swell: 0.05f) { new Button(big, "preLoad_Play", onPlay) },
            new Button(link, "preLoad_NoTutorial", onSkipTutorial),
        }.At(Anchors.Bottom, 0, 56).Hidden());
        // One above the other in the corner: side by side, long translations reach the link under Play.
        goPoliciesContainer = Add(new Column(gap: 12)
        {
            new Button(Theme.Quiet.Compact, "preLoad_Terms", PreLoadSceneLogic.PushTermsAndConditions).Aligned(Anchors.Left),
            new Button(Theme.Quiet.Compact, "preLoad_Privacy", PreLoadSceneLogic.PushPrivacyPolicy).Aligned(Anchors.Left),
        }.At(Anchors.BottomLeft, 28, 28));
        goLoadingBar = Add(new LoadingBar().At(Anchors.Bottom, 0, 90).Hidden());
        Add(new Label(Theme.OutlinedSmall, $"v {QuillmoorGame.Version}").At(Anchors.BottomRight, -28, 24));
    }

    public string Status { get => goLoadingBar.Status; set => goLoadingBar.Status = value; }

    public float Fill { get => goLoadingBar.Fill; set => goLoadingBar.Fill = value; }

    /// <summary>Gives a scene that has nothing of its own the title picture.</summary>
    public static void ShowPicture() => new Canvas().Add(Backdrop());

    public void ShowPlayButton() => btnPlay.Active = true;

    public void ShowLoadingBar() => (btnPlay.Active, goPoliciesContainer.Active, goLoadingBar.Active) = (false, false, true);

    private static Widget Backdrop() =>
        new Widget { new AdjustBackgroundImage(Icons.Get("title")), new Logo().At(Anchors.Top, 0, -50) }.Covering();
}
