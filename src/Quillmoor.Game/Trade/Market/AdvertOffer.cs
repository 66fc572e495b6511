namespace Quillmoor.Trade;

/// <summary>The switch that puts a sale in the newspaper or, too soon after the last advert, the wait and its price.</summary>
public sealed class AdvertOffer : Panel
{
    private readonly Label txtInstAdv = new Label(Theme.Small with { Heavy = true }).Left();
    private readonly Label txtInstAdvTimer = new Label(Theme.Number.Colored(Theme.Sky)).OneLine().Left();
    private readonly Amount txtInstAdvCost = new(Icons.Get("diamond"), style: Theme.Diamond.Compact.Text);
    private readonly Toggle tglAdvertise;
    private readonly Button btnInstAdv;
    private Market market = null!;

    /// <param name="confirmsSkip">Skipping the wait takes a second tap.</param>
    /// <param name="switched">Told where the switch has come to rest.</param>
    public AdvertOffer(bool confirmsSkip, Action<bool>? switched = null) : base(Theme.Well)
    {
        tglAdvertise = new Toggle(Theme.GreenBar, advertise =>
        {
            tglAdvertise!.IsOn = market.SetSellConfigurationAdvertise(advertise);
            switched?.Invoke(tglAdvertise.IsOn);
        }).Named("Advertise");
        btnInstAdv = new Button(Theme.Diamond.Compact, confirmsSkip ? () => GameControl.control.CheckDoubleTap(btnInstAdv!, Skip) : Skip) { txtInstAdvCost }.Named("SkipAdvertWait");
        var words = new Column(gap: 0) { txtInstAdv, txtInstAdvTimer }.Growing();
        this.Padded(18, 6).Tall(136).Stretched(Axes.X).Add(new Row { new Picture(Icons.Get("news"), 84), words, tglAdvertise, btnInstAdv }.Stretched());

        void Skip() => market.InstantAdvertiseTimer(this);
    }

    public void Initialize(Market market) => (this.market, tglAdvertise.IsOn, txtInstAdvCost.Value) = (market, false, market.Data.SkipAdvertiseTimeCost);

    /// <summary>Shows the milliseconds left of the wait, and answers whether it still runs.</summary>
    public bool SetTimer(float timeToAdv)
    {
        bool waits = timeToAdv >= 0;
        (tglAdvertise.Active, btnInstAdv.Active, txtInstAdvTimer.Active) = (!waits, waits, waits);
        txtInstAdv.Key = waits ? "market_CreateSell_TitleAdvIn" : "market_CreateSell_TitleCreAdv";
        txtInstAdvTimer.Text = waits ? HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.MILISECONDS, timeToAdv, compact: true) : "";
        return waits;
    }
}
