/*
 * Models for a building site, the wrapped building and two signs, along with props for sites that
 * other models can use as well. The props are extension methods that draw at the pen and return
 * it, so they can be chained. Site puts together Scaffold, Knocking, Lumber and Barrier, while
 * Gift draws a box that squashes in a steady rhythm. Both are designed for 3x3, and the 2x2 models
 * are the same drawing scaled by 0.67, so a change to one size changes the other.
 */
namespace Quillmoor.Art;

/// <summary>
/// A building on its way: "Site.3x3" while the work goes on and "Ready.3x3", wrapped as a gift, until it is opened (also 2x2).
/// "Arrow" bobs with its point at the origin; "HelpSign" stands on a withered plant.
/// </summary>
internal static class ConstructionModels
{
    public static IEnumerable<Model> All =>
    [
        ElementModel.Of("Site.2x2", m => Site(m.Scale(0.67))),
        ElementModel.Of("Site.3x3", Site),
        ElementModel.Growing("Ready.2x2", m => Gift(m.Scale(0.67))),
        ElementModel.Growing("Ready.3x3", Gift),
        new("Arrow", m => m.Sunlit.Tipped(Yellow).Yaw(-34).Part("Point").Always(Hop((0, 2.5, 0), 0.7))
            .Prism(Orange, (0, 0, 0), 1.6, (0, 0), (-4, 4.4), (-1.7, 4.4), (-1.7, 8.5), (1.7, 8.5), (1.7, 4.4), (4, 4.4))),
        ElementModel.Growing("HelpSign",
            m => m.Yaw(-25).Signpost(Yellow, 5, 5.4).Panel(Red, (0, -0.5, 0), 1, 2.4).Panel(Red, (0, -1.9, 0), 1, 0.9)),
    ];

    /// <summary>Poles, braces and a plank walk, facing front.</summary>
    public static MeshBuilder Scaffold(this MeshBuilder m, double width, double height)
    {
        foreach (var side in m.BothSides)
        {
            side.Box(PaleWood, (width / 2, 0, -1.5), (0.8, height + 3, 0.8)).Box(PaleWood, (width / 2, 0, 1.5), (0.8, height + 3, 0.8));
        }
        // The brace runs from low on one side to high on the other, at -1.9, where the front faces
        // of the poles are. The rail lies 3 above the walk.
        m.Beam(Wood, (-width / 2, 1, -1.9), (width / 2, height - 1, -1.9), 0.4, 0.8).Box(Wood, (0, height + 2, -1.5), (width, 0.5, 0.5));
        m.At(0, height - 1, 0).Deck(PaleWood, width + 2, 3.8);
        return m;
    }

    /// <summary>A striped trestle that keeps passers-by away.</summary>
    public static MeshBuilder Barrier(this MeshBuilder m)
    {
        // The stripes are as wide as their spacing, 1.6, so five of them make one unbroken board
        // of 8, with orange at both ends.
        foreach (var (index, stripe) in m.Row(5, 1.6).Index())
        {
            stripe.Box(index % 2 == 0 ? Orange : White, (0, 2.6, 0), (1.6, 1.5, 0.7));
        }
        foreach (var leg in m.Row(2, 6))
        {
            leg.Beam(White, (0, 0, -1), (0, 2.8, 0), 0.5).Beam(White, (0, 0, 1), (0, 2.8, 0), 0.5);
        }
        return m;
    }

    public static MeshBuilder Lumber(this MeshBuilder m)
    {
        for (var layer = 0; layer < 3; layer++)
        {
            // Each layer takes its own random turn from the unturned pen, so the turns don't add
            // up. The layers get narrower, 3.6, 2.9 and 2.2, and a little lighter.
            m.Yaw(m.Vary(-7, 7)).Box(PaleWood.Shade(1 + layer * 0.05f), (0, layer * 0.8, 0), (9, 0.7, 3.6 - layer * 0.7));
        }
        return m;
    }

    /// <summary>A mallet that knocks by itself on the pen.</summary>
    public static MeshBuilder Knocking(this MeshBuilder m)
    {
        // The pivot is at the end of the handle, and the head hangs 4 along and 1.4 below it,
        // which brings its foot exactly to the pen when the pose is at rest. It rises for 0.5
        // seconds, drops in 0.12 and then lies still until 0.8.
        m.At(4, 1.4, 0).Part("Mallet").Always(Every(0.8, Keys((0.5, Posed((0, 0, -55))), (0.62, default))))
            .Rod(PaleWood, (0.6, 0, 0), (-4, 0, 0), 0.35).Block(Iron, (-4, -1.4, 0), (1.8, 3, 1.8), 0.3);
        return m;
    }

    /// <summary>A ribbon between two posts, waiting to be cut.</summary>
    public static MeshBuilder Opening(this MeshBuilder m, double width)
    {
        foreach (var post in m.Row(2, width))
        {
            post.Cylinder(Gold, (0, 0, 0), 0.5, 6, 6).At(0, 6, 0).Balloons(3, 7);
        }
        // The ribbon is as long as the posts are apart, so it reaches both at any width.
        m.Box(Red, (0, 4.2, 0), (width, 1.3, 0.2)).At(0, 5, -0.5).Bow(Red);
        return m;
    }

    private static void Site(MeshBuilder m)
    {
        m.Yard(Sand, 28, 28);
        var shell = m.At(-1, 0, 3).Walls(Brick, (17, 5, 14), Siding.Bricks);
        shell.Top.Box(Wood, (0, 0, 0), (15, 0.1, 12)).At(-4.5, 0, 6).Walls(Brick, (8, 3.8, 2), Siding.Bricks, plinth: false);
        foreach (var side in shell.Top.BothSides)
        {
            side.Box(PaleWood, (8, 8, 0), (1, 1, 14));
            foreach (var z in new[] { -6.5, 0, 6.5 })
            {
                // The rafters of both sides meet over the middle at 14, within the ridge beam that
                // is added after the loop.
                side.Box(PaleWood, (8, 0, z), (1, 8, 1)).Beam(PaleWood, (8.8, 8.2, z), (0, 14, z), 0.9);
            }
        }
        // The beam's top is 13.6 + 1.1 = 14.7, the height at which the mallet knocks. Move the two
        // together.
        shell.Top.Box(Wood, (0, 13.6, 0), (1.1, 1.1, 16)).At(0, 14.7, -6).Knocking();
        shell.Right.At(0, 0, -3.4).Scaffold(13, 9);
        shell.Front.At(3, 0, -0.6).Ladder(Wood, 9, 3);
        m.At(-7.6, 0.3, -9).Lumber();
        m.At(7.6, 0.3, -11).Barrier();
    }

    private static void Gift(MeshBuilder m)
    {
        m.Yard(Sand, 28, 28);
        // Whatever is drawn from this pen squashes with the box, so ribbons, stars and bow must
        // start from it. The lid overhangs by 1 on each side.
        var box = m.Part("Gift").Always(Every(2.2, Squash(0.12, 0.9))).Block(Aqua, (0, 0, 0), (19, 14, 19), 0.6)
            .Block(Aqua.Shade(1.12f), (0, 13, 0), (21, 4, 21), 0.6);
        // One band turned by 90 degrees serves for the second, because the box is square. Being
        // 0.3 longer than box and lid, the bands stand 0.15 proud of each face.
        foreach (var band in new[] { box, box.Yaw(90) })
        {
            band.Box(Red, (0, 0, 0), (3.6, 13, 19.3)).Box(Red, (0, 12.9, 0), (3.6, 4.3, 21.3));
        }
        // Two stars on each of the four faces; 11 apart, they leave room for the ribbon between
        // them.
        foreach (var spot in box.Around(4, 9.5).SelectMany(side => side.At(0, 6.6, 0).Row(2, 11)))
        {
            spot.Near.Star(White, 2, 0.3);
        }
        box.At(0, 20.4, 0).Yaw(-34).Pitch(25).Scale(2.1).Bow(Red);
        // Drawn from the yard's pen and not the box's, so the balloons don't squash with the gift.
        m.At(11.6, 0, -11).Balloons(3, 13);
    }
}
