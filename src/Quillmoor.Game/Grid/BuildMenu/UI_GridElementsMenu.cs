namespace Quillmoor.Grid;

/// <summary>
/// The shop of things to place: five tabs in a panel that slides in from the left, and the buttons that step aside for it.
/// </summary>
public sealed partial class UI_GridElementsMenu : Widget
{
    public const float PanelWidth = 720;
    public const int FarmTab = 0;
    public const int AnimalTab = 1;
    public const int BuildingTab = 2;
    public const int TreeTab = 3;
    public const int OrnamentTab = 4;

    private const float HiddenX = -1080;
    private const float SlideSmoothTime = 0.1f;
    private const string UnseenKey = "buildMenu_Unseen";

    /// <summary>Leaves the level bar in view.</summary>
    private const float TopMargin = 124;

    private readonly Widget panel;
    private TimedTask? sliding;
    private int totalNotifications;

    public UI_GridElementsMenu()
    {
        Tabs =
        [
            new(this, "gridMenu_Farm", "tab-farm"),
            new(this, "gridMenu_Animals", "tab-animals"),
            new(this, "gridMenu_Buildings", "tab-buildings"),
            new(this, "gridMenu_Trees", "tab-trees"),
            new(this, "gridMenu_Ornaments", "tab-decorations"),
        ];
        var frame = new Panel(Theme.Frame)
        {
            new Column(gap: 10)
            {
                new Row(gap: 12) { Tabs.Select(tab => tab.TabButton) },
                new Widget { Tabs.AsEnumerable() }.Stretched(Axes.X).Growing(),
            }.Stretched(),
        }.Padded(36, 38, 36, 34).Stretched();
        panel = Add(new Widget { frame }.Wide(PanelWidth).Stretched(Axes.Y).Padded(12, TopMargin, 0, 12).At(Anchors.Left, HiddenX));
        panel.Alpha = 0;

        ShopIcon = Add(
            new UI_ShopIconHandler(Icons.Get("hammer"), new Vector2(28, 28)) { Name = "BuildButton", SpriteMoved = Icons.Get("close") });
        StoreIcon = Add(new UI_ShopIconHandler(Icons.Get("shop"), new Vector2(208, 28)) { Name = "StoreButton" });
        ShopIcon.OnClicked += BtnGridElementsMenu_Pushed;
        StoreIcon.OnClicked += () => UI_Manager.instance.ShowCoinsPanel();
        this.Covering();
    }

    public IReadOnlyList<UI_GridElementsTab> Tabs { get; }

    /// <summary>The sheet of entries that slides out from the left; drawn, though out of sight, while the menu is closed.</summary>
    public Widget Sheet => panel;

    public bool SheetIsOut => panel.Alpha > 0;

    /// <summary>Opens and closes the menu; on a visit, it leads home.</summary>
    public UI_ShopIconHandler ShopIcon { get; }

    public UI_ShopIconHandler StoreIcon { get; }
    public IMainScene SceneLogic { get; private set; } = null!;
    public bool isPanelActive { get; private set; }

    private static bool IsVisiting => GameControl.control.IsVisitor;

    /// <summary>
    /// What the levels have unlocked and the player has not yet looked at. It belongs to the game, not to this menu, which is filled
    /// anew for each farm shown: a visit or a new language leaves the badges where they were.
    /// </summary>
    internal static HashSet<SO_GridDragableData> Unseen => Runtime.Current.State<UnseenKinds>().Kinds;

    /// <summary>Keeps the names of what is unseen on the device, so that the badges are there again after a restart.</summary>
    internal static void RememberUnseen() => Preferences.Set(UnseenKey, string.Join(',', Unseen.Select(kind => kind.ModelName).Order()));

    /// <summary>Fills the tabs anew; one without data is left out.</summary>
    public void Initialize(IMainScene sceneLogic, SO_GridDragableData[]?[] dataByTab)
    {
        SceneLogic = sceneLogic;
        foreach (var (tab, data) in Tabs.Zip(dataByTab))
        {
            tab.Initialize(data);
        }
        SetTotalNotifCount(0);
        BtnGridElementsTab_Pushed(FarmTab);
        Close();
        ShopIcon.SpriteInitial = Icons.Get(IsVisiting ? "home" : "hammer");
        StoreIcon.Active = !IsVisiting && IsOnFarm;
        if (!IsVisiting)
        {
            RestoreUnseen();
            AnnounceUnlocked([.. Unseen]);
        }
    }

    public void BtnGridElementsMenu_Pushed()
    {
        // The screens of a farm on its way, built before it has bound them, as a quick second click on the way home finds them.
        if (SceneLogic is null)
        {
            return;
        }
        if (IsVisiting)
        {
            TrackReturnFromFirstVisit();
            SceneLogic.LoadOwnedFarmData();
        }
        else if (isPanelActive)
        {
            // Out beside the sheet the button is its close button, and it goes home with the sheet: a quick second press where it
            // stood was aimed at it, not at the farm that it uncovers.
            Input.ClickChangesWhatWasClicked();
            BtnGridElementsMenu_HideMenu();
        }
        else
        {
            UI_Manager.instance.Hide();
            BtnGridElementsMenu_ShowMenu();
        }
    }

    public void BtnGridElementsMenu_ShowMenu()
    {
        if (IsVisiting)
        {
            return;
        }
        foreach (var tab in Tabs)
        {
            tab.UpdateInfo();
        }
        SetOpen(true);
        UI_Manager.instance.HideSocialPanel();
        HintAtEntry();
    }

    /// <summary>
    /// Opens the menu again once what was taken from it has been set down or given up, in place at once rather than sliding in: a
    /// quick hand goes straight back to the entry that it took the last one from, and must find it there, not the farm under a
    /// panel on its way. The buttons beside it are there at once too, rather than gliding over its last cards.
    /// </summary>
    public void ComeBack()
    {
        BtnGridElementsMenu_ShowMenu();
        if (isPanelActive)
        {
            sliding?.Stop();
            panel.Position = Vector2.Zero;
            ShopIcon.Settle();
            StoreIcon.Settle();
        }
    }

    public void BtnGridElementsMenu_HideMenu()
    {
        if (!IsVisiting && IsActive)
        {
            Close();
            HintAtButton();
        }
    }

    public void BtnGridElementsTab_Pushed(int indexTab)
    {
        foreach (var tab in Tabs.Where(tab => tab != Tabs[indexTab]))
        {
            tab.Deactivate();
        }
        Tabs[indexTab].SetActiveTab();
    }

    /// <summary>Turns the ornament tab to what is in storage.</summary>
    public void ShowStoredOrnaments() => Tabs[OrnamentTab].DisplayOrnaments(OrnamentView.Stored);

    /// <summary>Puts badges on the kinds that a level has just unlocked, on their tabs and on the menu's button.</summary>
    public void AnnounceUnlocked(IReadOnlyCollection<SO_GridDragableData> kinds)
    {
        Unseen.UnionWith(kinds);
        RememberUnseen();
        foreach (var tab in Tabs)
        {
            tab.MarkAsNew(kinds);
        }
        SetTotalNotifCount(Tabs.Sum(tab => tab.notifCountTab));
    }

    public void SetTotalNotifCount(int notifCount) => ShopIcon.SetNotificationCount(totalNotifications = Math.Max(0, notifCount));

    /// <param name="notifCount">How many fewer there are.</param>
    public void UpdateTotalNotifCount(int notifCount) => SetTotalNotifCount(totalNotifications - notifCount);

    internal bool Covers(Vector2 screenPoint) => panel.Contains(screenPoint);

    private void Close()
    {
        if (isPanelActive)
        {
            SetOpen(false);
        }
    }

    private void SetOpen(bool open)
    {
        (isPanelActive, panel.Alpha, panel.IgnoresPointer) = (open, 1, !open);
        RestartTask(ref sliding, MovePanelToPositionCoRo(open ? 0 : HiddenX, desactiveOnEnd: !open));
        ShopIcon.MoveButton(toInitialPosition: !open);
        StoreIcon.MoveButton(toInitialPosition: !open);
    }

    private IEnumerator<Wait> MovePanelToPositionCoRo(float targetX, bool desactiveOnEnd)
    {
        var velocity = 0f;
        while (MathF.Abs(panel.Position.X - targetX) > 1)
        {
            yield return Wait.NextFrame;
            panel.Position = new Vector2(Smoothing.Damp(panel.Position.X, targetX, ref velocity, SlideSmoothTime), 0);
        }
        (panel.Position, panel.Alpha) = (new Vector2(targetX, 0), desactiveOnEnd ? 0 : 1);
    }

    /// <summary>Once a run, on the player's own farm, takes back what was unseen when the game last ran.</summary>
    private void RestoreUnseen()
    {
        var state = Runtime.Current.State<UnseenKinds>();
        if (state.Restored)
        {
            return;
        }
        state.Restored = true;
        var names = Preferences.GetString(UnseenKey).Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        Unseen.UnionWith(Tabs.SelectMany(tab => tab.List_UI_GridElements).Select(entry => entry.gridDragableData)
            .Where(kind => names.Contains(kind.ModelName)));
    }

    private sealed class UnseenKinds
    {
        public HashSet<SO_GridDragableData> Kinds { get; } = [];

        public bool Restored { get; set; }
    }
}
