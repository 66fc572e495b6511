namespace Quillmoor.Trade;

/// <summary>
/// The roadside stall: the player's own, a friend's or the neighbour's. What can end after the player has travelled on, such as a
/// transaction or a report from the cloud, is static and works on the records.
/// </summary>
[Element(GridElement.Market)]
public sealed partial class Market : GridElementLogic<GridEleMarket, SO_GridEle_MarketData>
{
    public const int UnlockLevel = 7;

    private const long MinuteMilliseconds = 60_000;
    private const int StepOfOwnStall = 69;
    private const int StepOfNeighboursStall = 54;

    /// <summary>World units: the ridge of the stall's awning, which the coin stands over.</summary>
    private const float AwningTop = 17.7f;

    /// <summary>Frames that a new size of the window holds before the panel's pictures are drawn at it, so that a drag of its edge does not draw them at every size it passes.</summary>
    private const int ResizeSettleFrames = 15;

    private StallSign trWarning = null!;

    /// <summary>Pixels per canvas unit: those that the panel's pictures were last drawn at, and those of the window for some frames.</summary>
    private (float Drawn, float Seen, int FramesHeld) pixels;

    /// <summary>The stall of the farm on screen; none while travelling.</summary>
    public static Market? Instance => Singleton<Market>.Existing;

    public bool ShowsWarning => trWarning.IsShown;

    /// <summary>The neighbour's goods are part of the player's own record.</summary>
    public List<StrMarketItem> ShownItems => Control.IsNPCFarm ? Own.MikeItems : Record.MarketItems;

    protected override int Layer => Layers.VisitorGridElement;

    private static GameControl Control => GameControl.control;

    private static PlayerData Player => Control.playerData;

    private static ConnectionManager Connection => ConnectionManager.instance;

    private static UI_Manager Screens => UI_Manager.instance;

    private static UI_Market ui_Element => Screens.uI_Market;

    private static GridEleMarket Own => FarmRecords.Own.GridEleMarket;

    /// <summary>
    /// Once the farm has been online its sales are in the cloud too, where friends go on buying them while the player is signed out.
    /// Whatever a buyer may race then waits for the next sign-in.
    /// </summary>
    private static bool IsOfferedInCloud => !string.IsNullOrEmpty(Player.UserId);

    public override bool IsDragable() => false;

    public override void RotateGridElementAction() { }

    /// <summary>The last step of a farm's deployment.</summary>
    public IEnumerator<Wait> WaitToDeployInitialization(bool ShowMarketUIOnStart)
    {
        if (Control.IsNPCFarm)
        {
            CheckToRestockNPCMarketItems();
        }

        CheckWarningState();
        if (ShowMarketUIOnStart)
        {
            sceneLogic.SetCameraPosition(new Vector3(-80, 0, 0));
            ActivateElement_Interface();
        }

        yield break;
    }

    public override void ActivateElement_Interface()
    {
        if (!TutorialAllows())
        {
            Screens.ShowUnlockPopUp(LanguageManager.Text("market_unlock", UnlockLevel), Models.Picture(Data.ModelName));
            return;
        }

        if (Player.PlayerSTATS.TutSteps == StepOfOwnStall && !Connection.IsConnected)
        {
            Connection.Connect(silent: false);
        }

        Screens.Hide();
        ui_Element.ShowInterface(this, PreviousStall, NextStall);
        if (Control is { IsVisitor: true, IsNPCFarm: false })
        {
            CleanAdverts(Control.visitorData.UserId);
        }
    }

    /// <summary>The player has closed the panel, which two of the tutorial's steps wait for.</summary>
    public void PanelClosed()
    {
        int step = Player.PlayerSTATS.TutSteps;
        if ((step == StepOfNeighboursStall && Control.IsNPCFarm) || (step == StepOfOwnStall && !Control.IsVisitor))
        {
            Screens.tutorial.CheckTutorialState(step + 1);
        }
    }

    /// <summary>Shows the sign while a visitor can buy something, or the owner collect something.</summary>
    public void CheckWarningState()
    {
        trWarning.Show(Control.IsVisitor
            ? ShownItems.Exists(item => item.IsSelling) ? Icons.Get("basket") : null
            : ShownItems.Exists(item => item.IsSold) ? Icons.Get("coin-bag") : null);
        PreparePanel();
    }

    /// <summary>A press on a card of the panel.</summary>
    public void SellPushed(StrMarketItem marketItem, Widget buySlotBtn)
    {
        if (marketItem.ItemId == MarketItems.NewSlotId)
        {
            Control.CheckDoubleTap(buySlotBtn, () => BuySlot(Own.SlotCount, marketItem.Cost));
        }
        else if (Control.IsVisitor)
        {
            BuyMarketItem(marketItem);
        }
        else if (!Control.IsSlotBusy(owner: null, marketItem.ItemId))
        {
            OwnSlotPushed(Own.MarketItems[marketItem.ItemId]);
        }
    }

    protected override void AwakeDerivated()
    {
        trWarning = new Node("Warning", Node) { LocalPosition = Vector3.UnitY * Height }.Add(new StallSign());
        // The stall is open under its awning, where the farm behind shows between the posts: a tap there, or on the awning's front
        // edge just above, is a tap on the stall, so the frame from the deck to the awning is solid. The sign and coin above the
        // awning stay hollow, as over every other element.
        var bounds = Models.Get(GridElementData.ModelName).Bounds;
        var frame = new Vector3(bounds.Max.X - bounds.Min.X, AwningTop, bounds.Max.Z - bounds.Min.Z);
        new Node("Frame", Node) { Layer = Node.Layer }.Add(new BoxCollider
        {
            Size = frame,
            Center = new Vector3((bounds.Min.X + bounds.Max.X) / 2, frame.Y / 2, (bounds.Min.Z + bounds.Max.Z) / 2),
        });
    }

    protected override void InitializationDerived(InitMode initMode)
    {
        Singleton<Market>.Set(this);
        Connection.MARKET_CRUD_Callback = CRUD_MarketItemCallback;
        (Data.ItemExpirationTime, Data.ItemExpirationProb, Data.ItemExpirationLimit) = (Control.marketExpireTime, Control.marketExpireProb, Control.marketExpireLimit);
        Control.removeDuplicatedItems();
        Own.NormaliseSlots();
        if (Control is { IsVisitor: true, IsNPCFarm: false })
        {
            Record.NormaliseSlots(Data.MostSlots);
        }
        else if (!Control.IsVisitor && IsOnGrid)
        {
            LetCharactersBuy();
        }
    }

    protected override void OnEnabled() => GameControl.OnLevelUp += LevelUp;

    /// <summary>A window made larger, as by maximising it, wants the panel's pictures at its new size.</summary>
    protected override void OnUpdate()
    {
        var now = Display.PixelsPerUnit;
        pixels = now == pixels.Seen ? pixels with { FramesHeld = pixels.FramesHeld + 1 } : pixels with { Seen = now, FramesHeld = 0 };
        if (now != pixels.Drawn && pixels.FramesHeld >= ResizeSettleFrames)
        {
            PreparePanel();
        }
    }

    protected override void OnDisabled() => GameControl.OnLevelUp -= LevelUp;

    private void LevelUp()
    {
        if (MainSceneLogic.instance?.AnnouncedLevel == UnlockLevel)
        {
            AnalyticsService.TrackEvent(new EV_UnlockZone(ZoneId.MARKET));
        }
    }

    /// <summary>
    /// Has the portraits that the panel shows drawn before a tap opens it, the neighbour's on its arrow and the buyers' on sold
    /// crates: each takes a good part of a second, in which the tapped stall would show nothing. The awning and the shelves too,
    /// which cost a good part of a frame in a large window.
    /// </summary>
    private void PreparePanel()
    {
        pixels.Drawn = Display.PixelsPerUnit;
        UI_Market.PrepareWoodwork();
        StallArrow.Prepare(PreviousStall);
        StallArrow.Prepare(NextStall);
        ShownItems.Where(item => item.IsSold).ToList().ForEach(UI_MarketItem.PrepareBuyer);
    }

    private void OwnSlotPushed(StrMarketItem slot)
    {
        sellConf_Id = slot.ItemId;
        if (slot.IsSelling)
        {
            ShowEditSellPushed(slot);
        }
        else if (slot.IsSold)
        {
            // The crate becomes an empty one, which the double of this click must not open for a new sale.
            Input.ClickChangesWhatWasClicked();
            PickUpSoldMarketItem(slot);
        }
        else
        {
            ShowStoragePushed(GridElement.Silo);
        }
    }
}
