namespace Quillmoor.Engine;

/// <summary>The root of a tree of widgets. It covers the window and lives as long as its <see cref="Node"/>, a root of the scene.</summary>
public sealed class Canvas : Widget
{
    private readonly int order;
    private Vector2 settledFor;

    /// <param name="order">A canvas with a higher order lies on top.</param>
    public Canvas(string name = "Canvas", int order = 0)
    {
        (Name, this.order, Pivot) = (name, order, Anchors.BottomLeft);
        Node = new Node(name);
        Node.Add(new Keeper(this));
        var all = Shared.Canvases;
        all.Insert(all.FindLastIndex(other => other.order <= order) + 1, this);
        RefreshBranch();
    }

    /// <summary>From the bottom one to the top one.</summary>
    public static IReadOnlyList<Canvas> All => Shared.Canvases;

    public Node Node { get; }

    /// <summary>Lets the pointer reach this canvas's widgets.</summary>
    public Raycaster Raycaster { get; } = new();

    public override bool IsActive => Active && IsAlive;

    private static Surface Shared => Runtime.Current.State<Surface>();

    /// <summary>Fills the list with this frame's widgets. Nothing is rasterised in a game that is never drawn.</summary>
    public static void DrawAll(UiDrawList list)
    {
        var painter = Shared.Painter;
        painter.Begin(list);
        foreach (var canvas in Shared.Canvases)
        {
            canvas.SettleLayout();
            canvas.PaintBranch(painter);
        }
    }

    internal static Widget? WidgetAt(Vector2 screenPoint, List<Behaviour>? hits)
    {
        var all = Shared.Canvases;
        for (var i = all.Count - 1; i >= 0; i--)
        {
            all[i].SettleLayout();
            if (all[i].Raycaster.Enabled && all[i].Pick(screenPoint, hits) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>The topmost widget at the point as the last picture showed it, before what this frame has switched on or off.</summary>
    internal static Widget? DrawnAt(Vector2 screenPoint)
    {
        var all = Shared.Canvases;
        for (var i = all.Count - 1; i >= 0; i--)
        {
            all[i].SettleLayout();
            if (all[i].Raycaster.Enabled && all[i].PickDrawn(screenPoint, Time.Frame) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    protected override void OnDestroyed()
    {
        Shared.Canvases.Remove(this);
        Node.Destroy();
    }

    private protected override void SettleLayout()
    {
        SetLayout(ref settledFor, Display.Size);
        Place(default, settledFor);
    }

    private sealed class Keeper(Canvas canvas) : Component
    {
        protected override void OnDestroyed() => canvas.DestroyNow();
    }

    private sealed class Surface
    {
        public List<Canvas> Canvases { get; } = [];
        public Painter Painter { get; } = new();
    }
}
