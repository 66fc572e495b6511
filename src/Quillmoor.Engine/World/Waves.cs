namespace Quillmoor.Engine;

/// <summary>The swell of a body of water. The renderer lifts the surface by the same sum, so what floats stays on it.</summary>
/// <param name="SineCount">Sines to an axis: 1, 2, 4 or 8. Any other count lies flat.</param>
public sealed record Waves(float Frequency, float Height, float Speed, int SineCount)
{
    /// <summary>Each sine's factors: frequency along x, phase along x, frequency along z, phase along z.</summary>
    private static readonly Vector4[] Mixed =
    [
        new(1, 1, 0.6f, 2.2f), new(2.2f, 1.3f, 1.3f, 0.4f), new(2.7f, 0.7f, 3.1f, 3.3f), new(3.4f, 1.75f, 2.4f, 2.9f),
        new(1.4f, 0.2f, 1.1f, 0.5f), new(1.8f, 2.6f, 2.8f, 4.8f), new(4.2f, 0.7f, 1.7f, 3.1f), new(3.6f, 3.1f, 4.3f, 2.3f),
    ];

    private static readonly Vector4[] Plain = [Vector4.One];

    public ReadOnlySpan<Vector4> Sines => SineCount switch
    {
        1 => Plain,
        2 or 4 or 8 => Mixed.AsSpan(0, SineCount),
        _ => [],
    };

    /// <summary>How far the surface stands above its level at rest.</summary>
    public float HeightAt(float x, float z, float seconds)
    {
        var sum = 0f;
        foreach (var sine in Sines)
        {
            sum += MathF.Sin(
                Frequency * x * sine.X + Speed * seconds * sine.Y) + MathF.Sin(Frequency * z * sine.Z + Speed * seconds * sine.W);
        }
        return Height * sum / Math.Max(Sines.Length, 1);
    }

    public Vector3 NormalAt(float x, float z, float seconds)
    {
        var slope = Vector2.Zero;
        foreach (var sine in Sines)
        {
            slope.X += sine.X * MathF.Cos(Frequency * x * sine.X + Speed * seconds * sine.Y);
            slope.Y += sine.Z * MathF.Cos(Frequency * z * sine.Z + Speed * seconds * sine.W);
        }
        slope *= Height * Frequency / Math.Max(Sines.Length, 1);
        return Vector3.Normalize(new Vector3(-slope.X, 1, -slope.Y));
    }
}
