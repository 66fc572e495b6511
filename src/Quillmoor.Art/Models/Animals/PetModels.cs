/*
 * Draws the dog, cat, horse and shepherd on a Quadruped, in the same way as Livestock: the frame
 * sets the joints, and shapes go into the torso, tail and head pens so that they move with those
 * parts. The first three end the frame with Pet and the shepherd with Companion, which must match
 * the clips that AnimalModels lists for them. Ear and Collar hold what several heads share.
 */
namespace Quillmoor.Art;

internal static class PetModels
{
    private static readonly Color Honey = Color.Hex(0xe2a458);
    private static readonly Color Bay = Color.Hex(0xa85c32);
    private static readonly Color Sable = Color.Hex(0x3a2e2c);

    public static void Dog(MeshBuilder m)
    {
        var dog = new Quadruped(
            m, new Frame(Hip: (0.95, 1.9, 1.5), Neck: (0, 3.7, -1.8), Tail: (0, 3.6, 2.2), Stride: 0.5), White, White, 0.55).Pet();
        dog.Torso.Blob(White, (0, 2.9, 0), (1.6, 1.5, 2.6)).Blob(Honey, (0, 3.4, 0.5), (1.5, 1.15, 1.7));
        dog.Tail.Rod(Honey, (0, -0.2, -0.2), (0, 1.4, 0.7), 0.4, 5, 0.35).Blob(White, (0, 1.7, 0.8), (0.4, 0.6, 0.4));
        // Eyes with sleeps set become a part that blinks in Idle and shuts in Sleep. Collar
        // returns nothing, so it comes last.
        dog.Head.Blob(Honey, (0, 1.2, -0.7), (1.75, 1.6, 1.6)).Blob(White, (0, 0.6, -2.1), (1, 0.8, 1))
            .Blob(White, (0, 1.7, -1.4), (0.4, 1, 0.85))
            .Blob(Sable, (0, 1, -3), (0.42, 0.32, 0.3)).Blob(Pink, (0, -0.1, -2.5), (0.36, 0.45, 0.2))
            .Eyes((0.8, 1.65, -1.98), 0.29, sleeps: true)
            .Collar(Red, 1.2);
        foreach (var side in dog.Head.BothSides)
        {
            side.At(1.75, 1, -0.5).Roll(14).Blob(DarkWood, (0, 0, 0), (0.42, 1.35, 0.85));
        }
    }

    public static void Cat(MeshBuilder m)
    {
        var cat = new Quadruped(
            m, new Frame(Hip: (0.75, 1.7, 1.3), Neck: (0, 3.1, -1.6), Tail: (0, 3, 1.9), Stride: 0.55), Orange, White, 0.42).Pet();
        cat.Torso.Blob(Orange, (0, 2.5, 0), (1.25, 1.2, 2.3)).Blob(White, (0, 2.3, -1.4), 0.95);
        foreach (var z in new[] { -0.3, 0.5, 1.2 })
        {
            // The stripes follow the falling line of the back: z = 1.2 lowers the centre by 0.18
            // to 2.77, and the top stands about 0.07 above the fur. Left level, that stripe would
            // stand out by about 0.25. They are narrower than the body, so they show only along
            // the back.
            cat.Torso.Near.Blob(Brick.Shade(0.85f), (0, 2.95 - z * z / 8, z), (1.1, 0.82, 0.26));
        }
        // The white ball is wider than the pipe, 0.44 against 0.34, and so covers its end.
        cat.Tail.Smooth.Pipe(Orange, 0.34, (0, 0, 0), (0, 0.8, 1), (0, 2.2, 1.1), (0, 3, 0.7)).Blob(White, (0, 3.2, 0.6), 0.44);
        cat.Head.Blob(Orange, (0, 1, -0.6), (1.75, 1.45, 1.4)).Blob(White, (0, 0.5, -1.6), (0.85, 0.55, 0.5))
            .Blob(Pink, (0, 0.85, -2.05), 0.2)
            .Eyes((0.75, 1.3, -1.75), 0.3, sleeps: true).Collar(Teal, 0.95);
        foreach (var side in cat.Head.BothSides)
        {
            side.Ear(Orange, (0.95, 1.9, -0.5), (1.45, 3.3, -0.5));
            // Whiskers this thin are left out of the far model.
            side.Near.Rod(White, (0.6, 0.6, -1.8), (2.3, 0.9, -1.8), 0.05, 3).Rod(White, (0.6, 0.5, -1.8), (2.2, 0.2, -1.8), 0.05, 3);
        }
    }

    public static void Horse(MeshBuilder m)
    {
        var horse =
            new Quadruped(m, new Frame(Hip: (1.4, 4.6, 2.7), Neck: (0, 7, -2.9), Tail: (0, 7.6, 4), Stride: 0.85), Bay, White, 0.72).Pet();
        // The blanket is wider than the body, 2.6 against 2.4, but much shorter, so it shows as a
        // band with the saddle on top.
        horse.Torso.Blob(Bay, (0, 6.3, 0), (2.4, 2.3, 4.6)).Blob(Teal, (0, 7, 0.2), (2.6, 1.9, 2.1))
            .Blob(PaleWood, (0, 8.6, 0.2), (1.3, 0.7, 1.5));
        horse.Tail.Pitch(-22).Blob(Sable, (0, -1.9, 0.4), (0.8, 2.5, 0.9));
        // The neck belongs to the head's pen, so the two turn as one, and the features sit much
        // higher than on the other pets. The rod starts below and behind the joint, which keeps
        // its end inside the body as the head moves.
        horse.Head.Smooth.Rod(Bay, (0, -0.8, 0.5), (0, 3.4, -1.3), 1.7, 8, 1.15).Blob(Bay, (0, 3.8, -1.9), (1.45, 1.5, 1.8))
            .Blob(Color.Lerp(Bay, Cream, 0.45f), (0, 2.9, -3.7), (1.15, 1.1, 1.35)).Blob(White, (0, 4.2, -2.9), (0.42, 0.8, 0.85))
            .Blob(Sable, (0, 5.2, -2), (0.6, 0.5, 0.9))
            .Eyes((1.08, 4.2, -2.8), 0.31, sleeps: true);
        for (var tuft = 0; tuft < 4; tuft++)
        {
            // The mane goes down the back of the neck, from y = 4.6, z = -0.5 to y = 1.45, z =
            // 1.36. It moves back faster than the neck's own line because the neck widens towards
            // its base.
            horse.Head.Smooth.Ball(Sable, (0, 4.6 - tuft * 1.05, -0.5 + tuft * 0.62), (0.6, 1.1, 1), 1);
        }
        foreach (var side in horse.Head.BothSides)
        {
            side.Ear(Bay, (0.75, 4.8, -1.3), (1.05, 6.4, -1.2)).Near.Ball(Sable, (0.5, 3.2, -4.85), 0.22, 0);
        }
    }

    public static void Shepherd(MeshBuilder m)
    {
        var dog = new Quadruped(
            m, new Frame(Hip: (1.05, 2.8, 2), Neck: (0, 4.9, -2.4), Tail: (0, 4.4, 2.9), Stride: 0.6), Crust, Honey, 0.6).Companion();
        dog.Torso.Blob(Crust, (0, 3.9, 0), (1.7, 1.6, 3.3)).Blob(Sable, (0, 4.45, 0.5), (1.72, 1.25, 2.4))
            .Blob(Honey, (0, 4, -2.1), (1.45, 1.6, 1.3));
        dog.Tail.Pitch(-25).Blob(Sable, (0, -0.2, 1.3), (0.6, 0.7, 1.8));
        // The eyes leave sleeps off because the shepherd has no Sleep clip; without it they do not
        // blink either.
        dog.Head.Blob(Crust, (0, 1.3, -0.7), (1.65, 1.55, 1.6)).Blob(Sable, (0, 0.8, -2.3), (0.8, 0.72, 1.35))
            .Blob(Gloom, (0, 1.15, -3.5), 0.36)
            .Blob(Pink, (0, 0, -2.8), (0.36, 0.5, 0.22)).Eyes((0.78, 1.8, -1.92), 0.28).Collar(Blue, 1.25);
        foreach (var side in dog.Head.BothSides)
        {
            side.Ear(Sable, (0.9, 2.3, -0.4), (1.35, 4.5, -0.3));
        }
    }

    /// <summary>
    /// The inner ear is a thinner rod set forward, towards -z. At the root it reaches 0.35 + 0.42 =
    /// 0.77 in front of the axis against the outer rod's 0.72, so just a sliver shows. It stops 0.3
    /// below the tip.
    /// </summary>
    private static MeshBuilder Ear(this MeshBuilder m, Color color, Xyz root, Xyz tip) => m
        .Rod(color, root, tip, 0.72, 5, 0)
        .Rod(Blush, (root.X, root.Y + 0.1, root.Z - 0.35), (tip.X, tip.Y - 0.3, tip.Z - 0.14), 0.42, 4, 0);

    /// <summary>
    /// The tag hangs 0.2 beyond the ring at the front, so it follows the radius. The tilt applies
    /// to both.
    /// </summary>
    private static void Collar(this MeshBuilder head, Color color, double radius) =>
        head.At(0, -0.1, -0.2).Pitch(-25).Ring(color, (0, 0, 0), radius, 0.28, 8).Blob(Gold, (0, -0.4, -radius - 0.2), 0.32);
}
