/*
 * Lights a mesh in two stages. The constructor draws the mesh as the sun sees it and works out the
 * light at each vertex; On then blends three vertices for one point and leaves out the direct sun
 * where the shadow picture hides it.
 */
namespace Quillmoor.Engine;

/// <summary>The farm's sky and sun on one mesh, with the shadows that it casts on itself.</summary>
internal sealed class Sunlight
{
    /// <summary>Pictures sit on cream paper, where the light of the open farm would look dull.</summary>
    private const float Exposure = 1.1f;

    private static readonly Vector3 Bounce = new(0.58f, 0.54f, 0.52f);
    private static readonly Vector3 Sky = new(0.62f, 0.68f, 0.80f);
    private static readonly Vector3 Sun = new(0.52f, 0.44f, 0.28f);

    private readonly DepthPicture shadows;
    /// <summary>
    /// Runs parallel to the mesh's vertices, so the corners given to On must index that same mesh.
    /// </summary>
    private readonly (Vector3 Ambient, Vector3 Direct, float Slack)[] lit;

    public Sunlight(Mesh mesh, float sunYaw, float sunHeight, int shadowPixels)
    {
        var view = Matrix4x4.CreateRotationY(float.DegreesToRadians(sunYaw))
            * Matrix4x4.CreateRotationX(float.DegreesToRadians(-sunHeight));
        // Must be made before the vertices are lit, since their slack depends on its scale.
        shadows = new DepthPicture(mesh, view, shadowPixels, shadowPixels, margin: 0.01f);
        lit = Array.ConvertAll(mesh.Vertices, vertex =>
        {
            var (r, g, b, _) = Color.Unpack(vertex.Color);
            // Facing is 1 where the normal points straight at the sun and 0 where it is edge-on or
            // turned away.
            var (color, facing) = (new Vector3(r, g, b), Math.Max(0, -Vector3.TransformNormal(vertex.Normal, view).Z));
            return (color * Vector3.Lerp(Bounce, Sky, vertex.Normal.Y / 2 + 0.5f), color * Sun * facing,
                1.2f / (facing + 0.05f) / shadows.PixelsPerUnit);
        });
    }

    public Vector3 On((int A, int B, int C) corners, Vector3 weights)
    {
        var (a, b, c) = (lit[corners.A], lit[corners.B], lit[corners.C]);
        var color = a.Ambient * weights.X + b.Ambient * weights.Y + c.Ambient * weights.Z;
        // The largest slack of the corners counts. It runs from about 1.1 shadow pixels facing the
        // sun to 24 edge-on, to keep slanted faces from shadowing themselves.
        if (!shadows.Hides(corners, weights, Math.Max(a.Slack, Math.Max(b.Slack, c.Slack))))
        {
            color += a.Direct * weights.X + b.Direct * weights.Y + c.Direct * weights.Z;
        }
        return Vector3.Clamp(color * Exposure, Vector3.Zero, Vector3.One);
    }
}
