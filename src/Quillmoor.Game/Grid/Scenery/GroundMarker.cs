namespace Quillmoor.Grid;

/// <summary>A patch of bare soil under an element, centred on this node. Sizes are world units: a solid core and a soft rim.</summary>
public sealed class GroundMarker : Component
{
    public enum MarquerType
    {
        Circle,
        Rectangle,
    }

    public MarquerType type { get; init; }

    public float OpaqueRadius { get; init; }
    public float GadientRadius { get; init; }

    public float OpaqueRadiusX { get; init; }
    public float OpaqueRadiusZ { get; init; }
    public float GadientRadiusX { get; init; }
    public float GadientRadiusZ { get; init; }
}
