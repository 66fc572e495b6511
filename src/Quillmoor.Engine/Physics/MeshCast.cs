namespace Quillmoor.Engine;

/// <summary>Casts a ray against triangles. It tries every one, so a box should have ruled out most rays first.</summary>
internal static class MeshCast
{
    /// <summary>How far along the ray the nearest mesh shown on or below the node is met.</summary>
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
        float? nearest = null;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var corner = vertices[indices[i]].Position;
            var (first, second) = (vertices[indices[i + 1]].Position - corner, vertices[indices[i + 2]].Position - corner);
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
}
