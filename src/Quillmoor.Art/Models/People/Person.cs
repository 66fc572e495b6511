namespace Quillmoor.Art;

/// <summary>One of the <see cref="Cast"/>: a body, something to carry, and how they are dressed.</summary>
internal sealed record Person(string Name, Physique Physique, Action<MeshBuilder>? Prop, Action<Figure> Dress)
{
    /// <summary>Takes in hat and shoulders.</summary>
    private const float PortraitRadius = 4.5f;

    public Model ToModel() => new(Name, m =>
    {
        var figure = new Figure(m, Physique);
        Dress(figure);
        Prop?.Invoke(figure.Hand);
    });

    public Sprite PortraitOf(Model model) => new ModelSprite(model)
    {
        Yaw = -16,
        Pitch = 8,
        Focus = (Figure.HeadCentre(Physique.Stature) + Vector3.UnitY * 0.4f, PortraitRadius * (float)Physique.Stature),
    };
}
