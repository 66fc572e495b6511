namespace Quillmoor.Grid;

/// <summary>What something that is being dragged has been let go over.</summary>
public enum GridDropableType
{
    Slot,
    Unconstructable,
    GridElement,
    GridElement_ResGenContainer,
    GridElement_Blocker,
}

/// <summary>The ground of one cell.</summary>
public interface IGridDropableTarget
{
    GridDropableType GetDropableType();

    GridCell GetCoords();
}

/// <summary>A placed thing that an animal or a pet can be dropped on.</summary>
public interface IGridElementDropableTarget
{
    GridDropableType GetDropableType();
}

public sealed record GridSlotLogic(GridCell Cell) : IGridDropableTarget
{
    public GridDropableType GetDropableType() => GridDropableType.Slot;

    public GridCell GetCoords() => Cell;
}

public sealed record GridSlotUnconstructableLogic(GridCell Cell) : IGridDropableTarget
{
    public GridDropableType GetDropableType() => GridDropableType.Unconstructable;

    public GridCell GetCoords() => Cell;
}

/// <summary>Makes a piece of scenery refuse the animals and pets that are dropped on it.</summary>
public sealed class GridElementBlocker : Component, IGridElementDropableTarget
{
    public GridDropableType GetDropableType() => GridDropableType.GridElement_Blocker;
}
