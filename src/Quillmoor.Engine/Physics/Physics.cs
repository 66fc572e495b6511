namespace Quillmoor.Engine;

/// <summary>Casts against the enabled colliders. A mask has bit n set for layer n; a radius makes the ray a moving sphere.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    internal static List<BoxCollider> Colliders => Runtime.Current.State<Space>().Colliders;

    /// <summary>The nearest hit.</summary>
    public static RayHit? Cast(Ray ray, int mask = AllLayers, float radius = 0, float maxDistance = float.PositiveInfinity)
    {
        RayHit? nearest = null;
        foreach (var collider in Colliders)
        {
            if (Hit(collider, ray, mask, radius, nearest?.Distance ?? maxDistance) is { } hit)
            {
                nearest = hit;
            }
        }
        return nearest;
    }

    /// <summary>Every hit, nearest first.</summary>
    /// <param name="withSway">What sways is met wherever a gust carries it, not only where it is drawn.</param>
    public static List<RayHit> CastAll(Ray ray, int mask = AllLayers, float radius = 0, float maxDistance = float.PositiveInfinity,
        bool withSway = false) =>
        [.. Colliders.Select(collider => Hit(collider, ray, mask, radius, maxDistance, withSway)).OfType<RayHit>().OrderBy(hit => hit.Distance)];

    /// <summary>
    /// How far along the ray the nearest mesh drawn on or below the node is met: what the eye sees of it, not its box. It tries
    /// every triangle, so a cast against the node's box should have found it first.
    /// </summary>
    public static float? CastDrawn(Ray ray, Node node) => MeshCast.Nearest(ray, node);

    private static RayHit? Hit(BoxCollider collider, Ray ray, int mask, float radius, float maxDistance, bool withSway = false) =>
        (mask >> collider.Node.Layer & 1) != 0 && collider.Intersect(ray, radius, withSway) is { } distance && distance < maxDistance
            ? new RayHit(collider, ray.At(distance), distance)
            : null;

    private sealed class Space
    {
        public List<BoxCollider> Colliders { get; } = [];
    }
}
