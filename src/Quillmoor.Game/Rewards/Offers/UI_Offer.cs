namespace Quillmoor.Rewards;

/// <summary>A running offer's icon on the farm screen. It counts down, and goes when the showing is over.</summary>
public sealed class UI_Offer : Button
{
    private const float Side = 116;

    private readonly Offer offer;
    private readonly Label TextTimer = new Label(Theme.Number.Sized(24)).OneLine();
    private readonly Picture savingsIcon = new Picture(Icons.Get("diamond"), 30).Hidden();

    public UI_Offer(Offer offer, Action open) : base(Theme.Bare, open)
    {
        (this.offer, Name) = (offer, offer.Kind.PopUpType.ToString());
        Add(new Widget
        {
            new Panel(Theme.Pill) { new Pulse(swell: 0.06f) { new Picture(offer.Kind.Picture, Side - 16) } }.Sized(Side).At(Anchors.Top),
            new Panel(Theme.Pill with { BorderWidth = 3, Shadow = 3 }) { new Row(gap: 4) { savingsIcon, TextTimer } }.Sized(Side + 16, 40).At(Anchors.Bottom),
            new DiscountTag(offer, Theme.OutlinedSmall.Sized(24)).Set(tag => tag.Position = new Vector2(-8, -20)),
        }.Sized(Side + 16, Side + 22));
    }

    public void ShowSavings(int diamonds) => (savingsIcon.Active, TextTimer.Text) = (true, $"{diamonds}");

    protected override void OnCreated()
    {
        if (offer.HasCountDown)
        {
            CountDown();
            CallEvery(1, 1, CountDown);
        }
        else
        {
            TextTimer.Text = IAPPriceInfo.GetProductPriceFromStore(offer.BundleId);
        }
    }

    private void CountDown()
    {
        // Before it is on sale the icon tells the level that sells it, not a clock that stands still.
        TextTimer.Text = offer.IsOnSale ? HelperGameControl.GetCountDownFormatHours(offer.SecondsLeft)
            : LanguageManager.Text("market_itemUnlockLevel", offer.SaleLevel!.Value);
        if (offer.SecondsLeft <= 0)
        {
            Destroy();
        }
    }
}
