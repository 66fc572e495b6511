namespace Quillmoor.Engine;

/// <summary>A point or a size in a model, written as a plain tuple: <c>(0, 1.5, -2)</c>.</summary>
public readonly record struct Xyz(double X, double Y, double Z)
{
    public static implicit operator Xyz((double X, double Y, double Z) point) => new(point.X, point.Y, point.Z);

    public static implicit operator Xyz(Vector3 point) => new(point.X, point.Y, point.Z);

    public static implicit operator Vector3(Xyz point) => new((float)point.X, (float)point.Y, (float)point.Z);
}
