namespace Quillmoor.Grid;

/// <summary>The scene layers that casts and the pointer select by.</summary>
public static class Layers
{
    public const int GridElement = 10;
    public const int Fruit = 11;

    /// <summary>Animals, and the generators of the fishing and lobster spots.</summary>
    public const int ResGenEntity = 12;

    /// <summary>What a visitor may tap too.</summary>
    public const int VisitorGridElement = 13;

    /// <summary>Whatever else the owner may tap: people, vehicles, scenery.</summary>
    public const int Interactables = 14;

    public const int TappableAtHome = 1 << GridElement | 1 << ResGenEntity | 1 << VisitorGridElement | 1 << Interactables;
    public const int TappableWhileVisiting = 1 << VisitorGridElement;
}
