/*
 * Checks the geometry that models yield when flattened into vertices: sound numbers, a triangle
 * budget, the footprint, and movement in the workshops. The tests share one array of the members
 * of all families, and choose from it by the start of a name. Family fetches one family instead,
 * and Base keeps the points of a model that lie below a height of 1.5.
 */
namespace Quillmoor.Game.Tests;

public sealed class ModelsTests
{
    private const int MostTriangles = 3500;

    private static readonly Model[] All = [.. Models.Families.SelectMany(family => family.Members)];

    [Fact]
    public void Every_model_builds_soundly_and_within_the_budget() => Assert.All(All, model =>
    {
        Assert.InRange(model.TriangleCount, 1, MostTriangles);
        // One check covers six numbers, since a NaN or an infinity in any part of the position or
        // the normal carries through the sum into the length.
        Assert.All(model.Flatten(withHidden: true).Vertices, vertex => Assert.True(float.IsFinite((vertex.Position + vertex.Normal).Length())));
    });

    // The content check sees only the look that bears the element's own name.
    [Theory]
    [InlineData("Mine. Dock. FishingSpot. LobsterSpot.", 4)]
    [InlineData("Site.3x3 Ready.3x3", 3)]
    [InlineData("Site.2x2 Ready.2x2 AppleTree. CherryTree.", 2)]
    [InlineData("RaspberryBush. BlackberryBush. CacaoBush. CoffeeBush.", 1)]
    public void Other_looks_keep_to_the_footprint_too(string prefixes, int cells)
    {
        var looks = All.Where(model => prefixes.Split(' ').Any(model.Name.StartsWith)).ToList();

        Assert.NotEmpty(looks);
        // Distances run from the model's origin, 5 units to a cell: 4 cells allow 20.5 either way,
        // the last half unit being slack.
        Assert.Empty(looks.Where(look => Base(look).Any(point => Math.Max(Math.Abs(point.X), Math.Abs(point.Z)) > cells * 5 + 0.5f))
            .Select(look => look.Name));
    }

    [Fact]
    public void Every_workshop_moves_while_it_works_and_only_then() => Assert.All(Family("workshops"), workshop =>
    {
        Assert.NotEqual(workshop.Flatten(Triggers.Running, 0.1f).Vertices, workshop.Flatten(Triggers.Running, 0.3f).Vertices);
        Assert.Equal(workshop.Flatten(Model.Idle, 0.1f).Vertices, workshop.Flatten(Model.Idle, 0.3f).Vertices);
    });

    [Fact]
    public void The_house_leaves_the_guide_its_north_west_corner() =>
        Assert.DoesNotContain(Base(Models.Get("MainBuilding")), point => point is { X: < -8, Z: > 8 });

    private static Model[] Family(string name) => Models.Families.Single(family => family.Name == name).Members;

    private static IEnumerable<Vector3> Base(Model model) =>
        model.Flatten().Vertices.Select(vertex => vertex.Position).Where(point => point.Y < 1.5f);
}
