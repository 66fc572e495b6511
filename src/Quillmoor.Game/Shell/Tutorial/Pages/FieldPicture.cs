using System.Collections.Concurrent;

namespace Quillmoor.Shell;

/// <summary>
/// A field of wheat on a page. The soil and every stage of the crop are drawn to one scale, so that they lie on each other.
/// </summary>
public sealed class FieldPicture : Widget
{
    public const int Sprouting = 0;
    public const int Ripe = 3;

    private const float Side = 280;

    private static readonly ConcurrentDictionary<string, Sprite> Sprites = [];

    private readonly Picture crop = new(size: Side);

    public FieldPicture(int? stage)
    {
        Add([new Picture(SpriteOf(nameof(GridElement.HarvestGround)), Side), crop]);
        Show(stage);
    }

    /// <param name="stage">None for bare soil.</param>
    public void Show(int? stage) => crop.Sprite = stage == null ? null : SpriteOf($"{Resource.Wheat}.{stage}");

    private static Sprite SpriteOf(string model) =>
        Sprites.GetOrAdd(model, name => new ModelSprite(Models.Get(name)) { Focus = (Vector3.UnitY * 2, 8), Pitch = 38 });
}
