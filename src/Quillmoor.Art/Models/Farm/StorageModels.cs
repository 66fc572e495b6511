/*
 * Builds a barn with sliding doors and a silo, as two independent models. The barn raises its
 * walls first and hangs gables, windows, doors and cupola on the pens that the walls give back, so
 * these follow when the walls move. The silo is stacked upwards from a radius and a height, with
 * its door, badge and ladder set against the finished wall.
 */
namespace Quillmoor.Art;

internal static class StorageModels
{
    public static void Barn(MeshBuilder m)
    {
        var barn = m.At(0, 0, 1.5).Walls(BarnRed, (23, 13, 23), Siding.Planks, White);
        // The roof repeats one half of the gable's outline, pushed out to 12.6 against 11.5 at the
        // eaves. It is 26 long over 23 of wall, which leaves 1.5 of overhang at each end.
        barn.Top.Prism(BarnRed, (0, 0, 0), 23, (-11.5, 0), (-7.6, 8), (0, 12), (7.6, 8), (11.5, 0))
            .RoofOver(Slate, White, 26, (12.6, -1.4), (7.8, 8), (0, 12));
        foreach (var gable in new[] { barn.Front, barn.Back })
        {
            gable.Box(White, (0, 14.6, 0), (6.6, 6.6, 0.7)).Panel(Gloom, (0, 15.3, -0.4), 5.2, 5.2)
                .Foliage(Straw.Shade(1.1f), (0, 15.9, -0.3), 2.5, 0.6);
        }
        // The front wall is left out because the doors fill it.
        foreach (var window in new[] { barn.Left, barn.Right, barn.Back }.SelectMany(wall => wall.At(0, 5.2, 0).Row(2, 10)))
        {
            window.Window(3.6, 3.6);
        }

        barn.Front.Panel(Gloom, (0, 0.4, -0.85), 14, 10.4).Box(Iron, (0, 11, -0.8), (20, 0.5, 1))
            .Taper(Stone, (0, 0, -1.6), (15, 1.2, 4), 14, 1);
        foreach (var (index, door) in barn.Front.At(0, 0.9, -0.8).Row(2, 7.2).Index())
        {
            // Index 0 slides by -3 and index 1 by +3, so the doors part from the middle. This
            // relies on Row giving the door at negative x first.
            door.Part("Door").On(Triggers.Selected, Hold(offset: (index * 6 - 3, 0, 0))).BarnDoor(BarnRed.Shade(0.9f), 7.1, 10);
        }

        var cupola = barn.Top.At(0, 12, 0).Walls(White, (4.4, 4.4, 4.4), Siding.Boards, plinth: false).HipRoof(BarnRed, 2.8, 0.9);
        cupola.Top.Cylinder(Iron, (0, 2, 0), 0.2, 3, 4).At(0, 5, 0).Part("Vane").Always(Swing((0, 35, 0), 7))
            .Prism(Gold, (0, 0, 0), 0.3, (-0.8, 0), (-2.2, 1.2), (-2, 2.8), (-0.6, 1.5), (0.5, 1.5), (0.7, 3), (1.5, 3), (2.3, 2.2),
                (1.6, 2), (1.5, 0.8), (0.6, 0));

        m.At(11.4, 0, -12.9).Bale().At(-0.3, 3.1, 0.3).Yaw(12).Scale(0.85).Bale();
        m.At(-11.5, 0, -12.7).Barrel();
    }

    public static void Silo(MeshBuilder m)
    {
        const double Radius = 7.2;
        const double Height = 27;
        m.Mottled().Cylinder(Stone, (0, 0, 0), Radius + 1, 2, 14, top: Radius + 0.6);
        for (var course = 0; course < 5; course++)
        {
            // Five courses of 5 on a base of 2 end at 27, which has to agree with Height. The
            // course with index 3 spans 17 to 22, so the badge at 19.5 sits in the middle of the
            // red band.
            var foot = 2 + course * 5;
            m.Mottled(0.03).Lathe(course == 3 ? RoofRed : Cream, (0, foot, 0), 14, (Radius, 0), (Radius, 5));
            m.Near.Lathe(Steel.Shade(0.85f), (0, foot + 4.7, 0), 14, (Radius + 0.25, 0), (Radius + 0.25, 0.5), (Radius, 0.6));
        }
        m.Cylinder(White, (0, Height - 0.6, 0), Radius + 1, 1, 14);
        m.Striped(Blue.Shade(1.12f))
            .Lathe(Blue, (0, Height + 0.4, 0), 14, (Radius + 0.7, 0), (Radius, 2.6), (5.2, 5.2), (2.6, 6.8), (0, 7.2));
        m.Cylinder(White, (0, Height + 7, 0), 1.3, 1.6, 6).Cone(RoofRed, (0, Height + 8.6, 0), 2.2, 1.8);

        m.At(0, 1, -Radius).Door(Blue, 4.4, 8, step: false);
        // 25.7 degrees is 360 / 14, one side of the wall round from the door. The last step to z =
        // -0.7 puts the pen just in front of the plaque's face at -0.6.
        var badge = m.Yaw(-25.7).At(0, 19.5, 0.1 - Radius).Plaque(White, Blue, 2.6).At(0, 0, -0.7);
        badge.Panel(Straw, (0, -2.1, 0), 0.3, 3).Ball(Straw, (0, 1.6, 0), (0.45, 0.8, 0.2), 0);
        foreach (var grain in badge.BothSides.SelectMany(side => new[] { -0.8, 0.0, 0.8 }.Select(y => side.At(0.6, y, 0))))
        {
            grain.Roll(-45).Ball(Straw, (0, 0, 0), (0.4, 0.8, 0.2), 0);
        }
        m.Yaw(-90).At(0, 0, -Radius - 1).Ladder(DarkWood, Height - 0.5);
        m.At(7.2, 0, -7.4).Sack(filling: Straw);
        m.At(-7, 0, -7.4).Sack();
    }
}
