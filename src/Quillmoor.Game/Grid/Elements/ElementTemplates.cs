using System.Collections.Frozen;
using System.Reflection;

namespace Quillmoor.Grid;

/// <summary>Creates the scene object of any kind of element. A class joins in by wearing an <see cref="ElementAttribute"/>.</summary>
public static class ElementTemplates
{
    private static readonly FrozenDictionary<Enum, Type> Classes = typeof(ElementTemplates).Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttributes<ElementAttribute>().Select(element => (element.Plays, Class: type)))
        .ToFrozenDictionary(entry => entry.Plays, entry => entry.Class);

    /// <summary>An element with its looks but no record yet: <see cref="GridElementLogic.Initialization"/> gives it that.</summary>
    public static GridElementLogic Create(SO_GridElementData data, Node parent)
    {
        var type = Classes.GetValueOrDefault(data.GridElement_Def) ?? Classes[data.GridElement_Category];
        var element = (GridElementLogic)Activator.CreateInstance(type)!;
        element.GridElementData = data;
        return new Node(data.GridElement_Def.ToString(), parent).Add(element);
    }
}
