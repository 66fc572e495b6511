namespace Quillmoor.Grid;

/// <summary>The tiles under a lifted element: green where it fits, red where it does not.</summary>
public sealed class FootprintMarker(int columns, int rows) : Component
{
    private const float Gap = 0.9f;

    /// <summary>A building's plinth covers its tiles, so a band round them has to show the colour.</summary>
    private const float Band = 2.2f;

    /// <summary>Just above the fields, so that it shows over whatever is in the way.</summary>
    private const float Height = 1.6f;
    private const float Opacity = 0.6f;

    /// <summary>A dark edge, so that green stands out from the grass.</summary>
    private static readonly Color Outline = Color.White.Shade(0.25f);

    private static readonly Color Blush = new(1.2f, 0.5f, 0.45f);

    private MeshRenderer? tiles;
    private List<MeshRenderer> blushing = [];

    /// <summary>It always comes up green.</summary>
    public bool IsShown
    {
        get => tiles is { Enabled: true };
        set
        {
            tiles ??= Node.Add(new MeshRenderer(BuildTiles()) { Surface = Surface.Translucent });
            tiles.Enabled = value;
            Fits = true;
            PointOut([]);
        }
    }

    public bool Fits
    {
        get;
        set
        {
            field = value;
            tiles?.Tint = value ? new Color(0, 1, 0, Opacity) : new Color(1, 0, 0, Opacity);
        }
    }

    /// <summary>Reddens the models that are in the way, since a large one hides the tiles altogether.</summary>
    public void PointOut(IEnumerable<Node> models)
    {
        blushing.ForEach(part => part.Tint = Color.White);
        blushing = [.. models.SelectMany(model => model.GetInBranch<MeshRenderer>()).Where(part => part.Tint == Color.White)];
        blushing.ForEach(part => part.Tint = Blush);
    }

    protected override void OnDestroyed() => PointOut([]);

    private Mesh BuildTiles()
    {
        var pen = new MeshBuilder();
        foreach (var cell in pen.Grid(columns, rows, GridLogic.CellSize))
        {
            cell.Box(Color.White, (0, Height, 0), (GridLogic.CellSize - Gap, 0.05, GridLogic.CellSize - Gap));
        }
        Frame(pen, Color.White, outset: Band / 2, width: Band);
        Frame(pen, Outline, outset: Band + Gap / 2, width: Gap);
        return pen.ToMesh();
    }

    private void Frame(MeshBuilder pen, Color color, float outset, float width)
    {
        var (x, z) = (columns * GridLogic.CellSize / 2 + outset, rows * GridLogic.CellSize / 2 + outset);
        foreach (var side in (int[])[-1, 1])
        {
            pen.Box(color, (side * x, Height, 0), (width, 0.05, 2 * z + width))
                .Box(color, (0, Height, side * z), (2 * x - width, 0.05, width));
        }
    }
}
