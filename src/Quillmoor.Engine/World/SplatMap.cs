namespace Quillmoor.Engine;

/// <summary>A square map of how much bare soil shows through the grass. The two layers' weights add up to 1.</summary>
public sealed class SplatMap(int resolution)
{
    private readonly float[] soil = new float[resolution * resolution];

    public int Resolution => resolution;

    /// <summary>Grows with every change, so that the ground knows when to redraw.</summary>
    public int Version { get; private set; }

    public bool Contains(int x, int z) => (uint)x < resolution && (uint)z < resolution;

    /// <summary>Cells off the map are all grass.</summary>
    public float Soil(int x, int z) => Contains(x, z) ? soil[z * resolution + x] : 0;

    public float Grass(int x, int z) => 1 - Soil(x, z);

    /// <summary>Cells off the map are ignored.</summary>
    public void SetSoil(int x, int z, float weight)
    {
        if (Contains(x, z))
        {
            soil[z * resolution + x] = Math.Clamp(weight, 0, 1);
            Version++;
        }
    }

    public SplatMap Copy()
    {
        var copy = new SplatMap(resolution);
        soil.CopyTo(copy.soil, 0);
        return copy;
    }
}
