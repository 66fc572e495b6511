/*
 * Builds four tables of unit-sphere triangles once and hands them out by detail, 0 to Finest. They
 * hold 8, 20, 80 and 320 facets, with corners anticlockwise seen from outside.
 */
using Facet = (System.Numerics.Vector3 A, System.Numerics.Vector3 B, System.Numerics.Vector3 C);

namespace Quillmoor.Engine;

/// <summary>The facets of unit spheres, from an octahedron to a twice divided icosahedron.</summary>
internal static class Spheres
{
    public const int Finest = 3;

    private static readonly Facet[][] ByDetail = [Octahedron(), Icosahedron(), Divided(Icosahedron()), Divided(Divided(Icosahedron()))];

    /// <summary>
    /// Hands out the shared array itself, so callers must not write to it.
    /// </summary>
    public static Facet[] Of(int detail) => ByDetail[detail];

    private static Facet[] Octahedron()
    {
        Vector3[] belt = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];
        return [.. belt.SelectMany((point, i) => new Facet[] { (point, belt[(i + 1) % 4], Vector3.UnitY),
            (belt[(i + 1) % 4], point, -Vector3.UnitY) })];
    }

    private static Facet[] Icosahedron()
    {
        // Ten corners zigzag around the middle; the even ones lie above it.
        static Vector3 Belt(int i) =>
            Vector3.Normalize(new(MathF.Sin(i % 10 * MathF.Tau / 10), i % 2 == 0 ? 0.5f : -0.5f, MathF.Cos(i % 10 * MathF.Tau / 10)));

        // Each step adds a cap triangle and a belt triangle. Belt wraps its index, so corners 10
        // and 11 are exactly 0 and 1 and the ring closes without a gap.
        return [.. Enumerable.Range(0, 10).SelectMany(i => i % 2 == 0
            ? new Facet[] { (Belt(i), Belt(i + 2), Vector3.UnitY), (Belt(i), Belt(i + 1), Belt(i + 2)) }
            : [(Belt(i + 2), Belt(i), -Vector3.UnitY), (Belt(i), Belt(i + 2), Belt(i + 1))])];
    }

    /// <summary>
    /// Cuts each facet into four, pushing the edge midpoints out onto the sphere. Neighbours
    /// compute the same midpoint for a shared edge, so no cracks open.
    /// </summary>
    private static Facet[] Divided(Facet[] facets) => [.. facets.SelectMany(facet =>
    {
        var (a, b, c) = facet;
        var (ab, bc, ca) = (Vector3.Normalize(a + b), Vector3.Normalize(b + c), Vector3.Normalize(c + a));
        return new Facet[] { (a, ab, ca), (ab, b, bc), (ca, bc, c), (ab, bc, ca) };
    })];
}
