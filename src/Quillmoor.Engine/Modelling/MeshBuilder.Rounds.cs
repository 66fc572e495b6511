namespace Quillmoor.Engine;

public sealed partial record MeshBuilder
{
    /// <summary>Turns a profile about the y axis. It runs from the bottom outwards and up; a radius of 0 closes an end.</summary>
    public MeshBuilder Lathe(Color color, Xyz at, int sides, params (double Radius, double Y)[] profile)
    {
        sides *= IsCloseUp && IsSmooth ? 3 : 1;
        var (bottom, top) = (profile.Min(point => point.Y), profile.Max(point => point.Y));
        for (var side = 0; side < sides; side++)
        {
            var paint = side % 2 == 1 ? Stripe ?? color : color;
            for (var band = 0; band < profile.Length - 1; band++)
            {
                Corner Rim(int step, int index)
                {
                    var (spoke, (radius, y)) = (Spoke(side + step, sides), profile[index]);
                    var slope = IsSmooth ? ProfileNormal(profile, band, index) : Vector2.Zero;
                    var shade = Tip is { } tip && top > bottom ? Color.Lerp(paint, tip, (float)((y - bottom) / (top - bottom))) : paint;
                    return new Corner(at + spoke * (float)radius + Vector3.UnitY * (float)y, shade,
                        spoke * slope.X + Vector3.UnitY * slope.Y);
                }

                Emit(profile[band].Radius == 0 ? [Rim(0, band), Rim(1, band + 1), Rim(0, band + 1)]
                    : profile[band + 1].Radius == 0 ? [Rim(0, band), Rim(1, band), Rim(0, band + 1)]
                    : [Rim(0, band), Rim(1, band), Rim(1, band + 1), Rim(0, band + 1)]);
            }
        }
        return this;
    }

    /// <summary>A cylinder that stands on <paramref name="at"/>; <paramref name="top"/> gives its upper end another radius.</summary>
    public MeshBuilder Cylinder(Color color, Xyz at, double radius, double height, int sides = 8, double? top = null)
    {
        Lathe(color, at, sides, (radius, 0), (top ?? radius, height)).Disc(color, (at.X, at.Y + height, at.Z), top ?? radius, sides);
        At(at).Scale(1, -1, 1).Disc(color, (0, 0, 0), radius, sides);
        return this;
    }

    public MeshBuilder Cone(Color color, Xyz at, double radius, double height, int sides = 8) =>
        Cylinder(color, at, radius, height, sides, top: 0);

    /// <summary>A round pole between two points; <paramref name="end"/> gives its far end another radius.</summary>
    public MeshBuilder Rod(Color color, Xyz from, Xyz to, double radius, int sides = 6, double? end = null)
    {
        Along(from, to).Cylinder(color, (0, 0, 0), radius, Vector3.Distance(from, to), sides, end);
        return this;
    }

    /// <summary>Rods from point to point: a pipe, a rope, a tail.</summary>
    public MeshBuilder Pipe(Color color, double radius, params ReadOnlySpan<Xyz> path)
    {
        for (var i = 1; i < path.Length; i++)
        {
            var overlap = Vector3.Normalize((Vector3)path[i] - path[i - 1]) * (float)radius * 0.4f;
            Rod(color, path[i - 1] - overlap, path[i] + overlap, radius, radius < 0.3 ? 4 : 6);
        }
        return this;
    }

    /// <summary>A level ring about <paramref name="centre"/>; <paramref name="tube"/> is the radius of its section.</summary>
    public MeshBuilder Ring(Color color, Xyz centre, double radius, double tube, int sides = 10) =>
        Lathe(color, centre, sides, (radius, -tube), (radius + tube, 0), (radius, tube), (radius - tube, 0), (radius, -tube));

    /// <param name="detail">0 to 3: 8, 20, 80 or 320 triangles.</param>
    public MeshBuilder Ball(Color color, Xyz centre, double radius, int detail = 2) =>
        Ball(color, centre, (radius, radius, radius), detail);

    /// <inheritdoc cref="Ball(Color, Xyz, double, int)"/>
    public MeshBuilder Ball(Color color, Xyz centre, Xyz radii, int detail = 2)
    {
        var corners = new Dictionary<Vector3, Corner>();
        Corner On(Vector3 direction)
        {
            if (!corners.TryGetValue(direction, out var corner))
            {
                var lump = Roughness > 0 ? (float)Vary(1 - Roughness, 1 + Roughness) : 1;
                var shade = Color.Lerp(color, Tip ?? color, direction.Y / 2 + 0.5f);
                corners[direction] = corner = new Corner(centre + direction * radii * lump, shade, IsSmooth ? direction / radii : default);
            }
            return corner;
        }

        foreach (var (a, b, c) in Spheres.Of(IsCloseUp ? Spheres.Finest : detail))
        {
            Emit([On(a), On(b), On(c)]);
        }
        return this;
    }

    /// <summary>
    /// The outward direction (radius, y) at one end of a band, shared with the next band unless they meet at a sharp edge.
    /// </summary>
    private static Vector2 ProfileNormal((double Radius, double Y)[] profile, int band, int index)
    {
        const float SharpEdge = 0.45f;
        Vector2 Of(int i) => Vector2.Normalize(new((float)(profile[i + 1].Y - profile[i].Y),
            (float)(profile[i].Radius - profile[i + 1].Radius)));

        var neighbour = Math.Clamp(index == band ? band - 1 : band + 1, 0, profile.Length - 2);
        return Vector2.Dot(Of(band), Of(neighbour)) > SharpEdge ? Of(band) + Of(neighbour) : Of(band);
    }
}
