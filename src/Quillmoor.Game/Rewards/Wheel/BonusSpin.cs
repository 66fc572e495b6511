namespace Quillmoor.Rewards;

/// <summary>The reward wheel's screen: a free spin each afternoon, more for diamonds or a video, and three stars to a jackpot.</summary>
public sealed partial class BonusSpin : Screen
{
    private readonly WheelDisc wheel = new();
    private readonly Picture[] starsJackpot = [.. Enumerable.Range(0, WheelRules.JackpotStars).Select(_ => new Picture(size: 96))];
    private readonly Amount[] jackpotCoins = [.. Enumerable.Range(0, WheelRules.JackpotStars).Select(_ => new Amount(Icons.Get("coin"), style: Theme.Number.Sized(28)))];
    private readonly Amount currCoins = new(Icons.Get("coin"), style: Theme.Heading.Sized(56));
    private readonly Amount diamondsAmount = new(Icons.Get("diamond"), style: Theme.Diamond.Text);
    private readonly Pulse buySpinAnim = new(swell: 0.05f);
    private Dialog wheelPanel = null!;
    private Button spinButton = null!;
    private Button buySpinButton = null!;
    private Button buySpinWithAdsButton = null!;

    public bool spinning { get; private set; }

    private TimedTask? turning;

    private static FortuneWheel Saved => WheelRules.Saved;

    /// <summary>
    /// Opens the wheel. A spin that was put away while it turned, as when the farm's panels are closed under it, turns on from
    /// where it was to its prize, which the player claims as ever: without it the wheel would wait for a result that never shows,
    /// with no way out.
    /// </summary>
    public void Initialize()
    {
        if (!spinning)
        {
            WheelRules.Refresh();
            for (int slot = 0; slot < WheelRules.ITEM_CNT; slot++)
            {
                wheel.ShowPrize(slot, PictureOf(slot), CountOf(slot));
            }
            currCoins.Value = NextStarCoins;
        }
        ShowStars();
        ShowButtons();
        Show();
        if (spinning && !resultPanel.Active)
        {
            RestartTask(ref turning, Spinning());
        }
    }

    protected override Widget Build()
    {
        buySpinAnim.Add(buySpinButton = new Button(Theme.Diamond, "wheelFortune_newSpin", BuySpin) { diamondsAmount });
        // It answers a tap on the farm: a quick hand's next tap, aimed at what lies under it, closes it unseen.
        wheelPanel = new Dialog("wheelFortune_title", Hide)
        {
            new Row(gap: 44)
            {
                wheel,
                new Column(gap: 28)
                {
                    BuildJackpot(),
                    new Column(gap: 20)
                    {
                        (spinButton = new Button(Theme.Confirm, "wheelFortune_freeSpin", FreeSpin).Tall(120)),
                        buySpinAnim,
                        (buySpinWithAdsButton = new Button(Theme.Video, "videoAdd_watch", WatchAdCallbackExtraSpin) { new Picture(Icons.Get("video"), 56) }),
                    }.Tall(210),
                    Label.Translated(Theme.Hint, "wheelFortune_daily"),
                }.Wide(660),
            }.Padded(0, 24, 0, 0),
        }.Set(window => window.Beat = Attention.TapAnswerBeat);
        return new Widget { wheelPanel, (resultPanel = BuildResult().Hidden()) }.Covering();
    }

    private Panel BuildJackpot() => new Panel(Theme.Well)
    {
        new Column(gap: 14)
        {
            Label.Translated(Theme.Heading, "wheelFortune_jackpot"),
            new Row(gap: 12) { starsJackpot.Zip(jackpotCoins, (star, coins) => new Panel(Theme.Tile) { new Column(gap: 6) { star, coins } }.Sized(196, 180)) },
            Label.Translated(Theme.Small, "wheelFortune_nextStar"),
            currCoins,
        },
    }.Padded(22).Stretched(Axes.X);

    private void ShowStars()
    {
        for (int star = 0; star < WheelRules.JackpotStars; star++)
        {
            starsJackpot[star].Sprite = Icons.Get(star < Saved.currJackPot ? "star" : "star-empty");
            jackpotCoins[star].Value = WheelRules.CoinsByLevel * (star + 1);
        }
    }

    private void ShowButtons()
    {
        bool isFree = Saved.spinsLeft > 0;
        spinButton.Active = isFree && !spinning;
        buySpinAnim.Active = !spinButton.Active;
        buySpinWithAdsButton.Active = !spinButton.Active && RewardedVideo.IsAvailable(AdsBuilding.WHEEL_BUY_SPIN);
        buySpinButton.Interactable = buySpinWithAdsButton.Interactable = buySpinAnim.IsPlaying = wheelPanel.CloseButton.Active = !spinning;
        diamondsAmount.Value = Saved.diamCost;
        wheel.LightsRun = isFree || spinning;
        MainSceneLogic.instance!.wheelFortune.ShowsFreeSpin = isFree;
    }

    private void FreeSpin()
    {
        if (Saved.spinsLeft > 0)
        {
            Saved.spinsLeft--;
            StartSpin(SpinType.FREE);
        }
    }

    private void BuySpin()
    {
        if (GameControl.control.playerData.Diamonds < Saved.diamCost)
        {
            UI_Manager.instance.ShowDiamondsPanel();
            Hide();
        }
        else
        {
            // Diamonds spent on a spin are confirmed by a second tap, as every spend of diamonds is.
            GameControl.control.CheckDoubleTap(buySpinButton, SpendOnSpin);
        }
    }

    private void SpendOnSpin()
    {
        if (!spinning && ExpenseManager.Instance.TrySpendDiamonds(Saved.diamCost, buySpinButton.ScreenCenter, ExpenseType.WHEEL_SPIN))
        {
            WheelRules.RaisePrice();
            StartSpin(SpinType.GEMS);
        }
    }

    private void WatchAdCallbackExtraSpin() => RewardedVideo.Play(AdsBuilding.WHEEL_BUY_SPIN, watched =>
    {
        UI_Manager.instance.uI_AddsBuildingNoAdsBuilding.DeactivateImmediate();
        if (watched)
        {
            WheelRules.RaisePrice();
            StartSpin(SpinType.VIDEO_AD);
        }
        else
        {
            Hide();
        }
    });

    private void StartSpin(SpinType type)
    {
        spinning = AutoSaveManager.ChangesMade = true;
        ShowButtons();
        AnalyticsService.TrackEvent(new EV_SpinWheel(type));
        Win(wheel.AimAt(WheelRules.DrawTarget()));
        RestartTask(ref turning, Spinning());
    }

    private IEnumerator<Wait> Spinning()
    {
        yield return Wait.For(wheel.SpinCoRo());
        ShowResult();
    }
}
