namespace Quillmoor.Engine;

/// <summary>
/// The land that a scene's travellers move over. Add it before any <see cref="NavObstacle"/>; without one, all land is free.
/// </summary>
public sealed class NavSurface(NavGrid grid) : Component
{
    public static NavSurface? Current => Singleton<NavSurface>.Existing;

    public NavGrid Grid => grid;

    internal PathFinder Paths { get; } = new(grid);
    internal List<NavAgent> Agents { get; } = [];

    /// <summary>
    /// The closest point within <paramref name="radius"/> that can be walked to, if there is one, with room around it for
    /// a body of radius <paramref name="clearance"/>.
    /// </summary>
    public static Vector3? NearestPoint(Vector3 point, float radius, float clearance = 0) =>
        Current is not { } surface ? point : surface.Grid.TryFindNearest(point, radius, out var nearest, clearance) ? nearest : null;

    protected override void OnCreated() => Singleton<NavSurface>.Set(this);
}
