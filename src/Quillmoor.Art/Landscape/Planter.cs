/*
 * Turns the plan of the land into the scenery of one tile. Plant runs four sowings in turn; Sow
 * jitters a point inside each square of its grid, asks the plan what lies there, and lets a rule
 * such as Tree or Waterside return a piece or null, which is dropped. Random numbers come from the
 * tile's corner and a running count, and the result is lazy, so only a fresh Planter repeats
 * itself: going through the result of Plant twice counts on and gives other plants.
 */
namespace Quillmoor.Art;

/// <summary>Decides what grows on a tile. The same tile always gets the same plants.</summary>
internal sealed class Planter(LandPlan plan, Vector2 corner)
{
    /// <summary>
    /// Follows the tree meshes by hand: at size 1 a poplar ends at 33.5 and a pine of four tiers at
    /// 35.7.
    /// </summary>
    private const float TreeHeight = 34;

    /// <summary>The level direction in which the camera looks, and so in which a tree hides the ground.</summary>
    private static readonly Vector2 Behind = new(float.SinPi(FarmMap.CameraYaw / 180), float.CosPi(FarmMap.CameraYaw / 180));

    /// <summary>
    /// Shared by all the rules. A draw added or removed in one shifts the later draws of the tile,
    /// so a small change can replant it.
    /// </summary>
    private int draws;

    public IEnumerable<SceneryPiece> Plant() =>
        Sow(5, Tree).Concat(Sow(8, Edging)).Concat(Sow(9, Undergrowth)).Concat(Sow(11, Waterside));

    private SceneryPiece? Tree(Lie lie)
    {
        var size = Between(0.78f, 1.12f) * Math.Clamp(0.62f + lie.Wild / 90, 0, 1);
        // Needs the size first, since a smaller tree hides less. At size 1 it looks 34 * 0.9 =
        // 30.6 further on in the view direction for open ground.
        var hidesFarm = plan.DistanceToOpen(lie.Point + Behind * TreeHeight * size * 0.9f) < 3;
        if (lie.Open < 9 || lie.Road < 15 || lie.Shore < 14 || hidesFarm || Noise.Smooth(lie.Point / 60, seed: 11) > 0.72f)
        {
            return null;
        }
        // The broad noise makes groves and the draw blurs their borders: noise of 0.4 gives a pine
        // for draws above -0.3, three in four.
        var isPine = Noise.Smooth(lie.Point / 110, seed: 12) + Between(-0.6f, 0.6f) > 0.1f;
        var kinds = isPine ? WoodlandMeshes.Pines : Chance(0.1f) ? WoodlandMeshes.Showy : WoodlandMeshes.Broadleaves;
        var (near, far) = Pick(kinds);
        return Place(near, lie.Position, size) with
        {
            FarMesh = far,
            Tint = new Color(Between(0.9f, 1.12f), Between(0.94f, 1.05f), Between(0.9f, 1.05f)),
        };
    }

    /// <summary>Bushes and stones where the woods meet the open.</summary>
    private SceneryPiece? Edging(Lie lie) =>
        lie is { Open: > 10, Road: > 10, Shore: > 11, Wild: < 30 } && Chance(0.42f)
            ? Place(Pick(Chance(0.76f) ? WoodlandMeshes.Bushes : WoodlandMeshes.Stones), lie.Position, Between(0.7f, 1.25f))
            : null;

    private SceneryPiece? Undergrowth(Lie lie)
    {
        var drift = Noise.Smooth(lie.Point / 42, seed: 13);
        // The first arm that fits wins, and a failed chance falls to the arms below. With drift
        // 0.4 and Road 10, half the points get flowers and 0.55 of the rest, about 27 in 100, a
        // tuft. Where Road is 4 to 6, the flowers' half stays bare.
        var mesh = lie switch
        {
            { Shore: < 11 } or { Wild: > 26 } => null,
            { Road: < -1.5f } => lie.Open > -12 && Chance(0.3f) ? MeadowMeshes.Pebbles : null,
            { Road: < 4 } => Pick(MeadowMeshes.Tufts),
            _ when drift > 0.3f && Chance(0.5f) => lie.Road > 6 ? FlowersAt(lie.Point) : null,
            _ => Chance(0.55f) ? Pick(MeadowMeshes.Tufts) : null,
        };
        return mesh == null ? null : Place(mesh, lie.Position, Between(0.8f, 1.25f), turn: 0.5f) with { IsUndergrowth = true };
    }

    private SceneryPiece? Waterside(Lie lie)
    {
        var water = lie.Position with { Y = FarmMap.WaterLevel };
        var thicket = Noise.Smooth(lie.Point / 45, seed: 14);
        // Reeds are tried before stones, so between -2 and 4 a stone can come only where the
        // thicket noise is 0.05 or less.
        return lie switch
        {
            { Open: < 9 } => null,
            { Shore: > -2 and < 4 } when thicket > 0.05f => Place(MeadowMeshes.Reeds, water, Between(0.8f, 1.2f), turn: 0.5f),
            { Shore: > -3 and < 4 } when Chance(0.2f) => Place(Pick(WoodlandMeshes.Stones), water, Between(0.6f, 1.1f)),
            { Shore: > -15 and < -5, Point.Y: < 270 } when thicket > 0.1f && Chance(0.55f) =>
                Place(Pick(MeadowMeshes.Lilies), water, Between(0.8f, 1.1f)),
            _ => null,
        };
    }

    /// <summary>Flowers of one colour keep together.</summary>
    private Mesh FlowersAt(Vector2 point) =>
        MeadowMeshes.Flowers[(int)((Noise.Smooth(point / 70, seed: 15) + 1) * 4 + Between(0, 0.7f)) % MeadowMeshes.Flowers.Length];

    /// <summary>Offers one point in each square of a grid over the tile.</summary>
    private IEnumerable<SceneryPiece> Sow(int across, Func<Lie, SceneryPiece?> choose) =>
        Enumerable.Range(0, across * across)
            .Select(i => new Vector2(i % across + Between(0.08f, 0.92f), i / across + Between(0.08f, 0.92f)))
            .Select(square => choose(plan.LieOf(corner + square * LandTile.Size / across)))
            .OfType<SceneryPiece>();

    /// <param name="turn">At most, in radians either way.</param>
    private SceneryPiece Place(Mesh mesh, Vector3 position, float size, float turn = MathF.PI) =>
        new(mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(Between(-turn, turn)) * Matrix4x4.CreateTranslation(position));

    private float Between(float from, float to) => float.Lerp(from, to, Noise.At((int)corner.X, (int)corner.Y, draws++));

    private bool Chance(float share) => Between(0, 1) < share;

    /// <summary>
    /// The remainder turns a draw of exactly 1 back to index 0 instead of running off the end. An
    /// empty array throws.
    /// </summary>
    private T Pick<T>(T[] choices) => choices[(int)Between(0, choices.Length) % choices.Length];
}
