namespace Quillmoor.Shell;

/// <summary>The guides whom the lessons stand on the farm, as the screen shows them.</summary>
internal static class GuidesOnScreen
{
    /// <summary>
    /// A screen rectangle for each guide shown, from his feet to the top of his head and what he holds: a message from the farm
    /// rising over him would lie on the face that the bubble above him speaks for.
    /// </summary>
    public static IEnumerable<(Vector2 Min, Vector2 Max)> Boxes()
    {
        if (Camera.Main is not { } camera)
        {
            return [];
        }
        return Node.FindAll<TutorialFigure>()
            .Select(guide => guide.Node.GetInBranch<MeshRenderer>().Where(part => part.Node.IsActive && part.Mesh != null)
                .SelectMany(part => Corners(part.Mesh!).Select(corner => camera.WorldToScreen(Vector3.Transform(corner, part.Node.World))))
                .ToList())
            .Where(points => points.Count > 0)
            .Select(points => (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max)));
    }

    private static IEnumerable<Vector3> Corners(Mesh mesh) =>
        from x in new[] { mesh.Min.X, mesh.Max.X }
        from y in new[] { mesh.Min.Y, mesh.Max.Y }
        from z in new[] { mesh.Min.Z, mesh.Max.Z }
        select new Vector3(x, y, z);
}
