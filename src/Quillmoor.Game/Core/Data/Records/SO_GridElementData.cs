namespace Quillmoor.Core;

/// <summary>A kind of element that stands on the grid.</summary>
public abstract class SO_GridElementData : SO_GridDragableData
{
    public GridElement GridElement_Def { get; internal set; }
    public GridElementCategory GridElement_Category { get; internal set; }

    /// <summary>The footprint in cells.</summary>
    public (int X, int Y) sizeInInventory { get; internal set; }

    public override string Tittle => $"element_{GridElement_Def}";
    public override string ModelName => GridElement_Def.ToString();
}
