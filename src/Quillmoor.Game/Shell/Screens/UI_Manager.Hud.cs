namespace Quillmoor.Shell;

// The head-up display. Its counters follow the flying rewards, not the player's data.
public sealed partial class UI_Manager
{
    /// <summary>The gap that the head-up display keeps from the window's edges.</summary>
    public const float HudMargin = 28;

    private const float RailTop = 150;
    private const float SmallButton = 92;
    private const float CornerButton = 160;

    private Badge newsRedNotif = null!;
    private VisitorPlate visitorInfo = null!;
    private int _levelVisible;

    public event Action<long>? OnCoinsChanged;
    public event Action<long>? OnDiamondsChanged;
    public event Action<long>? OnTicketsChanged;

    public LevelMeter levelInfo { get; private set; } = null!;
    public CurrencyBar mainCurrenciesGo { get; private set; } = null!;
    public UI_CurrencyDisplayer CoinCounter => mainCurrenciesGo.Coins;
    public UI_CurrencyDisplayer DiamondCounter => mainCurrenciesGo.Diamonds;
    public UI_CurrencyDisplayer TicketCounter => mainCurrenciesGo.Tickets;
    public Button newsButton { get; private set; } = null!;

    /// <summary>The frame rate, for testers.</summary>
    public Label FPSCounter { get; private set; } = null!;

    /// <summary>Down the left edge, under the level: the icons of offers.</summary>
    public Column LeftRail { get; private set; } = null!;

    /// <summary>Down the right edge, under the settings and the news: the icons of live events.</summary>
    public Column RightRail { get; private set; } = null!;

    /// <summary>The bottom right corner, beside the friends.</summary>
    public Row CornerButtons { get; private set; } = null!;

    /// <summary>Screen height: above it lie the level and the counters, which a card that floats over the farm must keep below.</summary>
    public float TopBarFloor
    {
        get
        {
            // Asked every frame by what floats over the farm, so it allocates nothing.
            var floor = Lowest(mainCurrenciesGo, Lowest(visitorInfo, Lowest(levelInfo, float.PositiveInfinity)));
            return float.IsPositiveInfinity(floor) ? Display.Height : floor;

            static float Lowest(Widget bar, float floor) => bar.IsVisible ? MathF.Min(floor, bar.ToScreen(default).Y) : floor;
        }
    }

    /// <summary>
    /// The buttons of the head-up display, as screen rectangles, which a bubble over the farm keeps clear of: where they stood as the
    /// last frame ended, which is the picture on the screen. What keeps clear of them, such as the fair's sign, then stands where
    /// the player saw it when the press that he made meanwhile is played, however a button has swelled, come or gone since, as the
    /// rails come back when a shop closes. The build menu's entries are left out: closed, they are drawn though out of sight.
    /// </summary>
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> HudButtons
    {
        get
        {
            if (!hudButtonsGathered)
            {
                GatherHudButtons();
            }
            return hudButtons;
        }
    }

    /// <summary>
    /// The tools fanned around an open element, as screen rectangles, which a bubble over the farm keeps clear of as it does of the
    /// buttons; gathered once a frame.
    /// </summary>
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> FanTools
    {
        get
        {
            if (fanToolsFrame != Time.Frame)
            {
                fanToolsFrame = Time.Frame;
                fanTools.Clear();
                fanArrows.Clear();
                foreach (var fan in ToolFan.Shown)
                {
                    fan.AddSocketBoxes(fanTools);
                    fan.AddArrowBox(fanArrows);
                }
            }
            return fanTools;
        }
    }

    /// <summary>The arrows over what the open panels are about, as screen rectangles, which a bubble over the farm steps aside from.</summary>
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> FanArrows
    {
        get
        {
            _ = FanTools;
            return fanArrows;
        }
    }

    private void GatherHudButtons()
    {
        hudButtonsGathered = true;
        hudButtons.Clear();
        GatherButtons(HudLayer);
    }

    /// <summary>Walks the shown parts by hand, without the garbage of a query, as it runs every frame.</summary>
    private void GatherButtons(Widget widget)
    {
        for (var i = 0; i < widget.Children.Count; i++)
        {
            var part = widget.Children[i];
            if (!part.IsActive || part.Alpha <= 0 || part is Screen || part == uI_GridElementsMenu.Sheet)
            {
                continue;
            }
            if (part is Button)
            {
                if (part.Size != default)
                {
                    hudButtons.Add(ScreenExtent.Box(part));
                }
                continue;
            }
            GatherButtons(part);
        }
    }

    private readonly List<(Vector2 Min, Vector2 Max)> hudButtons = [];
    private bool hudButtonsGathered;
    private readonly List<(Vector2 Min, Vector2 Max)> fanTools = [];
    private readonly List<(Vector2 Min, Vector2 Max)> fanArrows = [];
    private long fanToolsFrame = -1;

    public void UpdateCoinsStats()
    {
        foreach (var type in Enum.GetValues<CurrencyType>())
        {
            UpdateCoinsStats(type, UI_CurrencyDisplayer.GetAmount(type));
        }
    }

    public void UpdateCoinsStats(CurrencyType type, long temporalAmount) => (type switch
    {
        CurrencyType.COINS => OnCoinsChanged,
        CurrencyType.DIAMONDS => OnDiamondsChanged,
        CurrencyType.TICKETS => OnTicketsChanged,
        _ => null,
    })?.Invoke(temporalAmount);

    /// <summary>Shows the level and its experience, which is first put back into the level's band if it has left it.</summary>
    /// <returns>Whether the level shown has changed.</returns>
    public bool UpdateExpStats(long expCurrent, int levelCurrent)
    {
        long? floor = HelperGameControl.PointsOf(levelCurrent);
        long? ceiling = HelperGameControl.PointsOf(levelCurrent + 1);
        if (expCurrent < floor || (ceiling is null && expCurrent > floor))
        {
            Player.Xp = expCurrent = floor.Value;
            GameControl.control.SaveGame(false, false);
        }
        levelInfo.Show(new LevelProgress(levelCurrent, expCurrent - (floor ?? 0), ceiling - (floor ?? 0)));

        bool changed = levelCurrent != _levelVisible;
        _levelVisible = levelCurrent;
        return changed;
    }

    public void ShowVisitorInfo(bool isNPCFarm)
    {
        levelInfo.Active = false;
        visitorInfo.Show(GameControl.control.visitorData, isNPCFarm);
    }

    /// <summary>
    /// A dialogue reads on at a click anywhere, so the buttons under it are drawn as out of reach while it lasts. The friends strip
    /// may close in many ways; the farm is out of reach for as long as it is open.
    /// </summary>
    protected override void OnLateUpdate()
    {
        HudLayer.Grey = dialogueManager.Active;
        outsideSocial.Active = panelSocial.Active;
    }

    protected override void OnEnabled()
    {
        hudButtonsGathered = false;
        StartTask(ShowFrontTitlesCoRo());
    }

    /// <summary>
    /// Once all of the frame has opened and closed what it will, late updates too, so that a dialog shown by a late update behind
    /// which another has just closed is drawn with its title and close button; then the buttons are gathered as they will be drawn.
    /// </summary>
    private IEnumerator<Wait> ShowFrontTitlesCoRo()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            DialogTitles.ShowFrontOnly(SystemSheet.IsOpen || SignInDialog.IsOpen, DialogLayer, TutorialLayer);
            GatherHudButtons();
        }
    }

    private void AddHud()
    {
        levelInfo = new LevelMeter();
        levelInfo.OnClick = AfterPanelsClose(() => uI_LevelProgression.ShowLevelProgressionPanel(() => levelInfo.Progress));
        HudLayer.Add(levelInfo.At(Anchors.TopLeft, HudMargin - 10, -10));
        visitorInfo = HudLayer.Add(new VisitorPlate().At(Anchors.TopLeft, HudMargin, -20).Hidden());

        mainCurrenciesGo = HudLayer.Add(new CurrencyBar(this));

        newsButton = new Button(Theme.Neutral, Icons.Get("news"), SmallButton, AfterPanelsClose(() => uI_News.Open())).Named("News");
        newsRedNotif = newsButton.Add(new Badge().Hidden());
        var settingsButton =
            new Button(Theme.Neutral, Icons.Get("settings"), SmallButton, AfterPanelsClose(() => uI_Settings.OpenSettings())).Named("Settings");
        var topButtons = new Row(gap: 18) { newsButton, settingsButton }.Aligned(Anchors.Right);
        RightRail = HudLayer.Add(new Column(gap: 18) { topButtons }.At(Anchors.TopRight, -HudMargin, 24 - RailTop));
        LeftRail = HudLayer.Add(new Column(gap: 12).At(Anchors.TopLeft, HudMargin, -RailTop));

        CornerButtons = HudLayer.Add(new Row(gap: 22).At(Anchors.BottomRight, -HudMargin, HudMargin));
        FPSCounter = HudLayer.Add(new Label(Theme.OutlinedSmall).At(Anchors.Bottom, 0, 8).Hidden());
    }

    /// <summary>A window opened from the head-up display first closes the open element panels, as every dialog does.</summary>
    private Action AfterPanelsClose(Action open) => () =>
    {
        Hide();
        open();
    };
}
