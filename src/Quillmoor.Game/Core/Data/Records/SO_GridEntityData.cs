/*
 * Derives the text key and the model name from GridEntity_Def alone, so each value needs a
 * matching text and model.
 */
namespace Quillmoor.Core;

/// <summary>A kind of animal or pet.</summary>
public abstract class SO_GridEntityData : SO_GridDragableData
{
    public required GridEntity GridEntity_Def { get; init; }

    public abstract GridEntityCategory GridEntity_Category { get; }
    public override string Tittle => $"animal_{GridEntity_Def}";
    public override string ModelName => GridEntity_Def.ToString();
}
