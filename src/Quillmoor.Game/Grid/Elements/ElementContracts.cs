namespace Quillmoor.Grid;

public enum GridDragableType
{
    GridElement,
    GridEntity,
    GridPetEntity,
}

/// <summary>Something that the build menu can create and hand its drag to: an element, an animal or a pet.</summary>
public interface IGridDragableElementEntity : IDraggable
{
    bool IsDragable();

    GridDragableType GetGridDragableType();
}

/// <summary>An element that can stand on a plot that is still for sale.</summary>
public interface IInsertableInExpansion
{
    /// <summary>Stands there to be seen; it has no record and cannot be touched.</summary>
    void InitializeForShowInExpansion(Vector3 position);
}

/// <summary>An element that can be put back into storage while it is being moved.</summary>
public interface IStorable
{
    bool CanTurn { get; }

    void StoreGridElementAction();
}
