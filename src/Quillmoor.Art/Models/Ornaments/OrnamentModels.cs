/*
 * Lists the ornament models by name, pairing each name with the action that draws it. Plain
 * ornaments go through ElementModel.Of, some shrunk first; fences go through Fence, which turns
 * one post action and one rail action into two models, the placed fence and its picture. A rail
 * action must therefore draw its rail centred on the origin and along x, since Fence does the
 * moving and turning.
 */
namespace Quillmoor.Art;

/// <summary>
/// The ornaments. A fence is a post with the hidden parts "RailEast", "RailSouth", "RailWest" and "RailNorth", each of which reaches
/// the post on the next cell.
/// </summary>
internal static class OrnamentModels
{
    private const double Cell = 10;

    private static readonly string[] Rails = ["RailEast", "RailSouth", "RailWest", "RailNorth"];

    /// <summary>
    /// Each read builds the whole list anew. Fences are spread into it because each gives two
    /// models.
    /// </summary>
    public static IEnumerable<Model> All =>
    [
        ElementModel.Of("Ornament_01", GardenOrnaments.TulipBed),
        .. Fence("Ornament_02", m => m.Post(DarkWood), m => m.Rails(Wood, Cell, posts: 1)),
        ElementModel.Of("Ornament_03", FarmOrnaments.HayBale),
        .. Fence("Ornament_04", m => m.Box(White, (0, 0, 0), (1.4, 4.8, 1.4)).Ball(White, (0, 5.5, 0), 0.95, 1),
            m => m.Pickets(White, Cell - 1.4)),
        ElementModel.Of("Ornament_05", ElementModel.Shrunk(0.93, FarmOrnaments.Scarecrow)),
        ElementModel.Of("Ornament_06", ParkOrnaments.Bench),
        ElementModel.Of("Ornament_07", ParkOrnaments.Birdbath),
        .. Fence("Ornament_08", m => m.Post(Stone, 4.2, 2.8), m => m.DryStones(Cell - 2)),
        ElementModel.Of("Ornament_09", GardenOrnaments.Toadstools),
        ElementModel.Of("Ornament_10", FarmOrnaments.Wheelbarrow),
        .. Fence("Ornament_11", m => m.Mottled().Block(Moss, (0, 0, 0), (4.6, 5.6, 4.6), 0.9), Hedge),
        ElementModel.Of("Ornament_12", FarmOrnaments.Beehive),
        ElementModel.Of("Ornament_13", FarmOrnaments.Well),
        ElementModel.Of("Ornament_14", ElementModel.Shrunk(0.99, GardenOrnaments.Sunflowers)),
        ElementModel.Of("Ornament_15", FarmOrnaments.Barrels),
        ElementModel.Of("Ornament_16", ParkOrnaments.LampPost),
        ElementModel.Of("Ornament_17", GardenOrnaments.LilyPond),
        ElementModel.Of("Ornament_18", GardenOrnaments.RoseBush),
        ElementModel.Of("Ornament_19", ParkOrnaments.Birdhouse),
        ElementModel.Of("Ornament_20", GardenOrnaments.Topiary),
        ElementModel.Of("Ornament_21", ParkOrnaments.Gnome),
        ElementModel.Of("Ornament_22", ElementModel.Shrunk(0.98, FarmOrnaments.HayCart)),
        ElementModel.Of("Ornament_23", GardenOrnaments.BlossomTree),
        ElementModel.Of("Ornament_24", ParkOrnaments.Fountain),
        ElementModel.Of("Ornament_25", ParkOrnaments.Gazebo),
        ElementModel.Of("Ornament_FunFair_01", m => m.Striped(White).Cylinder(Red, (0, 0, 0), 2, 2.4, 10).At(0, 2.4, 0).Balloons(5, 7)),
        .. Fence("Ornament_FunFair_02", BuntingPole, m => m.Bunting((-Cell / 2, 7.4, 0), (Cell / 2, 7.4, 0))),
    ];

    private static Model[] Fence(string name, Action<MeshBuilder> post, Action<MeshBuilder> rail) =>
    [
        ElementModel.Of(name, m =>
        {
            post(m);
            // Zip pairs quarter turns with names by position, so the order of Rails must follow
            // the order in which Around turns, starting from the side that faces along x.
            foreach (var (side, part) in m.Around(Rails.Length).Zip(Rails))
            {
                // Half a cell out, a rail running from -5 to 5 comes to run from 0 to 10, from
                // this post's centre to the next one's. The post itself is outside the parts and
                // shows when the rails are hidden.
                rail(side.Part(part, hidden: true).At(Cell / 2, 0, 0));
            }
        }),
        new($"{name}.Picture", m =>
        {
            rail(m);
            // The single rail stays at the origin here, and the two posts stand at -5 and 5, at
            // its ends.
            m.Row(2, Cell).ToList().ForEach(post);
        }),
    ];

    private static void Hedge(MeshBuilder m)
    {
        // Eight long, the hedge runs from 1 to 9 between posts whose blocks reach 2.3 from their
        // centres, so it sinks 1.3 into each and leaves no gap.
        m.Mottled().Block(Green, (0, 0, 0), (Cell - 2, 4.6, 3.6), 0.8);
        foreach (var spot in m.Near.Row(3, 1.9))
        {
            spot.Ball(White, (0, 4.6, m.Vary(-0.9, 0.9)), 0.45, 0).Ball(Blush, (0.4, m.Vary(1.6, 3.4), -1.8), 0.45, 0);
        }
    }

    /// <summary>
    /// The foot is drawn before Striped and so stays plain. The pole's 8 units carry the bunting,
    /// which hangs from 7.4, just below the ball.
    /// </summary>
    private static void BuntingPole(MeshBuilder m) =>
        m.Cylinder(Red, (0, 0, 0), 1.1, 0.8).Striped(White).Cylinder(Red, (0, 0, 0), 0.5, 8).Ball(Gold, (0, 8.5, 0), 0.85, 1);
}
