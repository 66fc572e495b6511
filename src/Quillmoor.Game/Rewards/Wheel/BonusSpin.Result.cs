/*
 * Settles a spin in three steps that must keep their order. StartSpin calls Win before the wheel
 * turns, which fixes the prize and books it as owed; ShowResult presents it once the wheel rests;
 * CloseResultPanel swaps the debt for the real payment and frees the buttons. The steps share
 * winnerIndex, won and the saved star count.
 */
using static Quillmoor.Core.GameControl;

namespace Quillmoor.Rewards;

// What a spin has won, and paying it. The prize is owed from the moment the spin starts, so that a save made before it is claimed,
// as the one when the game is closed, counts it paid.
public sealed partial class BonusSpin
{
    private const float CountSeconds = 1;

    private readonly Widget imgWinner = new();
    private readonly Label resultText = new(Theme.Heading);
    private readonly Amount resultAmount = new(icon: null, style: Theme.Heading.Sized(56));
    private Dialog resultPanel = null!;

    public int winnerIndex { get; private set; }

    /// <summary>
    /// Kept from Win until the claim rather than worked out again, since Winnings depends on the
    /// star count and the removal from OwedRewards must find the same reward.
    /// </summary>
    private StrRewardEarned won;

    /// <summary>
    /// Read this after a full row of stars has wrapped to zero: with one star held it gives two
    /// shares of CoinsByLevel, with none it gives one.
    /// </summary>
    private static int NextStarCoins => WheelRules.CoinsByLevel * (Saved.currJackPot + 1);

    private bool WonStar => WheelRules.KindOf(winnerIndex) == WheelOfFortunePrizeType.jackpot_star;

    private StrRewardEarned Winnings => WheelRules.KindOf(winnerIndex) switch
    {
        WheelOfFortunePrizeType.jackpot_star => new(coins: Saved.currJackPot * WheelRules.CoinsByLevel),
        WheelOfFortunePrizeType.diamonds => new(diamonds: WheelRules.DiamondPrize),
        _ => new(good: new(WheelRules.GoodOf(winnerIndex).Resource_Def, WheelRules.GoodOf(winnerIndex).ResCat, 1)),
    };

    private static Sprite PictureOf(int slot) => WheelRules.KindOf(slot) switch
    {
        WheelOfFortunePrizeType.jackpot_star => Icons.Get("star"),
        WheelOfFortunePrizeType.diamonds => Icons.Get("diamond"),
        _ => WheelRules.GoodOf(slot).sprActive,
    };

    private static string CountOf(int slot) => WheelRules.KindOf(slot) == WheelOfFortunePrizeType.diamonds ? $"x{LanguageManager.Grouped(WheelRules.DiamondPrize)}" : "";

    private Dialog BuildResult() => new("wheelFortune_won", width: 720)
    {
        imgWinner.Padded(0, 24),
        resultText,
        resultAmount,
        new Button(Theme.Confirm, "shell_Claim", CloseResultPanel),
    };

    private void Win(int slot)
    {
        winnerIndex = slot;
        // The star is counted before Winnings is read, so it pays for itself too: going from one
        // star to two pays twice CoinsByLevel. It also gives back a spin.
        if (WonStar)
        {
            Saved.currJackPot = Math.Min(Saved.currJackPot + 1, WheelRules.JackpotStars);
            Saved.spinsLeft++;
        }
        won = Winnings;
        control.playerData.OwedRewards.Add(won);
        AutoSaveManager.ChangesMade = true;
    }

    private void ShowResult()
    {
        if (WonStar)
        {
            ShowStars();
        }
        // The full count is still visible here because it wraps only when the prize is claimed.
        bool isJackpot = Saved.currJackPot == WheelRules.JackpotStars;
        var prize = Prize.Of(won);
        resultText.Key = !WonStar ? prize.TitleKey : isJackpot ? "wheelFortune_jackpot" : "wheelFortune_spinAgain";
        (resultAmount.Icon.Sprite, resultAmount.Value) = (prize.Picture, prize.Amount);
        imgWinner.Clear();
        imgWinner.Add(new Showcase(PictureOf(winnerIndex), 260));
        resultPanel.Active = true;
        AudioManager.Play(isJackpot ? Sounds.LevelUp : Sounds.Achievement);
    }

    private void CloseResultPanel()
    {
        // The debt goes before the payment, so that the same prize is not both owed and paid.
        control.playerData.OwedRewards.Remove(won);
        RewardManager.Instance.EarnReward(won, currCoins.ScreenCenter, WonStar ? SaleType.WHEEL_JACKPOT : SaleType.WHEEL_FORTUNE);
        if (WonStar)
        {
            // Copied because the buttons come back while the count still runs, and a new spin
            // would replace won.
            int paid = won.CoinsRew;
            // Only a full row changes: with three stars to a jackpot, 3 becomes 0 while 1 and 2
            // stay.
            Saved.currJackPot %= WheelRules.JackpotStars;
            ShowStars();
            Animate(CountSeconds, share => currCoins.Value = (long)float.Lerp(paid, NextStarCoins, share));
        }
        // Cleared before ShowButtons, which reads spinning to decide what the player may press.
        resultPanel.Active = spinning = false;
        ShowButtons();
    }
}
