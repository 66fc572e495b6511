namespace Quillmoor.Grid;

/// <summary>The tiles under a lifted element: green where it fits, red where it does not.</summary>
public sealed class FootprintMarker(int columns, int rows) : Component
{
    private const float Gap = 0.6f;

    /// <summary>Just above the fields, so that it shows over whatever is in the way.</summary>
    private const float Height = 1.6f;
    private const float Opacity = 0.6f;

    private MeshRenderer? tiles;

    /// <summary>It always comes up green.</summary>
    public bool IsShown
    {
        get => tiles is { Enabled: true };
        set
        {
            tiles ??= Node.Add(new MeshRenderer(BuildTiles()) { Surface = Surface.Translucent });
            tiles.Enabled = value;
            Fits = true;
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

    private Mesh BuildTiles()
    {
        var pen = new MeshBuilder();
        foreach (var cell in pen.Grid(columns, rows, GridLogic.CellSize))
        {
            cell.Box(Color.White, (0, Height, 0), (GridLogic.CellSize - Gap, 0.05, GridLogic.CellSize - Gap));
        }
        return pen.ToMesh();
    }
}
