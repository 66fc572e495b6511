namespace Quillmoor.Engine;

/// <summary>Casts a ray against triangles. It tries every one, so a box should have ruled out most rays first.</summary>
internal static class MeshCast
{
    /// <summary>
    /// How far along the ray the nearest mesh shown on or below the node is met, where the picture drew it; or, with
    /// <paramref name="withSway"/>, a face that sways wherever a gust carries it.
    /// </summary>
    public static float? Nearest(Ray ray, Node node, bool withSway = false) =>
        node.GetInBranch<MeshRenderer>().Where(part => part.IsRunning).Min(part => Nearest(ray, part, withSway));

    private static float? Nearest(Ray ray, MeshRenderer part, bool withSway)
    {
        if (part.Mesh is not { } mesh || !Matrix4x4.Invert(part.Node.World, out var toLocal))
        {
            return null;
        }
        // The direction keeps its scale, so distances along it stay the world's.
        var (origin, direction) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        var sways = part.Surface is not (Surface.Unlit or Surface.Water);
        // The tall ears of a ripe crop lean in the wind by more than they are wide: a press is met with them where they were seen,
        // or, with the sway, wherever a gust carries them.
        var gust = sways && withSway ? Vector3.TransformNormal(Wind.Furthest(1), toLocal) : Vector3.Zero;
        var wind = sways && !withSway ? Wind.Seconds : (double?)null;
        var world = part.Node.World;
        float? nearest = null;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var met = gust != Vector3.Zero && a.Sway + b.Sway + c.Sway > 0 ? Swept(origin, direction, a, b, c, gust)
                : Crossing(origin, direction, Placed(a, wind, world, toLocal), Placed(b, wind, world, toLocal), Placed(c, wind, world, toLocal));
            if (met < (nearest ?? float.PositiveInfinity))
            {
                nearest = met;
            }
        }
        return nearest;
    }

    /// <summary>The vertex in the mesh's space, where the wind had carried it at those seconds, when it sways.</summary>
    private static Vector3 Placed(in Vertex vertex, double? wind, in Matrix4x4 world, in Matrix4x4 toLocal) =>
        wind is not { } seconds || vertex.Sway == 0 ? vertex.Position
            : Vector3.Transform(Wind.Carried(Vector3.Transform(vertex.Position, world), vertex.Sway, seconds), toLocal);

    /// <summary>
    /// Where the ray enters the room that a face sweeps through as the wind carries each corner to and fro along one way: a prism
    /// from the face at the gust's ebb to the face at its height, whose sides are the edges' sweeps.
    /// </summary>
    private static float? Swept(Vector3 origin, Vector3 direction, in Vertex a, in Vertex b, in Vertex c, Vector3 gust)
    {
        var (ebbA, ebbB, ebbC) = (a.Position - a.Sway * gust, b.Position - b.Sway * gust, c.Position - c.Sway * gust);
        var (topA, topB, topC) = (a.Position + a.Sway * gust, b.Position + b.Sway * gust, c.Position + c.Sway * gust);
        return Min(Min(Crossing(origin, direction, ebbA, ebbB, ebbC), Crossing(origin, direction, topA, topB, topC)),
            Min(Min(Side(origin, direction, ebbA, ebbB, topB, topA), Side(origin, direction, ebbB, ebbC, topC, topB)),
                Side(origin, direction, ebbC, ebbA, topA, topC)));
    }

    private static float? Side(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        Min(Crossing(origin, direction, a, b, c), Crossing(origin, direction, a, c, d));

    private static float? Min(float? one, float? other) => one is not { } first ? other : other is not { } second ? first : MathF.Min(first, second);

    /// <summary>How far along the ray it passes through the triangle, from either side.</summary>
    private static float? Crossing(Vector3 origin, Vector3 direction, Vector3 corner, Vector3 second, Vector3 third)
    {
        var (first, last) = (second - corner, third - corner);
        var (across, up) = (Vector3.Cross(direction, last), Vector3.Cross(origin - corner, first));
        var (u, v, distance) = (Vector3.Dot(origin - corner, across), Vector3.Dot(direction, up), Vector3.Dot(last, up));
        var hit = new Vector3(u, v, distance) / Vector3.Dot(first, across);
        return hit is { X: >= 0, Y: >= 0, Z: >= 0 } && hit.X + hit.Y <= 1 ? hit.Z : null;
    }
}
