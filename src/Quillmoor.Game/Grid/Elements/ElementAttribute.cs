namespace Quillmoor.Grid;

/// <summary>Names the kinds that an element class plays. A class for one kind goes before the class for its whole category.</summary>
/// <example><c>[Element(GridElementCategory.Obstacle)]</c>, <c>[Element(GridElement.Bakery)]</c></example>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ElementAttribute : Attribute
{
    public ElementAttribute(GridElement kind) => Plays = kind;

    public ElementAttribute(GridElementCategory category) => Plays = category;

    public Enum Plays { get; }
}
