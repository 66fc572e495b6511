/*
 * Runs the owner's side of a sale: drafting, putting up, withdrawing and collecting. Pressing an
 * own slot stores its number in sellConf_Id, and the later panel callbacks work on that slot. A
 * new sale goes from storage to chosen good, amount and cost, then confirmation. Each action that
 * changes a sale has a cloud path when connected and a local one otherwise; withdrawal through the
 * cloud is kept as a deal.
 */
namespace Quillmoor.Trade;

// Putting goods on sale, taking them back and collecting the coins.
public sealed partial class Market
{
    /// <summary>
    /// Null until a good is chosen and again once the sale is put up; the amount and cost steps
    /// then change nothing.
    /// </summary>
    private SaleDraft? draft;
    private int sellConf_Id;
    private bool sellConf_advertise;

    /// <summary>Lists the goods of the silo or the barn, and starts the sale afresh.</summary>
    public void ShowStoragePushed(GridElement storage)
    {
        (draft, sellConf_advertise) = (null, false);
        ui_Element.uI_CreateSellItem.ShowInterface(this, storage);
        StartAdvertTimer(ui_Element.uI_CreateSellItem.Advert);
    }

    /// <summary>
    /// Choosing a good replaces the draft, so an amount or cost set for the previous good is
    /// dropped. The balance read here is a snapshot, which ConfirmCreateSell checks again.
    /// </summary>
    public void SetSellConfiguration(Resource resource) =>
        ui_Element.uI_CreateSellItem.ShowSellConfig(draft = new SaleDraft(Data_Manager.instance.Good(resource), InventoryManager.Instance.Get(resource).Balance));

    public void SetSellConfigurationAmount(int deltaAmount)
    {
        draft?.ChangeAmount(deltaAmount);
        ui_Element.uI_CreateSellItem.ShowSellConfig(draft);
    }

    public void SetSellConfigurationCost(int deltaCost)
    {
        draft?.ChangeCost(deltaCost);
        ui_Element.uI_CreateSellItem.ShowSellConfig(draft);
    }

    /// <summary>Asks first when the sale would leave the player without a seed of that crop.</summary>
    public void CallbackCreateSell()
    {
        if (draft is null)
        {
            return;
        }

        var lastSeeds = HelperGameControl.GetUseLastResourcesAboutTuUse([new(draft.Good, draft.Amount)]);
        // No question is needed when no last seeds are at stake, or when some of that crop is
        // still being harvested.
        if (lastSeeds.Count == 0 || HelperGameControl.ThereAreResourcesHarvesting(draft.Good.Resource_Def) > 0)
        {
            ConfirmCreateSell(draft);
            return;
        }

        Screens.ShowResourcesRequiredPopUp(InsufficientResRequestType.LastResources_Market, lastSeeds, accept: () =>
        {
            ActivateElement_Interface();
            ConfirmCreateSell(draft);
        });
    }

    /// <summary>Withdraws the whole sale, for diamonds, and brings its goods back.</summary>
    public void RemoveAdvertise(StrMarketItem sale)
    {
        // Friends may be buying from the cloud's copy while the player is signed out, so a local
        // withdrawal could race a purchase. A farm that was never online has no such copy and goes
        // on.
        if (!Connection.IsConnected && IsOfferedInCloud)
        {
            Screens.uI_BlockLoadLogic.ShowMultiplayerDisabled();
            return;
        }

        if (Player.Diamonds < Data.ItemRemovalCost)
        {
            Screens.ShowDiamondsPanel();
            return;
        }

        ui_Element.uI_EditSellItem.Hide();
        if (Connection.IsConnected)
        {
            // A withdrawal still waiting for its answer keeps the slot, so a second press does not
            // set diamonds aside twice.
            if (!HoldsDeal(owner: null, sale.ItemId))
            {
                Control.StartSlotDeal(owner: null, sale.ItemId, BeginDeal(new StrDealUnderWay { Sale = sale, SetAside = Data.ItemRemovalCost, IsWithdrawal = true }));
            }
        }
        else
        {
            RemoveMarketItem_Aux(sale, Data.ItemRemovalCost);
        }
    }

    /// <summary>
    /// Read from the shared market data, as static deal code needs the cost without a stall on
    /// screen.
    /// </summary>
    private static int RemovalCost => Data_Manager.instance.Element<SO_GridEle_MarketData>(GridElement.Market).ItemRemovalCost;

    /// <summary>
    /// The slot is emptied only once the diamonds are spent. For a cloud deal, Settle has just
    /// given back the amount set aside, so the net charge is one cost.
    /// </summary>
    private static void RemoveMarketItem_Aux(StrMarketItem sale, int cost)
    {
        if (ExpenseManager.Instance.TrySpendDiamonds(cost, Display.Center, ExpenseType.SPACE_MARKET))
        {
            RewardManager.Instance.EarnReward(sale.Goods, PlaceOfCard(sale.ItemId), SaleType.MARKET);
            ChangeOwnSlot(MarketItems.Empty(sale.ItemId));
        }
    }

    private static void PickUpSoldMarketItem(StrMarketItem sale)
    {
        if (Connection.IsConnected)
        {
            Control.StartSlotDeal(owner: null, sale.ItemId, Control.PickUpSoldMarketItem(Own.CloudCode, sale, PickUpSoldMarketItemCallback));
        }
        else
        {
            Control.PickUpSoldMarketItem_Local(sale, PickUpSoldMarketItemCallback);
        }
    }

    /// <summary>
    /// Static, because the answer can arrive after the player has travelled on; PlaceOfCard then
    /// falls back to the middle of the screen.
    /// </summary>
    private static void PickUpSoldMarketItemCallback(int ItemId, int coins) =>
        RewardManager.Instance.EarnReward(new StrRewardEarned(coins: coins), PlaceOfCard(ItemId), SaleType.MARKET);

    private void ShowEditSellPushed(StrMarketItem sale)
    {
        // Cleared so that a choice made for another sale does not carry over to this one.
        sellConf_advertise = false;
        ui_Element.uI_EditSellItem.ShowInterface(this, sale);
        StartAdvertTimer(ui_Element.uI_EditSellItem.Advert);
    }

    private void ConfirmCreateSell(SaleDraft terms)
    {
        // The stock can have shrunk since the good was chosen.
        if (terms.Amount < 1 || terms.Amount > InventoryManager.Instance.Get(terms.Good.Resource_Def).Balance)
        {
            // Starts again from the present stock: a draft of 5 with 3 left is refused, and the
            // new draft is built on a balance of 3.
            SetSellConfiguration(terms.Good.Resource_Def);
            return;
        }

        var sale = MarketItems.Empty(sellConf_Id) with
        {
            AdvertiserId = Connection.IsConnected ? Connection.UserID! : "",
            AdvertiserName = Player.DisplayName,
            AdvertiserLevel = Player.Level,
            PublicationTime = GameControl.ServerTime,
            MarketItemState = MarketItemState.Selling,
            Resource = terms.Good.Resource_Def,
            Amount = terms.Amount,
            Cost = terms.Cost,
            Advertised = sellConf_advertise && Connection.IsConnected,
        };
        // Cleared before the sale is sent, so another press on the create button finds no draft
        // and returns.
        draft = null;
        ui_Element.uI_CreateSellItem.Hide();
        if (Connection.IsConnected)
        {
            Control.CreateMarketItemSell(Own.CloudCode, sale, CreateUpdateMarketItemCallback);
        }
        else
        {
            Control.CreateMarketItemSell_Local(sale, CreateUpdateMarketItemCallback);
        }
    }
}
