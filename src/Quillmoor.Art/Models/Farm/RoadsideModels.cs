/*
 * Draws an order board, a market stall and a mailbox by chaining shapes onto the pen passed in.
 * Shape calls hand back a pen, so an At later in a chain counts from where the chain stands, not
 * from the model's origin. The front faces negative z, so whatever must show on top of a surface
 * gets a slightly smaller z. The public methods share no state, and only OrderBoard uses Note.
 */
namespace Quillmoor.Art;

/// <summary>The places of trade beside the road.</summary>
internal static class RoadsideModels
{
    public static void OrderBoard(MeshBuilder m)
    {
        foreach (var side in m.BothSides)
        {
            side.Box(DarkWood, (7.6, 0, 0), (1.4, 17.5, 1.6)).Taper(Stone, (7.6, 0, 0), (2.8, 1.2, 2.8), 2.2, 2.2).Near.At(6, 0, -2.2)
                .Tuft(Green, 4, 2.4, 1);
        }
        m.Box(Wood, (0, 3.6, 0), (14.4, 12.8, 0.9)).Box(DarkWood, (0, 3.2, 0), (14.4, 0.9, 1.7));
        foreach (var face in m.At(0, 4.2, 0).Around(2, 0.45))
        {
            face.Clad(PaleWood, 13.4, 11.6, Siding.Planks);
        }
        // The quarter turn lays the ridge along the board's length instead of across it.
        m.At(0, 0, 0.6).Yaw(90).RoofOver(Teal, White, 18, (2.6, 17), (0, 19));

        var slots = m.At(0, 0, -0.62).Part("Slots");
        for (var index = 0; index < 9; index++)
        {
            // The integer division runs first, so index 5 lands in column 1, row 1: x = 4.3, y =
            // 13.6 - 3.6 = 10. Slot0 to Slot8 therefore run row by row from the top, and the four
            // sheets of a slot start hidden in the same place.
            var slot = slots.At((index % 3 - 1) * 4.3, 13.6 - index / 3 * 3.6, 0).Roll(m.Vary(-7, 7)).Part($"Slot{index}");
            Note(slot, "Regular", White).Panel(Granite, (0, 0, 0), 2, 0.3).Panel(Granite, (-0.3, -0.8, 0), 1.4, 0.3);
            Note(slot, "Ready", White)
                .Prism(Green, (0, -0.2, 0), 0.1, (-1.3, 0), (-0.3, -1), (1.4, 0.8), (0.9, 1.2), (-0.3, -0.1), (-0.8, 0.5));
            Note(slot, "Remove", Stone)
                .Prism(Granite, (0, -0.2, 0), 0.1, (-0.8, 1), (0.8, 1), (0.15, 0), (0.8, -1), (-0.8, -1), (-0.15, 0));
            Note(slot, "Help", Yellow).Panel(Red, (0, -0.4, 0), 0.5, 1.3).Panel(Red, (0, -1.2, 0), 0.5, 0.5);
        }
    }

    public static void Stall(MeshBuilder m)
    {
        m.Deck(Wood, 18, 15, 0.8);
        m.At(0, 0.8, -4).Walls(PaleWood, (15, 3.6, 4.4), Siding.Planks, plinth: false).Top.Box(Wood, (0, 0, 0), (16.4, 0.6, 5.4));
        // Zip stops at the shorter list, so three pens need three colours; with two, one tray
        // would be missing.
        foreach (var (tray, produce) in m.At(0, 5.2, -4.4).Pitch(-14).Row(3, 4.8).Zip([Red, Orange, Lime]))
        {
            tray.Tray(produce);
        }
        foreach (var side in m.BothSides)
        {
            side.Box(DarkWood, (7.8, 0, -2.4), (0.9, 15.4, 0.9)).Box(DarkWood, (7.8, 0, 6), (0.9, 15.4, 0.9));
        }
        m.At(0, 18, 2.4).Awning(Red, White, 18, 6.4, 3).Yaw(180).Awning(Red, White, 18, 5, 3);
        m.Rod(DarkWood, (-9.4, 18, 2.4), (9.4, 18, 2.4), 0.45).At(0, 20.4, 2.4).Coin(2.5);
        // A default crate is 4 high and hands back its own pen, so the tray at y = 4 lands on its
        // lid.
        m.At(4.6, 0.8, 3.6).Crate().At(0, 4, 0).Yaw(15).Tray(Purple, 3.6);
        m.At(-4.4, 0.8, 3.6).Barrel();
        m.At(7.6, 0, -8).Scale(0.85).Sack(filling: Straw);
    }

    public static void MailBox(MeshBuilder m)
    {
        m.Box(DarkWood, (0, 0, 0), (1.3, 6.4, 1.3)).Box(Wood, (0, 6, 0), (4.4, 0.6, 6.4)).Beam(DarkWood, (0, 3.6, 0), (0, 6, -2.4), 0.7);
        // The navy arch is 0.1 deeper than the white one, so its face stands proud and is not lost
        // in the rim.
        m.At(0, 6.6, 0).Arch(Blue, 4.2, 4.6, 6.4).At(0, 0, -3.2).Arch(White, 4.6, 4.8, 0.4).At(0, 0.4, 0).Arch(Navy, 3.5, 3.9, 0.5);
        m.At(0, 7.9, -3.6).Pitch(20).Roll(8).Box(White, (0, 0, 0), (3, 2, 0.3)).Ball(Red, (0, 1, -0.15), 0.45, 0);
        m.At(2.3, 8, 0.6).Part("Flag").Always(Swing((8, 0, 0), 2.6)).Box(Red, (0, 0, 0), (0.3, 5.4, 0.5))
            .Box(Red, (0, 3.6, 1.2), (0.3, 1.8, 2.2));
        m.Boulder(Stone, (1.4, 0, 0.6), (1.5, 1.1, 1.3)).Tuft(Green, 6, 2.8, 2);
        // Flower returns the pen it was given, so the second offset adds to the first: the white
        // flower stands at (1.6, 0, -2.2).
        m.At(-2, 0, -1.4).Flower(Yellow).At(3.6, 0, -0.8).Flower(White, 1.7);
    }

    /// <summary>A pinned sheet of paper. Gives the pen for what is written on it.</summary>
    private static MeshBuilder Note(MeshBuilder slot, string name, Color paper) =>
        slot.Part(name, hidden: true).Panel(paper.Shade(1.15f), (0, -1.6, 0), 3.3, 3.2).Ball(Red, (0, 1.4, -0.1), 0.36, 0).At(0, 0, -0.08);
}
