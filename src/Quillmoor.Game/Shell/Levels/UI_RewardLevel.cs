/*
 * Shows the diamond gift and pays it when claimed, then hands control back through rewardClaim,
 * which UI_Manager sets before it opens the dialog.
 */
namespace Quillmoor.Shell;

/// <summary>The neighbour's one gift of diamonds, during the tutorial.</summary>
public sealed class UI_RewardLevel : Screen
{
    public Action? rewardClaim { get; set; }

    private static int Gift => GameControl.control.diamondsAmountReceivedFromMike;

    public void ClaimReward()
    {
        // UI_Manager tests this flag before offering the gift, so a claimed gift is not offered
        // again.
        GameControl.control.playerData.diamondsReceivedFromMike = true;
        RewardManager.Instance.EarnReward(new StrRewardEarned(diamonds: Gift), ScreenCenter, SaleType.INITIAL_GEMS, "");
        Hide();
        // Runs last, so the tutorial step it may start finds this dialog already hidden.
        rewardClaim?.Invoke();
    }

    protected override Widget Build() => new Dialog("lvlProg_GiftTitle", width: 860)
    {
        Label.Translated(Theme.Body, "lvlProg_GiftText"),
        new Row { new Picture(Icons.Get("diamonds-3"), 200), new Label(Theme.Heading.Sized(72), $"x{Gift}").Named("RewTxt") },
        new Button(Theme.Confirm, "shell_Claim", ClaimReward),
    };
}
