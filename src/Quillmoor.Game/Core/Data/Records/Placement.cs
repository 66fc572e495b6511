namespace Quillmoor.Core;

/// <summary>One thing on a map: its kind, its north-west cell and, for a field, what grows in it.</summary>
public readonly record struct Placement(GridElement Kind, int X, int Y, Resource Crop = Resource.None);

/// <summary>A plot of land as a new farm has it.</summary>
/// <param name="Supplies">Its price, in each of the land supplies.</param>
/// <param name="ClosedSides">The sides that face out of the farm.</param>
public sealed record PlotPlan(Placement Place, int Supplies, Orientation[] ClosedSides, Placement[] Contents);
