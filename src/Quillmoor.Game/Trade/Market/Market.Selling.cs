namespace Quillmoor.Trade;

// Putting goods on sale, taking them back and collecting the coins.
public sealed partial class Market
{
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
            Control.StartSlotDeal(owner: null, sale.ItemId, RemoveMarketItem_FB(sale, Data.ItemRemovalCost));
        }
        else
        {
            RemoveMarketItem_Aux(sale, Data.ItemRemovalCost);
        }
    }

    private static IEnumerator<Wait> RemoveMarketItem_FB(StrMarketItem sale, int expectedCost)
    {
        var removal = new OP_MARKET_REMOVEITEM_Transaction(Connection.UserID!, Own.CloudCode, sale);

        // Set aside meanwhile, so that they cannot be spent twice, and saved as such: a quit may come before the answer.
        var seller = Player;
        (seller.RemovalsUnderWay ??= []).Add(sale);
        seller.Diamonds -= expectedCost;
        AutoSaveManager.ChangesMade = true;
        Control.SaveGame(backUpSave: false, cloudSave: false);
        yield return Wait.For(Connection.RunTransaction(removal));
        if (!TryGiveBack(seller, sale, expectedCost))
        {
            yield break;
        }

        if (removal.Succeeded)
        {
            Adverts.RemoveFor(sale);
            RemoveMarketItem_Aux(sale, expectedCost);
        }
        else
        {
            UI_Manager.Existing?.UpdateCoinsStats();
            yield return Wait.For(ShowLostRace(removal, sale.ItemId, owner: null));
        }
    }

    private static int RemovalCost => Data_Manager.instance.Element<SO_GridEle_MarketData>(GridElement.Market).ItemRemovalCost;

    /// <summary>
    /// Settles, after a sign-in and before the stall is merged, the withdrawals that an earlier start left without an answer. Only
    /// a withdrawal empties a slot that is on sale, so an empty slot in the cloud says that it went through.
    /// </summary>
    public static void SettleRemovalsUnderWay(List<StrMarketItem> inCloud)
    {
        foreach (var sale in Player.RemovalsUnderWay?.ToList() ?? [])
        {
            if (Control.IsSlotBusy(owner: null, sale.ItemId) || !TryGiveBack(Player, sale, RemovalCost))
            {
                continue;
            }

            var onStall = Own.MarketItems.Find(item => item.ItemId == sale.ItemId);
            var at = inCloud.FindIndex(item => item.ItemId == sale.ItemId);
            if (onStall.IsSelling && IsSame(onStall, sale) && at >= 0 && inCloud[at].MarketItemState == MarketItemState.None)
            {
                Adverts.RemoveFor(sale);
                RemoveMarketItem_Aux(sale, RemovalCost);
            }
        }
    }

    /// <summary>Ends the set-aside of a withdrawal, unless it has been settled already.</summary>
    private static bool TryGiveBack(PlayerData seller, StrMarketItem sale, int cost)
    {
        if (seller != Player || seller.RemovalsUnderWay?.Remove(sale) != true)
        {
            return false;
        }
        seller.Diamonds += cost;
        AutoSaveManager.ChangesMade = true;
        return true;
    }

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

    private static void PickUpSoldMarketItemCallback(int ItemId, int coins) =>
        RewardManager.Instance.EarnReward(new StrRewardEarned(coins: coins), PlaceOfCard(ItemId), SaleType.MARKET);

    private void ShowEditSellPushed(StrMarketItem sale)
    {
        sellConf_advertise = false;
        ui_Element.uI_EditSellItem.ShowInterface(this, sale);
        StartAdvertTimer(ui_Element.uI_EditSellItem.Advert);
    }

    private void ConfirmCreateSell(SaleDraft terms)
    {
        // The stock can have shrunk since the good was chosen.
        if (terms.Amount < 1 || terms.Amount > InventoryManager.Instance.Get(terms.Good.Resource_Def).Balance)
        {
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
