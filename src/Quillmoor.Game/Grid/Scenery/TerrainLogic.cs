/*
 * Paints bare soil by writing a value per cell into the splats of a copied terrain: 1 in a patch's
 * core, 0 once cleared. InitializeTerrain makes the copy and has to run before any painting shows.
 * CreateGroundSplat and ClearGroundSplat turn a GroundMarker into a centre, core and rim in world
 * units, and the painting methods convert these to cells and hand Repaint a rule for each cell.
 * Positions and sizes are measured against the first terrain, which stays valid because the copy
 * shares its place and size.
 */
namespace Quillmoor.Grid;

/// <summary>
/// Paints bare soil on a copy of a scene's terrain, so that the original never changes. Until the copy is made, nothing is painted.
/// </summary>
public sealed class TerrainLogic(Terrain terrain) : Component
{
    /// <summary>A rim fades to anything up to this, which makes its edge ragged.</summary>
    private const float RimRoughness = 0.4f;

    public Terrain? newTerrain { get; private set; }

    /// <summary>The land of the farm, with its river, road and woods.</summary>
    public static TerrainLogic CreateFarm()
    {
        var land = Create(Landscape.Farm);
        HippieFurgo.Create(land.Node);
        return land;
    }

    /// <summary>A landscape with paintable ground over it. Its undergrowth hides wherever an element stands.</summary>
    public static TerrainLogic Create(Func<Node, Scenery> landscape)
    {
        var land = new Node("Land");
        // Looked up afresh at each call, so it follows the grid as it changes; without a grid, or
        // over an Expansion, the point counts as uncovered.
        landscape(land).IsCovered = point => GameControl.control.MyGridLogic?.OccupantAt(point) is not (null or Expansion);
        var ground = new Node("Terrain", land).Add(new Terrain());
        ground.Node.Position = new Vector3(ground.Size.X, 0, ground.Size.Y) / -2;
        return land.Add(new TerrainLogic(ground));
    }

    /// <summary>
    /// Gives 1 where the rim begins and a random 0 to 0.4 at its outer edge; halfway across, the
    /// result lies between 0.5 and 0.7.
    /// </summary>
    public static float LerpValue(float distance, float width) =>
        float.Lerp(1, Dice.Real(0, RimRoughness), Math.Clamp(distance / width, 0, 1));

    public void InitializeTerrain()
    {
        CloneTerrain();
        // Switched off only once copied, so that the two do not lie in the same place; its size
        // and position still serve the cell arithmetic.
        terrain.Enabled = false;
    }

    public void CreateGroundSplat(Vector3 position, Quaternion rotation, Orientation orientation, GroundMarker marker)
    {
        var (centre, core, rim) = Measure(position, rotation, orientation, marker);
        if (marker.type == GroundMarker.MarquerType.Circle)
        {
            SetGroundSplatCircle(centre, core.X, rim.X);
        }
        else
        {
            SetGroundSplatRectangle(centre, core, rim);
        }
    }

    public void ClearGroundSplat(Vector3 position, Quaternion rotation, Orientation orientation, GroundMarker marker)
    {
        var (centre, core, rim) = Measure(position, rotation, orientation, marker);
        ClearGroundSplatRectangle(centre, core, rim);
    }

    public void SetGroundSplatCircle(Vector3 worldPosition, float radius, float transition)
    {
        if (newTerrain == null)
        {
            Journal.Info("newTerrain null");
            return;
        }
        var (outer, rim) = (ToCells(new Vector2(radius + transition)).X, ToCells(new Vector2(transition)).X);
        // With outer 10 and rim 4 the core is 6 cells: a distance of 6.9 truncates to 6 and gets
        // full soil, 8.5 is 2 cells into the rim, and 11 is left alone. Max keeps a rim from
        // thinning soil laid by an overlapping patch.
        Repaint(worldPosition, new Vector2(outer), (offset, soil) => (MathF.Truncate(offset.Length()) - (outer - rim)) switch
        {
            <= 0 => 1,
            var intoRim when intoRim <= rim => MathF.Max(soil, LerpValue(intoRim, rim)),
            _ => soil,
        });
    }

    /// <param name="halfSize">Of the solid core, along x and z.</param>
    /// <param name="transition">The rim's width along x and z.</param>
    public void SetGroundSplatRectangle(Vector3 worldPosition, Vector2 halfSize, Vector2 transition)
    {
        var (core, rim) = (ToCells(halfSize), ToCells(transition));
        Repaint(worldPosition, core + rim, (offset, soil) =>
        {
            // Each axis is measured in rim widths, which rounds the corners: 2 of 4 cells along x
            // and 1 of 2 along z give 0.71, still rim, while both at full width give 1.41 and stay
            // unpainted. A rim below one cell counts as one, to avoid dividing by zero.
            var intoRim = (Vector2.Max(Vector2.Abs(offset) - core, Vector2.Zero) / Vector2.Max(rim, Vector2.One)).Length();
            return intoRim <= 1 ? MathF.Max(soil, LerpValue(intoRim, 1)) : soil;
        });
    }

    /// <summary>
    /// Adds before truncating, so the box is no smaller than the painted one: 5.6 and 3.7 cells
    /// make 9, but 5 and 3 make 8. It zeroes corners and neighbours' soil within it too.
    /// </summary>
    public void ClearGroundSplatRectangle(Vector3 worldPosition, Vector2 halfSize, Vector2 transition) =>
        Repaint(worldPosition, ToCells(halfSize + transition), (_, _) => 0);

    private static (Vector3 Centre, Vector2 Core, Vector2 Rim) Measure(Vector3 position, Quaternion rotation, Orientation orientation,
        GroundMarker marker)
    {
        var centre = position + Vector3.Transform(marker.Node.LocalPosition, rotation);
        // A quarter turn swaps the sizes along x and z, since patches are painted along the
        // terrain's axes; a circle needs no swap.
        return marker.type == GroundMarker.MarquerType.Circle ? (centre, new(marker.OpaqueRadius), new(marker.GadientRadius))
            : orientation is Orientation.E or Orientation.W
                ? (centre, new(marker.OpaqueRadiusZ, marker.OpaqueRadiusX), new(marker.GadientRadiusZ, marker.GadientRadiusX))
                : (centre, new(marker.OpaqueRadiusX, marker.OpaqueRadiusZ), new(marker.GadientRadiusX, marker.GadientRadiusZ));
    }

    private void CloneTerrain()
    {
        var node = new Node("ClonedTerrain", terrain.Node.Parent) { Position = terrain.Node.Position, Rotation = terrain.Node.Rotation };
        newTerrain = node.Add(new Terrain { Size = terrain.Size, Soil = terrain.Soil, Splats = terrain.Splats.Copy() });
    }

    private Vector2 ToCells(Vector2 lengths) => Vector2.Truncate(lengths / terrain.Size * terrain.Splats.Resolution);

    /// <param name="newSoil">From a cell's offset to the centre, and its soil so far.</param>
    private void Repaint(Vector3 worldPosition, Vector2 reach, Func<Vector2, float, float> newSoil)
    {
        var onTerrain = worldPosition - terrain.Node.Position;
        if (newTerrain is not { Splats: var splats }
            || new Vector2(onTerrain.X, onTerrain.Z) / terrain.Size is not { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
        {
            return;
        }
        var centre = ToCells(new Vector2(onTerrain.X, onTerrain.Z));
        for (var z = (int)(centre.Y - reach.Y); z < centre.Y + reach.Y; z++)
        {
            for (var x = (int)(centre.X - reach.X); x < centre.X + reach.X; x++)
            {
                splats.SetSoil(x, z, newSoil(new Vector2(x, z) - centre, splats.Soil(x, z)));
            }
        }
    }
}
