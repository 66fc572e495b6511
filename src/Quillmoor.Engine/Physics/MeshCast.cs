namespace Quillmoor.Engine;

/// <summary>Casts a ray against triangles. It tries every one, so a box should have ruled out most rays first.</summary>
internal static class MeshCast
{
    /// <summary>How far along the ray the nearest mesh shown on or below the node is met, where the picture drew it.</summary>
    public static float? Nearest(Ray ray, Node node) =>
        node.GetInBranch<MeshRenderer>().Where(part => part.IsRunning).Min(part => Nearest(ray, part));

    private static float? Nearest(Ray ray, MeshRenderer part)
    {
        if (part.Mesh is not { } mesh || !Matrix4x4.Invert(part.Node.World, out var toLocal))
        {
            return null;
        }
        // The direction keeps its scale, so distances along it stay the world's.
        var (origin, direction) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        // The tall ears of a ripe crop lean in the wind by more than they are wide: a press is met with them where they were seen.
        var wind = part.Surface is Surface.Unlit or Surface.Water ? (double?)null : Wind.Seconds;
        var world = part.Node.World;
        float? nearest = null;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var corner = Placed(vertices[indices[i]], wind, world, toLocal);
            var (first, second) = (Placed(vertices[indices[i + 1]], wind, world, toLocal) - corner,
                Placed(vertices[indices[i + 2]], wind, world, toLocal) - corner);
            var (across, up) = (Vector3.Cross(direction, second), Vector3.Cross(origin - corner, first));
            var (u, v, distance) = (Vector3.Dot(origin - corner, across), Vector3.Dot(direction, up), Vector3.Dot(second, up));
            var hit = new Vector3(u, v, distance) / Vector3.Dot(first, across);
            if (hit is { X: >= 0, Y: >= 0, Z: >= 0 } && hit.X + hit.Y <= 1 && hit.Z < (nearest ?? float.PositiveInfinity))
            {
                nearest = hit.Z;
            }
        }
        return nearest;
    }

    /// <summary>The vertex in the mesh's space, where the wind had carried it at those seconds, when it sways.</summary>
    private static Vector3 Placed(in Vertex vertex, double? wind, in Matrix4x4 world, in Matrix4x4 toLocal) =>
        wind is not { } seconds || vertex.Sway == 0 ? vertex.Position
            : Vector3.Transform(Wind.Carried(Vector3.Transform(vertex.Position, world), vertex.Sway, seconds), toLocal);
}
