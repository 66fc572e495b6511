namespace Quillmoor.Grid;

/// <summary>What is being made and how long it will take, with the offers to finish it for diamonds or to halve it for a video.</summary>
public sealed class CountdownCard : Panel, IHeadedCard
{
    /// <summary>About as long as the run-down takes, so that it lands on the true time.</summary>
    private const long RunDownMilliseconds = 2000;

    private static readonly Color BuffColour = new(1, 0, 1);
    private static readonly Color DebuffColour = new(1, 0, 0);

    private readonly Label title = new Label(Theme.Number).OneLine().AtMostWide(460);
    private readonly Label time = new Label(Theme.OutlinedSmall).OneLine();
    private readonly ProgressBar bar = new(Theme.GreenBar, 300, 56);
    private readonly Amount price = new(Icons.Get("diamond"), style: Theme.Diamond.Compact.Text);
    private readonly Pulse invitation = new(swell: 0.2f) { IsPlaying = false };
    private TimedTask? runningDown;

    public CountdownCard() : base(Theme.Card)
    {
        bar.Add(time.Covering().Padded(16, 0));
        invitation.Add(InstantButton = new Button(Theme.Diamond.Compact) { price }.Named("FinishNow"));
        VideoButton = new Button(Theme.Video, Icons.Get("video"), 68).Named("WatchVideo").Hidden();
        Add(new Column(gap: 8) { title, new Row(gap: 14) { bar, invitation, VideoButton } });
        this.Padded(26, 14, 26, 20);
    }

    public Button InstantButton { get; }

    public Widget Heading => title;

    public (Vector2 Min, Vector2 Max) HeadingRow
    {
        get
        {
            var line = ScreenExtent.Box(title);
            return (new(ToScreen(new(Padding.Left, 0)).X, line.Min.Y), new(ToScreen(new(Size.X - Padding.Right, 0)).X, line.Max.Y));
        }
    }
    public Button VideoButton { get; }

    private bool pauseForReduceTimeEffect => runningDown is { IsRunning: true };

    /// <summary>Takes up a new piece of work. The video button stays hidden until <see cref="SetPrice"/> offers it.</summary>
    /// <param name="isLesson">The tutorial's way: the button pulses, and needs no second tap.</param>
    public void Bind(string nameKey, Action finishNow, Action? watchVideo = null, bool isLesson = false)
    {
        title.Key = nameKey;
        InstantButton.OnClick = isLesson ? () => Finish(finishNow) : () => GameControl.control.CheckDoubleTap(InstantButton, () => Finish(finishNow));
        (invitation.Active, invitation.IsPlaying) = (true, isLesson);
        (VideoButton.Active, VideoButton.OnClick) = (false, watchVideo);
    }

    public void SetTime(float secondsLeft, ShowTextMode mode = ShowTextMode.Regular)
    {
        if (!pauseForReduceTimeEffect)
        {
            invitation.Active = true;
            time.Tint = mode switch { ShowTextMode.Buff => BuffColour, ShowTextMode.Debuff => DebuffColour, _ => Color.White };
            ShowSeconds(secondsLeft);
        }
    }

    /// <summary>A word in place of the count-down, with nothing to speed up: "Hungry", "Ready".</summary>
    public void SetStatus(string textKey) =>
        (time.Key, time.Tint, invitation.Active, VideoButton.Active) = (textKey, Color.White, false, false);

    public void SetProgress(float share) => bar.Value = share;

    public void SetPrice(int diamonds, bool offersVideo = false) => (price.Value, VideoButton.Active) = (diamonds, offersVideo);

    /// <summary>Swells the count-down and spins it from one number of milliseconds down to another.</summary>
    public void RunDown(long oldTime, long newTime)
    {
        if (IsActive)
        {
            RestartTask(ref runningDown, RunDownCoRo(oldTime / 1000f, Math.Max(0, newTime - RunDownMilliseconds) / 1000f));
        }
    }

    protected override void OnDisabled() => time.Scale = Vector2.One;

    /// <summary>
    /// The button goes on to the next piece of work, such as the next hen or the queue's next good, in the same place: the second
    /// press of a quick double click was aimed at the work just finished, and acts on nothing.
    /// </summary>
    private static void Finish(Action finishNow)
    {
        Input.ClickChangesWhatWasClicked();
        finishNow();
    }

    private void ShowSeconds(float seconds) =>
        time.Text = HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.SECONDS, seconds, true).TrimEnd();

    private IEnumerator<Wait> RunDownCoRo(float shown, float target)
    {
        ShowSeconds(shown);
        yield return Wait.Tween(0.2f, share => time.Scale = new Vector2(1 + share));
        for (var velocity = 0f; MathF.Abs(shown - target) > 1; shown = Smoothing.Damp(shown, target, ref velocity, smoothTime: 0.2f))
        {
            ShowSeconds(shown);
            yield return Wait.NextFrame;
        }
        ShowSeconds(target);
        yield return Wait.Tween(0.3f, share => time.Scale = new Vector2(2 - share));
    }
}
