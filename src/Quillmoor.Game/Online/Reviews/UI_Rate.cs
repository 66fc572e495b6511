/*
 * Offers a fixed reward, pays it on the claim button and then hands over to the ReviewController.
 * The claim passes through GameControl, which calls PayReward back with the amount and position.
 * Closing without a claim pays nothing and requests no review, but still runs onRateClosed.
 */
namespace Quillmoor.Online;

/// <summary>Thanks the player with diamonds for agreeing to review the game.</summary>
public sealed class UI_Rate(ReviewController reviewController) : Screen
{
    private const int Reward = 20;

    public Action? onRateClosed { get; set; }

    public void Initialize() => Show();

    public void CloseInterface()
    {
        onRateClosed?.Invoke();
        // Cleared after the call, so a second close does not run the same action again.
        onRateClosed = null;
        Hide();
    }

    protected override Widget Build() => new Dialog("review_Title", CloseInterface, width: 860)
    {
        Label.Translated(Theme.Body, "rate_RewardText"),
        new Amount(Icons.Get("diamond"), Reward, Theme.Heading.Sized(64)),
        new Button(Theme.Confirm, "shell_Claim", RewardAccepted),
    };

    private void RewardAccepted() => GameControl.control.RateAppReward_FB(Reward, PayReward, ScreenCenter);

    private void PayReward(int diamonds, Vector2 position)
    {
        RewardManager.Instance.EarnReward(new StrRewardEarned(diamonds: diamonds), position, SaleType.UNKNOWN, "");
        reviewController.RequestReview();
        CloseInterface();
    }
}
