/*
 * Shows the pack with a level meter until the player reaches level 6, and with its price from then
 * on. BuildCheckout creates both widgets, and EnableOnRequiredLevel shows one of them. Two
 * handlers listen for level-ups: StartClockOnSale from creation to destruction, so the clock is
 * right even while the pop-up is closed, and UpdateExpStatsAndCheckUnlock only while it is
 * enabled.
 */
namespace Quillmoor.Rewards;

/// <summary>The first offer, with the golden chicken. It is shown early as something to look forward to, and sold from level 6.</summary>
public sealed class UI_WelcomePack(OfferKind kind) : UI_OfferPopup(kind)
{
    private const int RequiredLevel = 6;

    private LevelMeter meter = null!;
    private bool wasOnSale;
    private Widget XPOfferRequirements = null!;
    private Widget price = null!;

    public void UpdateExpStatsAndCheckUnlock()
    {
        if (!EnableOnRequiredLevel())
        {
            // The meter counts within the level: if it starts at 200 points and the next at 300,
            // 250 points show as 50 of 100. A level without a known start counts from 0.
            long start = HelperGameControl.PointsOf(Player.Level) ?? 0;
            meter.Show(new LevelProgress(Player.Level, Player.Xp - start, HelperGameControl.GetNextLevelXP() - start));
        }
    }

    public bool EnableOnRequiredLevel()
    {
        price.Active = CheckExtraConditionsToShowStore();
        XPOfferRequirements.Active = !price.Active;
        return price.Active;
    }

    protected override void EndBuyPack(SaleDetail saleDefinition) => UI_Manager.instance.uI_MultiReward.InitializeWithChicken(saleDefinition, Offer.Kind.Picture);

    protected override int? SaleLevel => RequiredLevel;

    /// <summary>
    /// Fills price, meter and XPOfferRequirements, which OnEnabled uses; OpenPopUp builds the
    /// content before it shows the pop-up for that reason.
    /// </summary>
    protected override Widget BuildCheckout() => new Widget
    {
        (price = base.BuildCheckout()),
        (XPOfferRequirements = new Panel(Theme.Well)
        {
            new Row(gap: 20)
            {
                (meter = new LevelMeter(barWidth: 210).ClickThrough()),
                new Picture(Icons.Get("lock"), 64),
                new Label(Theme.Number.Sized(30), LanguageManager.Text("offer_ReachLevel", RequiredLevel)),
            },
        }.Padded(24, 8)),
    };

    protected override void OnCreated()
    {
        wasOnSale = Player.Level >= RequiredLevel;
        GameControl.OnLevelUp += StartClockOnSale;
    }

    protected override void OnDestroyed() => GameControl.OnLevelUp -= StartClockOnSale;

    /// <summary>The pack's hours begin with the level that sells it.</summary>
    private void StartClockOnSale()
    {
        // True only for the step across the mark: from level 5 to 6 the showing restarts, from 6
        // to 7 it does not.
        if (!wasOnSale && Offer.IsOnSale)
        {
            Offer.RestartShowing();
        }
        // Remembered for the next level-up; without it each later level would give the pack its
        // full hours again.
        wasOnSale = Offer.IsOnSale;
    }

    protected override void OnEnabled()
    {
        GameControl.OnLevelUp += UpdateExpStatsAndCheckUnlock;
        UpdateExpStatsAndCheckUnlock();
    }

    protected override void OnDisabled() => GameControl.OnLevelUp -= UpdateExpStatsAndCheckUnlock;
}
