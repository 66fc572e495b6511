namespace Quillmoor.Shell;

/// <summary>The three counters in the top right corner. The shop has a bar of its own, which stays bright above its backdrop.</summary>
public sealed class CurrencyBar : Row
{
    public CurrencyBar(UI_Manager screens) : base(gap: 28)
    {
        this.At(Anchors.TopRight, -UI_Manager.HudMargin, -24);
        Tickets = Add(new UI_CurrencyDisplayer(CurrencyType.TICKETS, Icons.Get("ticket"), screens.ShowTicketsPanel));
        Coins = Add(new UI_CurrencyDisplayer(CurrencyType.COINS, Icons.Get("coin"), screens.ShowCoinsPanel));
        Diamonds = Add(new UI_CurrencyDisplayer(
            CurrencyType.DIAMONDS, Icons.Get("diamond"), () => screens.uI_Shop.OpenDiamondsShop(insffucientDiamonds: false)));
        screens.OnTicketsChanged += Tickets.SetTemporalAmount;
        screens.OnCoinsChanged += Coins.SetTemporalAmount;
        screens.OnDiamondsChanged += Diamonds.SetTemporalAmount;
    }

    public UI_CurrencyDisplayer Tickets { get; }
    public UI_CurrencyDisplayer Coins { get; }
    public UI_CurrencyDisplayer Diamonds { get; }
}
