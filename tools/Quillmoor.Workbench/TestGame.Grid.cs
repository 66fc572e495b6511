namespace Quillmoor.Workbench;

// Finding elements, and handling them as a player does. Each of these first turns the camera to where it has to point.
public sealed partial class TestGame
{
    private const float LongPressSeconds = 0.75f;

    public GridLogic Grid => Read(() => GameControl.control.MyGridLogic!);

    /// <summary>The controller of the scene that is being played, as its camera.</summary>
    public MainSceneCameraLogic View => Read(() => (MainSceneCameraLogic)Grid.Node.Get<GridManager>()!.SceneLogic);

    public UI_GridElementsMenu BuildMenu => Screens.uI_GridElementsMenu;

    public GridElementLogic? ElementAt(int x, int y) => Grid.OccupantOf(new GridCell(x, y));

    public T ElementAt<T>(int x, int y) where T : GridElementLogic =>
        ElementAt(x, y) as T ?? throw new PlayException($"No {typeof(T).Name} stands at ({x}, {y}).");

    public GridElementLogic Element(GridElement kind) => Element<GridElementLogic>(kind);

    /// <summary>The first element of a class, and of a kind if one is named.</summary>
    public T Element<T>(GridElement? kind = null) where T : GridElementLogic =>
        Grid.Elements.OfType<T>().FirstOrDefault(element => element.Kind == (kind ?? element.Kind))
        ?? throw new PlayException($"The farm has no {kind?.ToString() ?? typeof(T).Name}.");

    /// <summary>The first cell, nearest the middle of the grid, at which a square of that many cells is free.</summary>
    public GridCell FreeCell(int size = 1)
    {
        var grid = Grid;
        return default(GridCell).Spanning(GridLogic.X, GridLogic.Y)
            .Where(cell => grid.ItemFitInSlot(cell.X, cell.Y, null, size, size))
            .MinBy(cell => FarmMap.CentreOf(cell.X, cell.Y).LengthSquared());
    }

    /// <summary>Puts a point of the world in the middle of the screen at once.</summary>
    public void LookAt(Vector3 point)
    {
        View.SetCameraTarget(point, ignoreZoom: true);
        View.SetCameraPosition(point);
        View.Zoom = View.ZoomTarget;
        Step();
    }

    /// <summary>Taps an element, wherever it stands, and lets the camera and its panel settle.</summary>
    public void Open(GridElementLogic element)
    {
        LookAt(element.Position);
        Tap(element);
        Play(SettleSeconds);
    }

    /// <summary>Presses until the element lifts, and keeps the button down.</summary>
    public void Hold(GridElementLogic element)
    {
        LookAt(element.Position);
        Press(element);
        Play(LongPressSeconds);
    }

    /// <summary>Lifts an element and drops it with its north-west corner on a cell in view.</summary>
    public void Move(GridElementLogic element, GridCell to)
    {
        Hold(element);
        MoveTo(MiddleOf(element.GridElementData, to));
        Release();
    }

    /// <summary>Opens the build menu and scrolls to a kind: a <see cref="GridElement"/> or a <see cref="GridEntity"/>.</summary>
    public UI_GridElement MenuEntry(Enum kind)
    {
        if (!BuildMenu.isPanelActive)
        {
            Tap("BuildButton");
        }
        Play(SettleSeconds);
        var (tab, entry) = BuildMenu.Tabs.SelectMany(tab => tab.List_UI_GridElements, (tab, entry) => (tab, entry))
            .First(found => found.entry.Name == kind.ToString());
        Tap(tab.TabButton);
        tab.List.ScrollTo(entry);
        return entry;
    }

    /// <summary>Pulls an entry out of the menu and carries what it makes to a point of the world, keeping the button down.</summary>
    public void Carry(UI_GridElement entry, Vector3 to)
    {
        LookAt(to);
        Press(entry);
        MoveTo(Pointer + new Vector2(UI_GridElementsMenu.PanelWidth / 4, 0), frames: 2);
        MoveTo(to);
    }

    /// <summary>Buys an element from the build menu; none stands on the cell afterwards if that was refused.</summary>
    public GridElementLogic? Buy(GridElement kind, GridCell? at = null)
    {
        var data = Read(() => Data_Manager.instance.Element(kind));
        var cell = at ?? FreeCell(data.sizeInInventory.X);
        Carry(MenuEntry(kind), MiddleOf(data, cell));
        Release();
        return Grid.OccupantOf(cell);
    }

    /// <summary>Buys an animal or a pet from the build menu and drops it on its home.</summary>
    public void Buy(GridEntity kind, GridElementLogic home)
    {
        Carry(MenuEntry(kind), home.Position);
        Release();
    }

    private Vector3 MiddleOf(SO_GridElementData data, GridCell cell) =>
        Grid.GetGridPositionForElement(cell.X, cell.Y, data.sizeInInventory.X, data.sizeInInventory.Y);
}
