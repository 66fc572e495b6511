/*
 * Draws an oak, a birch, a layered conifer and a cut stump from simple shapes on the builder they
 * are given. The three trees start from Trunk, then hang foliage or boughs on a pen that sways, so
 * the trunk itself stays still. Trunk and Stump are extensions that hand back a pen, so callers
 * can go on chaining from the foot of the wood.
 */
namespace Quillmoor.Art;

internal static class TreeModels
{
    private const double Sway = 0.014;

    public static void Oak(MeshBuilder m)
    {
        m.Trunk(DarkWood, 1.9, 12).Near.Rod(DarkWood, (0, 6, 0), (4, 11, -1), 0.9, 4);
        m.Swaying(Sway).Foliage(Green, (0, 17.5, 0.6), 7.6).Foliage(Green.Shade(0.94f), (4.8, 12.8, -2), 4.8)
            .Foliage(Green.Shade(1.06f), (-4.6, 13, -2.2), 5);
    }

    public static void Birch(MeshBuilder m)
    {
        m.Trunk(White, 0.85, 8).Near.Box(Iron, (0.15, 2.6, -0.15), (1.1, 0.3, 1.1)).Box(Iron, (-0.1, 4.4, -0.2), (1, 0.3, 1));
        m.Swaying(Sway * 2).Foliage(Lime.Shade(0.95f), (0, 10.6, 0), 4, 1.2).Foliage(Lime, (2, 7.4, -1.6), 2.4);
    }

    public static void Conifer(MeshBuilder m, Color needles, int tiers, double radius, double height)
    {
        var foot = height * 0.15;
        m.Trunk(DarkWood, radius * 0.2, foot + 2);
        for (var tier = 0; tier < tiers; tier++)
        {
            // The 0.8 makes the top cone end exactly at height. With 5 tiers and height 29, foot
            // is 4.35 and step 4.25, so the last cone starts at 21.35 and rises 1.8 steps, 7.65,
            // to 29.
            var (reach, step) = (radius * (1 - 0.82 * tier / tiers), (height - foot) / (tiers + 0.8));
            var boughs = m.Swaying(Sway).At(0, foot + tier * step, 0).Yaw(tier * 20).Mottled().Tipped(needles.Shade(0.8f));
            var paint = Color.Lerp(needles, Lime, 0.14f + 0.05f * tier);
            boughs.Near.Lathe(paint, (0, 0, 0), 9, (reach * 0.9, -0.7), (reach, 0), (0, step * 1.8));
            boughs.Far.Lathe(paint, (0, 0, 0), 6, (reach * 1.05, 0), (0, step * 1.8));
        }
    }

    public static MeshBuilder Trunk(this MeshBuilder m, Color bark, double radius, double height)
    {
        // Height must exceed radius, or the profile's last point falls below its middle one.
        m.Mottled().Lathe(bark, (0, 0, 0), 6, (radius * 1.6, 0), (radius, radius), (radius * 0.7, height));
        return m;
    }

    public static MeshBuilder Stump(this MeshBuilder m, double radius)
    {
        m.Mottled(0.07).Lathe(DarkWood, (0, 0, 0), 8, (radius * 1.45, 0), (radius * 1.05, radius * 0.6), (radius, radius * 1.6),
            (0, radius * 1.6));
        // The discs sit 0.05 and 0.1 above the cut so that the flat faces do not coincide.
        return m.Disc(Burlap, (0, radius * 1.6 + 0.05, 0), radius * 0.82, 8).Disc(PaleWood, (0, radius * 1.6 + 0.1, 0), radius * 0.45, 8);
    }
}
