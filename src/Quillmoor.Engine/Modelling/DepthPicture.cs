/*
 * Draws a mesh into a depth buffer that keeps, for each pixel, the smallest z and the triangle it
 * came from. The constructor does all the drawing: it moves the vertices into pixel space and runs
 * Fill on each triangle, after which the buffers are only read. Sees turns a pixel into corners
 * and weights; Hides takes such a pair, whose corners must index this mesh's vertices, and
 * compares its depth with the buffer.
 */
namespace Quillmoor.Engine;

/// <summary>Which triangle of a mesh is nearest at each pixel, seen without perspective along the z axis of a view.</summary>
internal sealed class DepthPicture
{
    private readonly int[] indices;
    private readonly int width;
    private readonly int height;
    private readonly Vector3[] points;
    private readonly float[] depths;
    private readonly int[] nearest;

    public DepthPicture(Mesh mesh, Matrix4x4 view, int width, int height, float margin, (Vector3 Centre, float Radius)? focus = null)
    {
        (indices, this.width, this.height) = (mesh.Indices, width, height);
        var seen = Array.ConvertAll(mesh.Vertices, vertex => Vector3.Transform(vertex.Position, view));
        // The radius is added after the transform, so it counts in view units.
        var (min, max) = focus is var (middle, radius)
            ? (Vector3.Transform(middle, view) - new Vector3(radius), Vector3.Transform(middle, view) + new Vector3(radius))
            : (seen.Aggregate(new Vector3(float.MaxValue), Vector3.Min), seen.Aggregate(new Vector3(float.MinValue), Vector3.Max));
        PixelsPerUnit = Math.Min(width / (max.X - min.X), height / (max.Y - min.Y)) * (1 - 2 * margin);
        // Rows run downwards, hence the flipped y. Z keeps its scale, so depths and slack stay in
        // view units.
        var scale = new Vector3(PixelsPerUnit, -PixelsPerUnit, 1);
        points = Array.ConvertAll(seen, point => (point - (min + max) / 2) * scale + new Vector3(width / 2f, height / 2f, 0));

        (depths, nearest) = (new float[width * height], new int[width * height]);
        Array.Fill(depths, float.MaxValue);
        Array.Fill(nearest, -1);
        for (var first = 0; first < indices.Length; first += 3)
        {
            Fill(first);
        }
    }

    public float PixelsPerUnit { get; }

    /// <summary>The vertices of the triangle at a pixel, and how much each counts there.</summary>
    public bool Sees(int x, int y, out (int A, int B, int C) corners, out Vector3 weights)
    {
        var first = nearest[y * width + x];
        (corners, weights) = (default, default);
        if (first < 0)
        {
            return false;
        }
        corners = (indices[first], indices[first + 1], indices[first + 2]);
        var (a, b, c) = (points[corners.A], points[corners.B], points[corners.C]);
        var (midX, midY) = (x + 0.5f, y + 0.5f);
        // Corners (0, 0), (4, 0), (0, 4) and pixel (0, 0) give 12, 2 and 2 out of 16, so weights
        // 0.75, 0.125 and 0.125.
        weights = new Vector3(Side(b, c, midX, midY), Side(c, a, midX, midY), Side(a, b, midX, midY)) / Side(a, b, c.X, c.Y);
        return true;
    }

    /// <summary>Whether something lies more than <paramref name="slack"/> in front of a point on a triangle.</summary>
    public bool Hides((int A, int B, int C) corners, Vector3 weights, float slack)
    {
        var point = points[corners.A] * weights.X + points[corners.B] * weights.Y + points[corners.C] * weights.Z;
        // A point outside the picture is judged by the closest edge pixel. An empty pixel holds
        // the largest float and hides nothing.
        return depths[Math.Clamp((int)point.Y, 0, height - 1) * width + Math.Clamp((int)point.X, 0, width - 1)] < point.Z - slack;
    }

    private static float Side(Vector3 from, Vector3 to, float x, float y) =>
        (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    private void Fill(int first)
    {
        var (a, b, c) = (points[indices[first]], points[indices[first + 1]], points[indices[first + 2]]);
        var area = Side(a, b, c.X, c.Y);
        // Positive only if the corners run clockwise on screen, so triangles seen from behind or
        // edge-on are left out.
        if (area <= 0)
        {
            return;
        }

        var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        var (left, right, bottom) = (Math.Max(0, (int)min.X), Math.Min(width - 1, (int)max.X), Math.Min(height - 1, (int)max.Y));
        // A little tolerance, so that rounding opens no gap between triangles that share an edge.
        var seam = -area * 1e-4f;
        for (var y = Math.Max(0, (int)min.Y); y <= bottom; y++)
        {
            var (u, v) = (Side(b, c, left + 0.5f, y + 0.5f), Side(c, a, left + 0.5f, y + 0.5f));
            // Side is linear in x, so one subtraction per pixel replaces a full evaluation.
            for (var x = left; x <= right; x++, u -= c.Y - b.Y, v -= a.Y - c.Y)
            {
                var w = area - u - v;
                var depth = (u * a.Z + v * b.Z + w * c.Z) / area;
                if (u >= seam && v >= seam && w >= seam && depth < depths[y * width + x])
                {
                    depths[y * width + x] = depth;
                    nearest[y * width + x] = first;
                }
            }
        }
    }
}
