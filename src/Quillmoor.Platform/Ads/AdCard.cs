namespace Quillmoor.Platform;

/// <summary>The stand-in for an advert: a farming tip that fills the screen for five seconds, and can be left early.</summary>
public sealed class AdCard : Panel
{
    public const float Seconds = 5;

    private static readonly (string Key, string Model)[] Tips =
    [
        ("ads_TipSeed", "Silo"), ("ads_TipQueue", "Bakery"), ("ads_TipOrders", "Truck"), ("ads_TipFeed", "Cow"), ("ads_TipWheel", "Wheel"),
    ];

    private readonly Func<bool> isPaused;
    private readonly Action onWatched;
    private readonly Picture rays = new(Skies.Sunburst, 1000);
    private readonly ProgressBar progress = new(Theme.GoldBar);
    private readonly Amount secondsLeft = new(Icons.Get("clock"), (long)Seconds, Theme.Outlined);
    private readonly Widget running;
    private readonly Button finish;
    private float watched;

    /// <param name="onWatched">Is told once, the moment the card has been watched to its end, before it is left.</param>
    /// <param name="onLeft">Is told when the card is left, watched or not.</param>
    internal AdCard(bool isRewarded, Func<bool> isPaused, Action onWatched, Action onLeft) : base(Skies.Haze)
    {
        (this.isPaused, this.onWatched) = (isPaused, onWatched);
        var (tip, model) = Dice.Pick(Tips);
        running = new Row(gap: 20) { progress.Sized(620, 44), secondsLeft };
        finish = new Button(Theme.Confirm, isRewarded ? "ads_Collect" : "ads_Continue", onLeft).Hidden();
        this.Covering().Add(
        [
            rays.Over(Anchors.Center, 0, 100),
            new Picture(Skies.Cloud(0), 480).At(Anchors.TopLeft, 90, -60),
            new Picture(Skies.Cloud(1), 400).At(Anchors.TopRight, -160, -170),
            new Panel(Theme.Lawn).Stretched(Axes.X).Tall(440).At(Anchors.Bottom, 0, -30).Set(lawn => lawn.Scale = new Vector2(1.05f, 1)),
            new Column(gap: 20)
            {
                Label.Translated(Theme.Banner, "ads_TipTitle"),
                new Pulse(swell: 0.03f, bob: 10) { new Picture(Models.Picture(model), 440) },
                new Panel(Theme.Card) { Label.Translated(Theme.Heading, tip) }.Padded(48, 28).Wide(1240),
                new Widget { running, finish }.Tall(100),
            },
            Label.Translated(Theme.OutlinedSmall, "ads_StandIn").At(Anchors.Bottom, 0, 24),
            new CloseButton(onLeft).Named("ads_Leave").At(Anchors.TopRight, -32, -32),
        ]);
    }

    /// <summary>Over the whole farm, like a dialog: a quick second click on its way out presses nothing that it uncovers.</summary>
    protected override void OnDisabled()
    {
        if (Runtime.Existing != null)
        {
            Input.Closed(ScreenExtent.Box(this));
        }
    }

    protected override void OnUpdate()
    {
        rays.Rotation -= 14 * Time.Delta;
        bool wasWatched = watched >= Seconds;
        watched = MathF.Min(Seconds, watched + (isPaused() ? 0 : Time.Delta));
        if (!wasWatched && watched >= Seconds)
        {
            onWatched();
        }
        (progress.Value, secondsLeft.Value) = (watched / Seconds, (long)MathF.Ceiling(Seconds - watched));
        (running.Active, finish.Active) = (watched < Seconds, watched >= Seconds);
    }
}
