using static Quillmoor.Rewards.UI_IAP_Button;

namespace Quillmoor.Rewards;

/// <summary>An offer's pop-up. While the offer runs it also keeps an icon on the farm screen and a tile in the shop.</summary>
public abstract class UI_OfferPopup(OfferKind kind) : InstantPopUpBase
{
    private bool _alreadyInitialized;
    private UI_ShopOfferItem? shopTile;
    private Dialog dialog = null!;

    public Offer Offer => field ??= new Offer(kind, ConfigManager.GetSpecialOffer(kind.Type) ?? new()) { SaleLevel = SaleLevel };

    /// <summary>The icon on the farm screen, once the offer has been found running.</summary>
    public UI_Offer? GoButton { get; private set; }

    protected static PlayerData Player => GameControl.control.playerData;

    public static UI_OfferPopup For(OfferKind kind) => kind.PopUpType switch
    {
        PopUpType.PIGGY_BANK => new UI_PiggyBank(kind),
        PopUpType.WELCOME_PACK => new UI_WelcomePack(kind),
        PopUpType.DOGGIEWELCOME_PACK => new UI_DoggiePack(kind),
        PopUpType.DIAMONDS_OFFER => new UI_DiamondsOffer(kind),
        _ => new UI_SpecialOfferGenericPack(kind),
    };

    public static UI_OfferPopup? Of(IAPType type) => UI_Manager.Existing?.uI_InstantPopUpManager.GetPopUp(type.GetPopUpType()) as UI_OfferPopup;

    public override bool CheckConditions(bool ignoreAlreadyinitializeCheck)
    {
        if (_alreadyInitialized && !ignoreAlreadyinitializeCheck)
        {
            Journal.Info($"[UI_OfferPopup] {kind.PopUpType} CheckConditions 1: pass = false");
            return false;
        }
        _alreadyInitialized = true;
        return Logged("CheckConditions 3: pass", Logged("CheckConditions 2: pass", Offer.IsDueToday) && Offer.StartOrContinue());
    }

    /// <summary>The showing that is on. Before the offer can be bought its showing keeps beginning anew, so a preview is one piece of news.</summary>
    public override string? News => Offer.IsOnSale ? $"showing {Player.PreviousOffersDates?.GetValueOrDefault(kind.Type)}" : "preview";

    /// <summary>An offer that the player's level cannot buy yet is told of by its icon, and opens only when he asks.</summary>
    public override bool OpensByItself => Offer.IsOnSale;

    public override bool InitializeFromLoad()
    {
        bool pass = Logged("InitializeFromLoad: enabled", base.InitializeFromLoad());
        if (pass)
        {
            ActivatePopUp();
        }
        return pass;
    }

    public override void OpenPopUp()
    {
        if (dialog.Children.Count == 0)
        {
            dialog.Add(BuildContent());
        }
        ActivatePopUp();
        base.OpenPopUp();
    }

    /// <summary>Puts up the icon and the shop's tile.</summary>
    public virtual void ActivatePopUp()
    {
        if (GoButton is not { IsDoomed: false })
        {
            GoButton = UI_Manager.instance.LeftRail.Add(new UI_Offer(Offer, OpenPopUp));
        }
        if (shopTile == null && CheckExtraConditionsToShowStore())
        {
            shopTile = UI_Manager.instance.uI_Shop.Offers.Initialize(Offer);
        }
    }

    public SaleDetail GetSaleDefinition() =>
        new() { BundleId = Offer.BundleId, Rewards = Offer.Rewards, IAPType = kind.Type, SaleType = SaleType.IAP, SaleName = kind.analyticsSaleName };

    public bool BuyPack(SaleDetail saleDefinition)
    {
        Player.IncrementSalesOnPeriod(kind.Type);
        EndBuyPack(saleDefinition);
        return true;
    }

    /// <summary>Grants a paid sale.</summary>
    protected abstract void EndBuyPack(SaleDetail saleDefinition);

    protected virtual bool CheckExtraConditionsToShowStore() => Offer.IsOnSale;

    /// <summary>None for an offer that is sold whenever it is shown.</summary>
    protected virtual int? SaleLevel => null;

    /// <summary>What stands under the contents.</summary>
    protected virtual Widget BuildCheckout() => new OfferPrice(Offer);

    /// <summary>Runs at the first opening, because most offers are never opened.</summary>
    protected virtual Widget BuildContent() => new Row(gap: 48)
    {
        new Column(gap: 28) { new Showcase(kind.Picture, 400) { new DiscountTag(Offer) }, new OfferClock(Offer) }.Wide(440),
        new Column(gap: 24) { Label.Translated(Theme.Body, kind.PitchKey), new OfferContents(Offer, side: Offer.Rewards.Count <= 2 ? 210 : 160, columns: 4), BuildCheckout() }.Wide(760),
    };

    protected sealed override Widget Build() => dialog = new Dialog(kind.TitleKey, Close);

    private bool Logged(string step, bool pass)
    {
        Journal.Info($"[UI_OfferPopup] {kind.PopUpType} {step} = {pass}");
        return pass;
    }
}
