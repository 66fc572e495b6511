/*
 * Builds one page of the menu from its data, shows which entries are still new, and for ornaments
 * filters the list by view. Initialize must run first, as it makes the entries that the other
 * methods walk over. The menu turns pages by calling Deactivate on the others and then
 * SetActiveTab on the chosen one. New entries are counted here and in the menu's total, so
 * MarkAsSeen lowers both.
 */
namespace Quillmoor.Grid;

/// <summary>One page of the build menu: a scrolling list of entries, and the button that turns to it.</summary>
public sealed class UI_GridElementsTab : Column
{
    private const float ButtonSize = 116;

    private readonly UI_GridElementsMenu menu;
    private readonly string tabTittleCode;
    private readonly Label txtTabTittle = new Label(Theme.Heading).OneLine().Tall(UI_OrnamentCategory.BarHeight);
    private readonly Label emptyNote = Label.Translated(Theme.Hint, "gridMenu_NothingHere").Padded(0, 60);
    /// <summary>
    /// Entries put here are not in List_UI_GridElements, so UpdateInfo and the new marks pass them
    /// by; DisplayOrnaments clears them at each turn of the view.
    /// </summary>
    private readonly Widget storedEntries = new Column(gap: 12).Stretched(Axes.X);
    private readonly UI_OrnamentCategory carousel;
    private readonly Badge notifGo = new Badge().Hidden();

    internal UI_GridElementsTab(UI_GridElementsMenu menu, string titleKey, string icon) : base(gap: 8)
    {
        (this.menu, tabTittleCode) = (menu, titleKey);
        // SiblingIndex is read at the click, once the tab has its place among its siblings; the
        // menu adds the tabs in the order of Tabs, so it serves as an index there.
        TabButton = new Button(Theme.Quiet, Icons.Get(icon), ButtonSize, () => menu.BtnGridElementsTab_Pushed(SiblingIndex)) { notifGo }
            .Named(icon);
        carousel = new UI_OrnamentCategory(this);
        List = new ScrollView(Axes.Y, new Column(gap: 12));
        Add([txtTabTittle, carousel, List.Stretched(Axes.X).Growing()]);
        this.Covering().Hidden();
    }

    public Button TabButton { get; }
    public ScrollView List { get; }

    /// <summary>An entry for each kind that the tab sells, in the order of its data.</summary>
    public IReadOnlyList<UI_GridElement> List_UI_GridElements { get; private set; } = [];

    public int notifCountTab
    {
        get;
        private set => (field, notifGo.Active, notifGo.Text) = (value, value > 0, $"{value}");
    }

    public void Initialize(SO_GridDragableData[]? data)
    {
        List_UI_GridElements.ToList().ForEach(entry => entry.DestroyNow());
        List_UI_GridElements = [.. (data ?? []).Select(kind => new UI_GridElement(kind, menu, this))];
        List.Add([.. List_UI_GridElements, storedEntries.Hidden(), emptyNote.Hidden()]);
        (TabButton.Active, notifCountTab) = (data != null, 0);
        // The first element decides for the whole tab; null or empty data counts as no ornaments
        // and gets the plain title.
        carousel.Active = data is [SO_GridEle_OrnamentsData, ..];
        txtTabTittle.Active = !carousel.Active;
        txtTabTittle.Key = data is [SO_GridEle_FunFairBoothData, ..] ? "gridMenu_Booths" : tabTittleCode;
        if (carousel.Active)
        {
            DisplayOrnaments(OrnamentView.All);
        }
    }

    public void UpdateInfo()
    {
        foreach (var entry in List_UI_GridElements)
        {
            entry.UpdateInfo();
        }
    }

    public void SetActiveTab()
    {
        (Active, TabButton.Style) = (true, Theme.Neutral);
        // Entries that the current ornament view hides are passed over, since there would be
        // nothing to scroll to.
        if (List_UI_GridElements.FirstOrDefault(entry => entry is { IsNew: true, Active: true }) is { } news)
        {
            List.ScrollTo(news, glide: true);
        }
    }

    /// <summary>Leaving a tab counts as having seen what is new on it.</summary>
    public void Deactivate()
    {
        // The menu calls this on every tab but the chosen one, so without the check for Active,
        // pages that the player never opened would lose their badges too.
        foreach (var entry in Active ? List_UI_GridElements : [])
        {
            MarkAsSeen(entry);
        }
        (Active, TabButton.Style) = (false, Theme.Quiet);
    }

    public void DisplayOrnaments(OrnamentView view)
    {
        carousel.ShowView(view);
        foreach (var entry in List_UI_GridElements)
        {
            // The cast holds only on a tab filled with ornaments; on another tab with entries it
            // throws.
            entry.Active = view.Holds((SO_GridEle_OrnamentsData)entry.gridDragableData);
        }
        storedEntries.Clear();
        if (view == OrnamentView.Stored)
        {
            UpdateOrnamentStored();
        }
        storedEntries.Active = storedEntries.Children.Count > 0;
        // The note appears only if neither a stored entry nor one for sale is left in view.
        emptyNote.Active = !storedEntries.Active && !List_UI_GridElements.Any(entry => entry.Active);
        List.NormalizedPosition = 0;
    }

    internal void MarkAsNew(IReadOnlyCollection<SO_GridDragableData> kinds)
    {
        // The menu hands the same kinds to each tab, which picks out its own. Entries already
        // marked are skipped, so announcing a kind twice counts it once.
        foreach (var entry in List_UI_GridElements.Where(entry => !entry.IsNew && kinds.Contains(entry.gridDragableData)))
        {
            entry.IsNew = true;
            notifCountTab++;
        }
    }

    internal void MarkAsSeen(UI_GridElement entry)
    {
        if (entry.IsNew)
        {
            entry.IsNew = false;
            // Must come before RememberUnseen, which saves whatever the set holds at that moment.
            UI_GridElementsMenu.Unseen.Remove(entry.gridDragableData);
            UI_GridElementsMenu.RememberUnseen();
            notifCountTab--;
            menu.UpdateTotalNotifCount(1);
        }
    }

    /// <summary>The fair keeps a storage of its own.</summary>
    private void UpdateOrnamentStored()
    {
        var ornaments = menu.SceneLogic is MiniGameBaseSceneLogic fair ? fair.Ornaments : FarmRecords.Own.GridEleOrnaments;
        // Three stored pieces of one kind become one entry with a count of 3.
        foreach (var (kind, count) in ornaments.Where(record => record.Stored).CountBy(record => record.GridEle_Def))
        {
            var data = Data_Manager.instance.Element(kind);
            // A stored kind that this tab has no entry for is left out.
            if (List_UI_GridElements.Any(entry => entry.gridDragableData == data))
            {
                storedEntries.Add(new UI_GridElement(data, menu, this)).UpdateOrnamStored(count);
            }
        }
    }
}
