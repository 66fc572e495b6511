namespace Quillmoor.Engine;

/// <summary>How a mesh takes light and hides what lies behind it.</summary>
public enum Surface
{
    /// <summary>Solid, in sun and shadow. A tint with alpha below 1 fades it.</summary>
    Lit,

    /// <summary>Lit, and see-through by the alpha of its vertices.</summary>
    Translucent,

    /// <summary>Its own colours, see-through by their alpha: markers, glows.</summary>
    Unlit,

    /// <summary>Solid, and drawn after everything that stands on it, so that hidden pixels cost nothing.</summary>
    Ground,

    /// <summary>Lifted by the waves. A vertex's <see cref="Vertex.Sway"/> holds its distance from the shore, for the foam.</summary>
    Water,
}
