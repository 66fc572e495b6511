namespace Quillmoor.Grid;

/// <summary>
/// The tiles under a lifted element: green where it fits, red where it does not. The band round them lies in the next cells, so it
/// gives way on a side where something stands there: it would be drawn under a pen's fence or round a lamp post's foot, as if the
/// element could be set down over them.
/// </summary>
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

    /// <summary>The band's sides, in the order of <see cref="Sides"/>.</summary>
    private MeshRenderer[] bands = [];
    private List<MeshRenderer> blushing = [];

    /// <summary>East, south, west and north, each as the step to the next cell beyond the footprint on that side.</summary>
    public static readonly (int X, int Z)[] Sides = [(1, 0), (0, -1), (-1, 0), (0, 1)];

    /// <summary>It always comes up green, with its band all round.</summary>
    public bool IsShown
    {
        get => tiles is { Enabled: true };
        set
        {
            if (tiles == null)
            {
                tiles = Node.Add(new MeshRenderer(BuildTiles()) { Surface = Surface.Translucent });
                bands = [.. Sides.Select(side => Node.Add(new MeshRenderer(BuildBand(side)) { Surface = Surface.Translucent }))];
            }
            tiles.Enabled = value;
            ShowBand(_ => true);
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
            foreach (var part in bands.Prepend(tiles))
            {
                part?.Tint = value ? new Color(0, 1, 0, Opacity) : new Color(1, 0, 0, Opacity);
            }
        }
    }

    /// <summary>Whether each side of the band shows; a side of <see cref="Sides"/> where the next cells are taken does not.</summary>
    public void ShowBand(Func<(int X, int Z), bool> onSide)
    {
        for (var i = 0; i < bands.Length; i++)
        {
            bands[i].Enabled = tiles is { Enabled: true } && onSide(Sides[i]);
        }
    }

    /// <summary>The sides of the band that show, for the tests.</summary>
    public IEnumerable<(int X, int Z)> BandSides => bands.Index().Where(band => band.Item.Enabled).Select(band => Sides[band.Index]);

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
        return pen.ToMesh();
    }

    /// <summary>One side of the band with its dark edge. The east and west sides hold the corners.</summary>
    private Mesh BuildBand((int X, int Z) side)
    {
        var pen = new MeshBuilder();
        Strip(pen, side, Color.White, outset: Band / 2, width: Band);
        Strip(pen, side, Outline, outset: Band + Gap / 2, width: Gap);
        return pen.ToMesh();
    }

    private void Strip(MeshBuilder pen, (int X, int Z) side, Color color, float outset, float width)
    {
        var (x, z) = (columns * GridLogic.CellSize / 2 + outset, rows * GridLogic.CellSize / 2 + outset);
        if (side.X != 0)
        {
            pen.Box(color, (side.X * x, Height, 0), (width, 0.05, 2 * z + width));
        }
        else
        {
            pen.Box(color, (0, Height, side.Z * z), (2 * x - width, 0.05, width));
        }
    }
}
