/*
 * Shows one currency's amount in a pill between its icon and a plus button; the counter and the
 * plus run the same action. RefreshAmount reads the stored balance through GetAmount, while
 * SetTemporalAmount displays whatever number a caller passes and leaves the balance alone.
 */
namespace Quillmoor.Shell;

/// <summary>One counter of the head-up display. It shows what it is handed, and opens the shop when it is tapped.</summary>
public sealed class UI_CurrencyDisplayer : Button
{
    private const float IconSize = 80;

    private readonly CurrencyType _currencyType;
    private readonly Label _amountLabel = new Label(Theme.Number).OneLine();

    public UI_CurrencyDisplayer(CurrencyType currencyType, Sprite icon, Action openCurrencyShop) : base(Theme.Bare, openCurrencyShop)
    {
        _currencyType = currencyType;
        Name = currencyType.ToString();
        Symbol = new Picture(icon, IconSize).Over(Anchors.Left, IconSize / 2);
        var pill = Theme.Pill with { BorderWidth = 4, Shadow = 5 };
        var plusStyle = Theme.Confirm with { Face = Theme.Confirm.Face! with { Radius = 18, Lip = 5 } };
        Add(new Widget
        {
            new Panel(pill) { _amountLabel }.Padded(44, 0, 44, 0).Sized(236, 58).Over(Anchors.Center, 8),
            Symbol,
            new Button(plusStyle, Icons.Get("plus"), 62, openCurrencyShop).At(Anchors.Right),
        }.Sized(304, IconSize));
        // Reads the balance at once, so the player data, and for tickets also the inventory and
        // the data tables, must exist before a counter is built.
        RefreshAmount();
    }

    /// <summary>The icon that rewards fly to.</summary>
    public Picture Symbol { get; }

    /// <summary>
    /// The last amount handed in, which can differ from the balance that GetAmount returns.
    /// </summary>
    public long Shown { get; private set; }

    public static long GetAmount(CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.COINS => GameControl.control.playerData.Coins,
        CurrencyType.DIAMONDS => GameControl.control.playerData.Diamonds,
        CurrencyType.TICKETS => InventoryManager.Instance.Get(Resource.Ticket0).Balance,
        _ => 0,
    };

    public void RefreshAmount() => SetTemporalAmount(GetAmount(_currencyType));

    public void SetTemporalAmount(long amount)
    {
        if (_currencyType == CurrencyType.TICKETS)
        {
            // Tickets stay hidden below their unlock level. The level is tested here, whenever an
            // amount is set, and not when the level itself changes.
            Active = GameControl.control.playerData.Level >= Data_Manager.instance.Good(Resource.Ticket0).UnlockLevel;
        }
        Shown = amount;
        _amountLabel.Text = LanguageManager.Grouped(amount);
    }
}
