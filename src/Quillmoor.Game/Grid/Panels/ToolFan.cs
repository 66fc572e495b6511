namespace Quillmoor.Grid;

/// <summary>Drag icons in a ring around an element, five to a page, each in a round socket that it returns to.</summary>
public sealed class ToolFan : Widget
{
    private const int PageSize = 5;
    private const float SocketSize = 148;

    /// <summary>By the number of icons: the ring's radius, and how many degrees clockwise from the top the first one sits.</summary>
    private static readonly (float Radius, float First)[] Rings = [(190, 0), (170, 0), (180, 0), (190, 45), (210, 0)];

    private readonly Widget sockets = new Widget().Covering();
    private readonly List<Widget> socketsInOrder = [];
    private readonly Row pageDots = new(gap: 6);
    private readonly Button pageButton;
    private DragIcon[] icons = [];
    private int currentPage;

    public ToolFan()
    {
        pageButton = new Button(Theme.Neutral.Round, Icons.Get("refresh"), 92, CycleThroughResources).Named("NextPage")
            .At(Anchors.Bottom, 0, 14);
        pageButton.Add(pageDots.Over(Anchors.Bottom, 0, -14));
        Add([pageButton, sockets]);
    }

    public IReadOnlyList<DragIcon> Tools => icons;

    /// <summary>
    /// The arrow over the animal or gear that the open panel is about, which the bubbles keep clear of: over a pen, the bubble of
    /// what waits there hangs right above the animals in its middle.
    /// </summary>
    public Func<(Vector2 Min, Vector2 Max)?>? Arrow { get; set; }

    /// <summary>
    /// What its tools are drawn over, such as the hens that the basket goes over, which the bubbles step aside from as they do from
    /// the arrow: the player must see them to aim the stroke.
    /// </summary>
    public Func<IEnumerable<(Vector2 Min, Vector2 Max)>>? WorkedOn { get; set; }

    /// <summary>The fans on the screen, whose tools the bubbles over the farm keep clear of.</summary>
    public static IReadOnlyList<ToolFan> Shown => Runtime.Current.State<ShownFans>().Fans;

    private int TotalPages => (icons.Length + PageSize - 1) / PageSize;

    /// <summary>Replaces the icons. The page is kept from one opening to the next.</summary>
    public void SetIcons(params IEnumerable<DragIcon> newIcons)
    {
        sockets.Clear();
        socketsInOrder.Clear();
        icons = [.. newIcons];
        var places = Math.Clamp(icons.Length, 1, PageSize);
        var (radius, first) = Rings[places - 1];
        this.Sized(2 * radius + SocketSize);
        foreach (var (index, icon) in icons.Index())
        {
            var (sin, cos) = float.SinCos(float.DegreesToRadians(first + 360f * index / places));
            socketsInOrder.Add(
                sockets.Add(new Panel(Theme.Pill) { icon }.Sized(SocketSize).Over(Anchors.Center, sin * radius, cos * radius)));
        }
        ShowPaginatedResources(currentPage < TotalPages ? currentPage : 0);
    }

    public void CycleThroughResources() => ShowPaginatedResources((currentPage + 1) % TotalPages);

    /// <summary>Adds the screen rectangles of the sockets on the page that shows.</summary>
    public void AddSocketBoxes(List<(Vector2 Min, Vector2 Max)> boxes)
    {
        foreach (var socket in socketsInOrder)
        {
            if (socket.IsVisible && socket.Size != default)
            {
                boxes.Add(ScreenExtent.Box(socket));
            }
        }
    }

    /// <summary>Adds the screen rectangle of the arrow while it shows, and those of what the tools are drawn over.</summary>
    public void AddArrowBox(List<(Vector2 Min, Vector2 Max)> boxes)
    {
        if (Arrow?.Invoke() is { } arrow)
        {
            boxes.Add(arrow);
        }
        if (WorkedOn != null)
        {
            boxes.AddRange(WorkedOn());
        }
    }

    /// <summary>Ends any drag of its icons at once.</summary>
    public void StopDrags() => Array.ForEach(icons, icon => icon.StopDragEvent());

    private void ShowPaginatedResources(int page)
    {
        currentPage = TotalPages > 1 ? page : currentPage;
        foreach (var (index, socket) in socketsInOrder.Index())
        {
            socket.Active = index / PageSize == page;
        }
        pageButton.Active = TotalPages > 1;
        pageDots.Clear();
        pageDots.Add(Enumerable.Range(0, TotalPages).Select(dot => new Panel(dot == page ? Theme.Alert : Theme.Pill).Sized(22)));
    }

    protected override void OnEnabled() => Runtime.Current.State<ShownFans>().Fans.Add(this);

    protected override void OnDisabled() => Runtime.Current.State<ShownFans>().Fans.Remove(this);

    private sealed class ShownFans
    {
        public List<ToolFan> Fans { get; } = [];
    }
}
