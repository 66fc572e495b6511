/*
 * Decides whether an order's coins may be multiplied for a video, asks the player, and hands the
 * order on through the caller's callback. TryShowMultiplier calls back at once when no offer
 * applies; otherwise it keeps the order and the callback and opens the popup. Claiming, closing
 * and a watched video all end in MultiplyAndCollectOrder.
 */
namespace Quillmoor.Rewards;

/// <summary>Offers to multiply a delivered order's coins for a video. However it ends, the order is paid once.</summary>
public sealed class UI_OrderRewardMultiplier : Screen
{
    private const float POINTER_SPEED = 1.5f;
    private const float CLOSE_BUTTON_SECONDS_DELAY = 3;
    private const int FirstLevel = 4;
    /// <summary>
    /// Counted from the player's firstOffer, in milliseconds because the server time it is compared
    /// with is.
    /// </summary>
    private const long QuietMilliseconds = 48 * TimeSpan.MillisecondsPerHour;

    /// <summary>Every slot doubles, so that the pointer is for show and nobody is punished for slow fingers.</summary>
    private readonly int[] _multiplierValues = [.. Enumerable.Repeat(2, SweepBar.Slots)];
    private readonly Amount _baseRewardText = new(Icons.Get("coin"), style: Theme.Heading.Sized(64));
    private readonly SweepBar sweep = new();
    private Dialog dialog = null!;
    private Button _claimButton = null!;
    private Button _showVideoButton = null!;
    private StrOrder _order;
    private Action<StrOrder>? _afterMultiplyCallback;

    /// <summary>
    /// Null in a scene without an ads building, such as the fair. TryShowMultiplier takes that as
    /// no video.
    /// </summary>
    private static AdsBuilding? Ads => UI_Manager.instance.sceneLogic.GetAdsBuilding();

    public static void TryMultiplyOrderReward(StrOrder order, Action<StrOrder> afterMultiplyCallback) =>
        UI_Manager.instance.uI_OrderRewardMultiplier.TryShowMultiplier(order, afterMultiplyCallback);

    /// <summary>New farmers are left in peace.</summary>
    public static bool IsInFTUE() =>
        GameControl.control.playerData is var player && (GameControl.ServerTime - player.firstOffer < QuietMilliseconds || player.Level < FirstLevel);

    public void TryShowMultiplier(StrOrder order, Action<StrOrder> afterMultiplyCallback)
    {
        // An order that a friend has filled pays no coins to multiply.
        if (IsInFTUE() || order.State == OrderState.ReadyByHelp || Ads?.IsVideoRewardAvailable(null) != true)
        {
            // The order passes through unchanged within the same call, and nothing is stored or
            // shown.
            afterMultiplyCallback(order);
            return;
        }
        (_order, _afterMultiplyCallback) = (order, afterMultiplyCallback);
        ShowPopup();
    }

    public int GetMultiplierPointed() => _multiplierValues[sweep.PointedSlot];

    /// <summary>
    /// The callback is taken out of its field before it is called, so a second call, even from
    /// within the callback, finds null and pays nothing. An order of 150 coins goes out as 300 with
    /// a multiplier of 2, and as 150 with 1.
    /// </summary>
    public void MultiplyAndCollectOrder(int multiplier)
    {
        (var pay, _afterMultiplyCallback) = (_afterMultiplyCallback, null);
        _order.CoinsReward *= multiplier;
        pay?.Invoke(_order);
        Hide();
    }

    protected override Widget Build() => dialog = new Dialog("multiplier_title", () => MultiplyAndCollectOrder(1), width: 1000)
    {
        new Row(gap: 48) { new Showcase(Models.Picture("Truck"), 260), _baseRewardText },
        Label.Translated(Theme.Body, "multiplier_text"),
        sweep,
        new Row(gap: 32)
        {
            (_claimButton = new Button(Theme.Neutral, "shell_Claim", () => MultiplyAndCollectOrder(1))),
            (_showVideoButton = new Button(Theme.Video, "videoAdd_double", OnShowVideoButtonClicked) { new Picture(Icons.Get("video"), 56) }),
        },
    };

    private void ShowPopup()
    {
        _baseRewardText.Value = _order.CoinsReward;
        sweep.Start(slot => $"x{_multiplierValues[slot]}", POINTER_SPEED);
        // An earlier showing may have left the video button disabled.
        AllowAnswers(true);
        // Closing has to wait three seconds, but claiming the plain reward is possible from the
        // start.
        dialog.CloseButton.Active = false;
        Show();
        StartTask(Routines.After(CLOSE_BUTTON_SECONDS_DELAY, () => dialog.CloseButton.Active = true));
    }

    private void AllowAnswers(bool allow) => _claimButton.Interactable = _showVideoButton.Interactable = dialog.CloseButton.Interactable = allow;

    private void OnShowVideoButtonClicked()
    {
        // Stops the pointer where it is, since the slot is read only after the video.
        sweep.SweepsPerSecond = 0;
        // Keeps the order from being claimed while the video is on.
        AllowAnswers(false);
        // The popup opens only when an ads building has a video, which is what the ! relies on.
        Ads!.TryPlayVideoReward(AdsBuilding.FLASH_MULTIPLIER, OnVideoVisualized, RewardedVideo.StartDelay);
    }

    private void OnVideoVisualized(bool watched)
    {
        AllowAnswers(true);
        // Comes after AllowAnswers, which has just enabled this button along with the others.
        _showVideoButton.Interactable = RewardedVideo.IsAvailable(AdsBuilding.FLASH_MULTIPLIER);
        // Without a full viewing the popup stays open, and the order can still be claimed or
        // closed at its plain worth.
        if (watched)
        {
            MultiplyAndCollectOrder(GetMultiplierPointed());
        }
    }
}
