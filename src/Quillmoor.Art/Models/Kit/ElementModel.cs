namespace Quillmoor.Art;

internal static class ElementModel
{
    private const double SquashSeconds = 0.55;

    /// <summary>A model that answers a tap by squashing and springing back.</summary>
    public static Model Of(string name, Action<MeshBuilder> build) =>
        new(name, m => build(m.Flourish(Triggers.Selected, SquashSeconds, Squash(0.2, SquashSeconds))));

    /// <summary>A part whose children are numbered points, in the order given.</summary>
    public static MeshBuilder Anchors(this MeshBuilder m, string group, params Xyz[] points)
    {
        var parent = m.Part(group);
        foreach (var (index, point) in points.Index())
        {
            parent.Anchor($"{group}{index}", point);
        }
        return m;
    }
}
