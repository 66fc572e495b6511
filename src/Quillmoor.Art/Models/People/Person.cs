namespace Quillmoor.Art;

/// <summary>One of the <see cref="Cast"/>: a body, something to carry, and how they are dressed.</summary>
internal sealed record Person(string Name, Physique Physique, Action<MeshBuilder>? Prop, Action<Figure> Dress)
{
    /// <summary>Takes in the tallest hat and the shoulders.</summary>
    private const float PortraitRadius = 4.3f;

    public Model ToModel() => new(Name, m =>
    {
        var figure = Dressed(m);
        Prop?.Invoke(figure.Hand);
    });

    /// <summary>Empty-handed, because the frame would cut the prop, and lit from the front, so that no brim shades the face.</summary>
    public Sprite ToPortrait() => new ModelSprite(new Model(Name, m => Dressed(m.CloseUp)))
    {
        Yaw = -14,
        Pitch = 10,
        Sun = (-16, 16),
        Focus = (Figure.HeadCentre(Physique.Stature) + Vector3.UnitY * 0.45f, PortraitRadius * (float)Physique.Stature),
    };

    private Figure Dressed(MeshBuilder m)
    {
        var figure = new Figure(m, Physique);
        Dress(figure);
        return figure;
    }
}
