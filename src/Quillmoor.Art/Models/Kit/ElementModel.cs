namespace Quillmoor.Art;

internal static class ElementModel
{
    private const double SquashSeconds = 0.55;
    private const double GrowSeconds = 0.4;

    /// <summary>A model that answers a tap by squashing and springing back.</summary>
    public static Model Of(string name, Action<MeshBuilder> build) =>
        new(name, m => build(m.Flourish(Triggers.Selected, SquashSeconds, Squash(0.2, SquashSeconds))));

    /// <summary>
    /// A look drawn a little smaller about its middle, so that its eaves, steps and props keep inside its cells and clear of what
    /// stands in the next ones.
    /// </summary>
    public static Action<MeshBuilder> Shrunk(double share, Action<MeshBuilder> build) => m => build(m.Scale(share));

    /// <summary>A plant's look, which shoots up when it replaces the last.</summary>
    public static Model Growing(string name, Action<MeshBuilder> build) => Of(name, m => build(m.Flourish(Model.Appear, GrowSeconds,
        Keys((0, Posed(growth: (-0.15, -0.5, -0.15))), (GrowSeconds * 0.6, Posed(growth: (0, 0.12, 0))), (GrowSeconds, default)))));

    /// <summary>Where a working building's effects come out, each named after the effect that suits it.</summary>
    public static MeshBuilder Effects(this MeshBuilder m, params (string Effect, Xyz At)[] outlets)
    {
        var parent = m.Part("Effects");
        foreach (var (effect, at) in outlets)
        {
            parent.Anchor(effect, at);
        }
        return m;
    }

    /// <summary>A part that moves while the building works.</summary>
    public static MeshBuilder Working(this MeshBuilder m, string name, params ReadOnlySpan<Motion> motions) =>
        m.Part(name).On(Triggers.Running, motions);

    /// <summary>A part that shows only while the building works, travelling the same way over and over.</summary>
    public static MeshBuilder Flowing(this MeshBuilder m, string name, Xyz way, double period, double phase = 0) =>
        m.Working(name, Drift(way, period, phase)).On(Model.Idle, Gone);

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
