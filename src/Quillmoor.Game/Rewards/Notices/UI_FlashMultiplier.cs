/*
 * Runs a timed offer of diamonds for a video. OpenPopUp resets the dialog and starts
 * CountDownCoRo, which closes it when the time is up. WatchAd stops the pointer and plays the
 * video; its callback pays the amount on show and celebrates, or closes the popup unpaid. The
 * disabled video button marks a claim under way, and the countdown holds still for it.
 */
namespace Quillmoor.Rewards;

/// <summary>A pointer sweeps over amounts of diamonds, and a video pays the one it stops on. The queue does not offer it at present.</summary>
public sealed class UI_FlashMultiplier : InstantPopUpBase
{
    public const string VideoPlacement = AdsBuilding.FLASH_MULTIPLIER;

    private const int SecondsBeforeClosable = 3;
    private const float SwellSeconds = 0.2f;

    private readonly SweepBar sweep = new();
    private readonly Amount mainText = new(Icons.Get("diamond"), style: Theme.Heading.Sized(64));
    private readonly Label timerPopUpText = new Label(Theme.Number).OneLine();
    private readonly Badge specialOfferGo = new Badge().Hidden();
    private Button btnShowAds = null!;
    private Dialog uiPanel = null!;
    private Notice goCloseCheckPopUp = null!;
    private Notice goNoAdsAvaliablePopUp = null!;

    private static StrFlashConfig Config => GameControl.control.strFlashConfig;

    /// <summary>
    /// True from WatchAd until the next OpenPopUp, which enables the button again.
    /// </summary>
    private bool ClaimPushed => !btnShowAds.Interactable;

    public static bool FlashMultiplierAttemtsDone() => GameControl.control.playerData.flashCurrentAttempt >= Config.Occurrences;

    /// <summary>
    /// The button made by InitializeTimer calls OpenPopUp directly and does not ask here.
    /// </summary>
    public override bool CheckConditions(bool ignoreAlreadyinitializeCheck) => false;

    public override void OpenPopUp()
    {
        // A list with fewer than seven amounts shows 0 in the slots it does not fill.
        sweep.Start(slot => $"{Config.GemsReward.ElementAtOrDefault(slot)}", Config.Speed);
        specialOfferGo.Active = uiPanel.CloseButton.Active = goCloseCheckPopUp.Active = goNoAdsAvaliablePopUp.Active = false;
        btnShowAds.Interactable = true;
        base.OpenPopUp();
        // Ends the countdown of an earlier opening, which would otherwise run beside the new one
        // and close the popup too soon.
        StopTasks();
        StartTask(CountDownCoRo());
    }

    public override void Hide()
    {
        // Active has to be read before the base hides the popup. Hiding one that is already hidden
        // adds 0, so an opening counts as one attempt.
        GameControl.control.playerData.flashCurrentAttempt += Active ? 1 : 0;
        base.Hide();
    }

    /// <summary>Puts a button on the farm screen that counts down to the next flash prize, and asks for attention when it is due.</summary>
    public void InitializeTimer()
    {
        var timerBtnText = new Label(Theme.OutlinedSmall).OneLine().Over(Anchors.Bottom);
        var timerBtn = UI_Manager.instance.LeftRail.Add(new Button(Theme.Video, Icons.Get("bolt-fast"), 116, OpenPopUp) { timerBtnText, specialOfferGo });
        // Runs on the button and not on this popup, so that StopTasks in OpenPopUp does not end
        // it.
        timerBtn.StartTask(WaitForOfferCoRo(timerBtnText));
    }

    /// <summary>
    /// The button is disabled and the pointer stopped before the video is looked for. With none
    /// available, the notice shows instead and its button closes the popup.
    /// </summary>
    public void WatchAd()
    {
        (btnShowAds.Interactable, sweep.SweepsPerSecond) = (false, 0);
        goNoAdsAvaliablePopUp.Active = !RewardedVideo.IsAvailable(VideoPlacement);
        if (!goNoAdsAvaliablePopUp.Active)
        {
            RewardedVideo.Play(VideoPlacement, WatchAdsRewardCallback);
        }
    }

    public void WatchAdsRewardCallback(bool giveReward)
    {
        if (giveReward)
        {
            // Pays what the player sees: OnLateUpdate copies the pointed amount into mainText, and
            // the pointer has stood still since WatchAd.
            RewardManager.Instance.EarnReward(new StrRewardEarned(diamonds: (int)mainText.Value), mainText.ScreenCenter, SaleType.UNKNOWN);
            AudioManager.Play(Sounds.Tap);
            StartTask(CelebrateCoRo());
        }
        else
        {
            // Breaking off the video ends the offer; there is no second try in the same opening.
            Close();
        }
    }

    /// <summary>
    /// The dialog's close button only brings up the question. Leaving takes the button on that
    /// notice, and dismissing the notice lets the countdown go on.
    /// </summary>
    protected override Widget Build() => new Widget
    {
        (uiPanel = new Dialog("flash_Title", () => goCloseCheckPopUp.Active = true, width: 900)
        {
            Label.Translated(Theme.Body, "flash_Text"),
            mainText,
            sweep,
            new Row { new Picture(Icons.Get("clock"), 52), timerPopUpText },
            (btnShowAds = new Button(Theme.Video, "flash_Watch", WatchAd) { new Picture(Icons.Get("video"), 56) }),
        }),
        (goCloseCheckPopUp = new Notice("question", "flash_Title", "flash_CloseCheck", () => goCloseCheckPopUp.Active = false).WithButton("flash_Leave", Close)),
        (goNoAdsAvaliablePopUp = new Notice("video", "flash_Title", "flash_NoVideo").WithButton("shell_Ok", Close)),
    }.Covering();

    protected override void OnLateUpdate() => mainText.Value = Config.GemsReward.ElementAtOrDefault(sweep.PointedSlot);

    private IEnumerator<Wait> WaitForOfferCoRo(Label text)
    {
        // An offer date already past skips the loop, so the badge shows at once and the text is
        // hidden.
        while (GameControl.control.playerData.flashOfferDate - GameControl.ServerTime is > 0 and var milliseconds)
        {
            text.Text = HelperGameControl.GetCountDownFormatHours(milliseconds / TimeSpan.MillisecondsPerSecond);
            yield return Wait.Seconds(1);
        }
        (text.Active, specialOfferGo.Active) = (false, true);
    }

    private IEnumerator<Wait> CountDownCoRo()
    {
        // With a Duration of 10 the text runs from 10 down to 1, and the close button appears on
        // the pass with passed at 3, when it reads 7.
        for (int passed = 0; passed < Config.Duration; passed++)
        {
            timerPopUpText.Text = HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.SECONDS, Config.Duration - passed, compact: true);
            uiPanel.CloseButton.Active = passed >= SecondsBeforeClosable;
            yield return Wait.Seconds(1);
            // Time stands still during a claim or while the leaving question is open, so the popup
            // cannot close under a running video.
            yield return Wait.While(() => ClaimPushed || goCloseCheckPopUp.Active);
        }
        Close();
    }

    /// <summary>
    /// Closes 1.2 seconds after the payment: 0.2 for the swell and 1 to look at it. The countdown
    /// is still held, as the video button stays disabled.
    /// </summary>
    private IEnumerator<Wait> CelebrateCoRo()
    {
        yield return Wait.Tween(SwellSeconds, share => sweep.Pointer.Scale = new Vector2(1 + Ease.Hump(share) / 2));
        yield return Wait.Seconds(1);
        Close();
    }
}
