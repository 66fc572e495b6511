/*
 * Keeps the player's saved diamonds between 0 and 150 and sells them back at one of two marks. An
 * order first asks TakesSavings, which checks the offer and puts up the icon, and then AddSavings
 * raises the amount. Player.piggyBankAmount is the only store; UpdateDisplay clamps it and copies
 * it to the text, the bar, the buy button and the icon, so it must follow every change.
 */
namespace Quillmoor.Rewards;

/// <summary>Saves a diamond for every order. A purchase breaks it open, for the half or the full mark, whichever has been reached.</summary>
public sealed class UI_PiggyBank(OfferKind kind) : UI_OfferPopup(kind)
{
    public const int HalfBank = 80;
    public const int FullBank = 150;

    private const float BarWidth = 620;

    private readonly Label TextMain = new(Theme.Body);
    private readonly Amount TextTotal = new(Icons.Get("diamond"), style: Theme.Heading.Sized(64));
    private readonly ProgressBar ImgLevelBar = new(Theme.BlueBar, BarWidth, 56);
    private readonly UI_IAP_Button ButtonBuy = new(kind.Type);

    /// <summary>
    /// Below the half mark this is also 80, which then serves as the goal named in the text, since
    /// the buy button is hidden.
    /// </summary>
    private static int Payout => IsPiggyBankFull() ? FullBank : HalfBank;

    public static bool IsPiggyBankFull() => Player.piggyBankAmount >= FullBank;

    /// <summary>Whether an order drops a diamond in. If so, its icon is up for the diamond to fly to.</summary>
    public bool TakesSavings()
    {
        // A full bank is ruled out first, so the check, which can start a showing, does not run
        // for it. The flag is needed because the ordinary check passes only once in a run.
        bool takes = !IsPiggyBankFull() && CheckConditions(ignoreAlreadyinitializeCheck: true);
        if (takes)
        {
            ActivatePopUp();
        }
        return takes;
    }

    public void AddSavings(int amount)
    {
        Player.piggyBankAmount += amount;
        AutoSaveManager.ChangesMade = true;
        UpdateDisplay();
        if (GoButton is { IsActive: true })
        {
            GoButton.Bump();
        }
    }

    /// <summary>Its showing begins at every start; what is new is what it has saved.</summary>
    public override string? News => $"saved {Player.piggyBankAmount}";

    public override void ActivatePopUp()
    {
        // The base creates the icon, so it has to come before the two lines that use GoButton.
        base.ActivatePopUp();
        UI_Manager.instance.uI_ResEffect.destPiggyBank = GoButton;
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        // The clamped value is written back to the save: 149 with 3 added is kept as 150.
        int saved = Player.piggyBankAmount = Math.Clamp(Player.piggyBankAmount, 0, FullBank);
        TextMain.Text = LanguageManager.Text(saved < HalfBank ? "piggy_notFilled" : saved < FullBank ? "piggy_halfFilled" : "piggy_full", Payout);
        (TextTotal.Value, ImgLevelBar.Value, ButtonBuy.Active) = (saved, (float)saved / FullBank, saved >= HalfBank);
        GoButton?.ShowSavings(saved);
    }

    protected override void EndBuyPack(SaleDetail saleDefinition)
    {
        // Paid before the amount is cleared, because Payout depends on it. With 100 saved it pays
        // 80, and the bank starts again from 0.
        RewardManager.Instance.EarnReward(new StrRewardEarned(diamonds: Payout), Display.Center, saleDefinition.SaleType, saleDefinition.SaleName);
        Player.piggyBankAmount = 0;
        UpdateDisplay();
        Close();
    }

    protected override bool CheckExtraConditionsToShowStore() => false;

    protected override Widget BuildContent()
    {
        ImgLevelBar.Add([Mark(HalfBank), Mark(FullBank)]);
        return new Row(gap: 48)
        {
            new Showcase(Offer.Kind.Picture, 360),
            new Column(gap: 24) { TextTotal, new Widget { ImgLevelBar }.Padded(0, 0, 0, 64), TextMain, ButtonBuy.Wide(340) }.Wide(BarWidth + 120),
        };
    }

    /// <summary>
    /// Placed along the bar by its share of the full mark: 80 of 150 stands at about 0.53, and 150
    /// at the right end.
    /// </summary>
    private static Column Mark(int diamonds) =>
        new Column(gap: 0) { new Picture(Icons.Get("arrow-up"), 36), new Amount(Icons.Get("diamond"), diamonds, Theme.Number.Sized(30)) }
            .Over(new Vector2((float)diamonds / FullBank, 0), 0, 14).Pivoted(Anchors.Top);
}
