namespace Quillmoor.Shell;

/// <summary>
/// The guide's speech bubble. It stays on the screen when he does not, and the pointer passes through it. It is drawn over the
/// farm's markers and timers and over the head-up display, so that nothing hides what it asks for.
/// </summary>
public sealed class UI_PanelTutorialHenryLogic : Screen
{
    private const float HeadHeight = 15;

    /// <summary>The usual width first, then the wider ones that a long text takes when he stands high on the screen.</summary>
    private static readonly float[] BubbleWidths = [480, 600, 720];

    private const float TextSides = 30;
    private const float TextEnds = 22;

    /// <summary>The guide stands to the right of what he talks about, so the bubble opens away from it.</summary>
    private const float TailAt = 0.16f;

    /// <summary>Canvas units between his head and a bubble that stands beside it, which its point reaches across.</summary>
    private const float BesideGap = 24;

    /// <summary>Canvas units under the point of his head that a bubble standing over it may reach, its point and its rounding.</summary>
    private const float HeadClearance = 2;

    /// <summary>Keeps it clear of the counters and the corner buttons.</summary>
    private static readonly Insets Margin = new(24, 230, 24, 200);

    private readonly Label txtName = new(Theme.Body);
    private readonly Dictionary<float, float> heights = [];
    private readonly List<(Vector2 Min, Vector2 Max)> inTheWay = [];
    private WorldAnchor anchor = null!;
    private Panel bubble = null!;

    public void SetText(string text, Node trToAnchor)
    {
        var isNew = !Active || txtName.Text != text;
        if (txtName.Text != text)
        {
            heights.Clear();
        }
        (txtName.Text, anchor.Target) = (text, trToAnchor);
        Show();
        if (isNew)
        {
            anchor.PopIn();
        }
    }

    public void Deactivate() => Hide();

    /// <summary>
    /// Where the bubble is drawn on the screen, while it shows, with its point, which reaches out of its box towards his head: a
    /// message that kept clear of the box alone would lie on the point.
    /// </summary>
    public IEnumerable<(Vector2 Min, Vector2 Max)> Drawn()
    {
        if (!IsVisible || !bubble.IsVisible)
        {
            return [];
        }
        var (reach, onTop) = (bubble.DrawnSkin.Tail, bubble.DrawnSkin.TailOnTop);
        var (one, other) = (bubble.ToScreen(new Vector2(0, onTop ? 0 : -reach)), bubble.ToScreen(bubble.Size + new Vector2(0, onTop ? reach : 0)));
        return [(Vector2.Min(one, other), Vector2.Max(one, other))];
    }

    /// <summary>
    /// What the guide says is about the farm: a dialog over the farm, such as the one his bubble led to, puts it away for as long as
    /// it is open, and so does a talk, his own or another's, so that his bubble never speaks beside his talk. Otherwise it keeps clear of the build menu and the element panel that it asks the player to use, and of the arrow
    /// and what the arrow points at, which the player is to tap or drop goods on.
    /// </summary>
    protected override void OnLateUpdate()
    {
        Alpha = UI_Manager.Existing is { } shown && (shown.DialogLayer.VisibleBranch().OfType<Dialog>().Any() || shown.dialogueManager.IsVisible) ? 0 : 1;
        KeepAboveHead();
        if (UI_Manager.Existing is not { } screens || !bubble.IsVisible)
        {
            return;
        }
        GatherWhatIsInTheWay(screens);
        var (low, high) = ScreenExtent.Box(bubble);
        var unmoved = (low - anchor.Position, high - anchor.Position);
        var bounds = (new Vector2(Margin.Left, Margin.Bottom), Display.Size - new Vector2(Margin.Right, Margin.Top));
        anchor.Position = GuideBubblePlace.Offset(unmoved, inTheWay, bounds);
    }

    private void GatherWhatIsInTheWay(UI_Manager screens)
    {
        inTheWay.Clear();
        if (screens.uI_GridElementsMenu.Sheet is { IsVisible: true } menu)
        {
            inTheWay.Add(ScreenExtent.Box(menu));
        }
        foreach (var panel in screens.WorldLayer.Children.OfType<ElementPanel>().Where(panel => panel.IsVisible))
        {
            inTheWay.AddRange(panel.VisibleBranch().Where(part => part is Button or Picture or Panel or Label { Text: not "" } && part.Size != default)
                .Select(ScreenExtent.Box));
        }
        if (screens.arrowGo.IsVisible)
        {
            inTheWay.Add(ScreenExtent.Of(screens.arrowGo));
        }
        // Also while the arrow makes way for the element's open panel: the hurried bread comes out of the bakery.
        if (screens.arrowGo.IsActive && screens.arrowGo.PointedAtOnScreen() is { } pointedAt)
        {
            inTheWay.Add(pointedAt);
            // Moved off what he stands in front of, the bubble goes aside, never down over him, where its point would be lost.
            if (anchor.PointOnScreen is { } head)
            {
                inTheWay.Add((new(head.X - 1, 0), new(head.X + 1, head.Y - HeadClearance)));
            }
        }
    }

    protected override Widget Build()
    {
        bubble = new Panel(Theme.Bubble with { TailAt = TailAt }) { txtName }.Padded(TextSides, TextEnds).Wide(BubbleWidths[0]);
        anchor = new WorldAnchor { bubble };
        (anchor.Point, anchor.ScreenMargin) = (Vector3.UnitY * HeadHeight, Margin);
        return anchor.Pivoted(OverHead).ClickThrough();
    }

    private static Vector2 OverHead => new(TailAt, 0);

    /// <summary>
    /// A bubble too tall for the room between his head and the top of the screen would be pushed down over his head, its point
    /// lost in it: such a text, as a language with longer words gives, runs in fewer and wider lines until it fits. When he stands
    /// so high on the screen that none fits, as beside a building put at the top of the view, the bubble stands beside his head,
    /// to the right if there is room, and points at it across the gap.
    /// </summary>
    private void KeepAboveHead()
    {
        if (anchor.PointOnScreen is not { } head)
        {
            return;
        }
        var room = Display.Height - Margin.Top - head.Y;
        var fitting = Array.FindIndex(BubbleWidths, width => HeightAt(width) <= room);
        // Above the screen he is out of sight, and the bubble at its top points up at him.
        var beside = fitting < 0 && head.Y <= Display.Height;
        var width = beside ? BubbleWidths[0] : fitting < 0 ? BubbleWidths[^1] : BubbleWidths[fitting];
        bubble.Width = width;
        var rightOfHead = head.X + BesideGap + width <= Display.Width - Margin.Right;
        anchor.Pivot = !beside ? OverHead : new Vector2(rightOfHead ? -BesideGap / width : 1 + BesideGap / width, 0.5f);
    }

    private float HeightAt(float width)
    {
        if (!heights.TryGetValue(width, out var height))
        {
            var layout = new TextLayout(txtName.Text, txtName.Style);
            layout.Fit(new Vector2(width - 2 * TextSides, float.PositiveInfinity), wraps: true);
            heights[width] = height = layout.Size.Y + 2 * TextEnds;
        }
        return height;
    }
}
