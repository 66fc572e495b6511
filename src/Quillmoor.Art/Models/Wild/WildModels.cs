/*
 * Lists the models for uncleared land and for plots on sale, pairing each name with the method or
 * lambda that draws it. The trees come from TreeModels, while rocks, swamp, logs and plots are
 * drawn here on the MeshBuilder passed in. Small plants beside the rocks are put on the Near pen,
 * so they belong to the close view alone. Plot differs from the other drawing methods in that it
 * makes the whole Model, name included, from a size in columns and rows.
 */
namespace Quillmoor.Art;

/// <summary>What stands on land that is not yet cleared, and the markers of plots for sale.</summary>
internal static class WildModels
{
    /// <summary>
    /// An expression body, so each read calls ElementModel.Of again for the whole list. Keep the
    /// result if it is needed more than once.
    /// </summary>
    public static IEnumerable<Model> All =>
    [
        ElementModel.Of("TreeRegular", TreeModels.Oak),
        ElementModel.Of("TreeRegularSmall", TreeModels.Birch),
        ElementModel.Of("TreePine", m => TreeModels.Conifer(m, Pine, tiers: 5, radius: 8.4, height: 29)),
        ElementModel.Of("TreePineSmall", m => TreeModels.Conifer(m, Color.Hex(0x2f9a5c), tiers: 3, radius: 4.6, height: 14)),
        ElementModel.Of("Rock1", Crag),
        ElementModel.Of("Rock2", MossyRocks),
        ElementModel.Of("RockSmall1",
            m => m.Boulder(Granite, (-0.3, 0, 0.3), (3.5, 3.4, 3.1)).Boulder(Stone, (2.6, 0, -2.4), (1.5, 1.2, 1.4))),
        ElementModel.Of("RockSmall2", Cairn),
        ElementModel.Of("Swamp", Swamp),
        ElementModel.Of("LogsSmall1", FallenLog),
        ElementModel.Of("LogsSmall2", StumpAndLogs),
        Plot(2, 2), Plot(4, 2), Plot(2, 4), Plot(5, 5),
    ];

    private static void Crag(MeshBuilder m)
    {
        m.Boulder(Granite, (-1, 0, 1.4), (6.4, 6.6, 6)).Boulder(Granite, (-0.4, 4, 2.4), (4.2, 5, 4))
            .Boulder(Granite, (4.6, 0, -2), (4, 4.2, 4)).Boulder(Stone, (-3.6, 0, -5.6), (2.6, 2.2, 2.4));
        m.Near.At(1, 0, -6.4).Tuft(Green, 5, 3, 1.6);
    }

    private static void MossyRocks(MeshBuilder m)
    {
        m.Boulder(Stone, (1, 0, 1.6), (7.6, 5, 6.4)).Boulder(Stone, (-5, 0, -4.4), (3.6, 3, 3.4))
            .Boulder(Granite, (4.4, 0, -6), (2.2, 1.6, 2));
        m.Foliage(Green, (1.6, 6.5, 2), 4.4, 0.36).Near.At(0, 0, -6.6).Flower(White);
    }

    private static void Cairn(MeshBuilder m)
    {
        m.Boulder(Stone, (-1.4, 0, 1.2), (3, 2.2, 2.8)).Boulder(Granite, (2, 0, -1.2), (2.4, 1.8, 2.4))
            .Boulder(Stone, (-0.4, 2.4, 0.6), (2, 1.4, 1.8));
        m.Near.At(-2, 0, -2.6).Tuft(Green, 4, 2.4, 1.2);
    }

    private static void Swamp(MeshBuilder m)
    {
        // The three patches rise from 0.2 to 0.35 to 0.45, so each smaller one shows above the one
        // under it.
        m.Patch(Mud, (0, 0.2, 0), 14.6).Patch(Color.Hex(0x4f8a66), (0, 0.35, 0), 12.4).Patch(Color.Hex(0x3d7561), (0.5, 0.45, 0.5), 8);
        foreach (var (index, bank) in m.Around(7, 11.4).Index())
        {
            // The offset is -1 for even and 1 for odd places, so the stones switch sides from bank
            // to bank. With seven banks, the last and the first are both even.
            bank.Scattered().Reeds().Boulder(Granite, (index % 2 * 2 - 1, 0, 1), (1.5, 1.1, 1.4));
        }
        // Each At counts from the pad before it, so the pads stand at x -4, 3 and -4, and the
        // height of 0.5, just over the top patch, carries through.
        m.At(-4, 0.5, -3).LilyPad(Blush).At(7, 0, -2).LilyPad().At(-7, 0, 9).LilyPad();
        m.Log((0, 0.2, 2), (7, 1.6, 6), 1.4).Rod(DarkWood, (4, 1, 4), (3, 6, 5), 0.6, 5, 0.25);
        m.At(2, 0, -0.6).Part("Bubble").Always(Drift((0, 0.9, 0), 2.4, 0.5)).Smooth.Ball(Mint, (0, 0, 0), 0.9, 1);
    }

    private static void FallenLog(MeshBuilder m)
    {
        m.Log((-3, 1.9, 1.8), (2.8, 1.9, -1.6), 2).Rod(DarkWood, (-0.6, 3, 0.4), (-1.4, 5.6, 1), 0.7, 5, 0.45)
            .Foliage(Green, (0.8, 3.5, -0.3), 1.6, 0.4);
        m.At(-2, 0, -2.4).Scale(0.8).Toadstool(Red);
    }

    private static void StumpAndLogs(MeshBuilder m)
    {
        m.At(-1.5, 0, 1.6).Stump(2.1);
        m.Log((-3.4, 1, -3.2), (2.4, 1, -2.6), 1.1).Log((3.3, 1, -1.6), (2.8, 1, 3.4), 1.1);
    }

    /// <summary>Pegs and string round the plot, and a sign with a padlock on it.</summary>
    private static Model Plot(int columns, int rows) => ElementModel.Of($"Expansion{columns}x{rows}", m =>
    {
        // A cell is 10 wide, so half a side is 5 per cell, less 1.2 to keep the pegs inside the
        // edge. A 2x2 plot gives 8.8 and a 5x5 plot 23.8.
        var (x, z) = (columns * 5 - 1.2, rows * 5 - 1.2);
        Xyz[] corners = [(-x, 0, -z), (x, 0, -z), (x, 0, z), (-x, 0, z)];
        foreach (var (index, corner) in corners.Index())
        {
            // The corners are listed in order round the plot, and the remainder leads the last one
            // back to the first, which closes the string.
            var next = corners[(index + 1) % 4];
            m.At(corner).Box(PaleWood, (0, 0, 0), (0.9, 4, 0.9)).Box(Red, (0, 4, 0), (1.1, 1, 1.1));
            // The string is drawn from the plot's own centre because both ends are already plot
            // positions. From the peg's pen, the corner would be added twice.
            m.At(0, 3, 0).Beam(Cream, corner, next, 0.3);
        }
        m.At(x - 5, 0, 1.4 - z).Yaw(-20).Signpost(Cream, 6.4, 5.4)
            .Box(Gold, (0, -1.7, 0), (2.8, 2.1, 0.5)).Panel(Cocoa, (0, -1.2, -0.3), 0.5, 1.1).At(0, 0.5, 0).Pitch(90)
            .Ring(Iron, (0, 0, 0), 0.9, 0.24, 6);
    });
}
