namespace Quillmoor.Engine;

/// <summary>A picture in the world, centred on its node, that always faces the camera.</summary>
public sealed class Billboard : Visual
{
    public Sprite? Sprite { get; set; }

    /// <summary>Its height in world units, before the node's scale.</summary>
    public float Size { get; set; } = 10;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Drawn over all the world, whatever stands nearer; see <see cref="WorldDrawList.OverTheWorld"/>.</summary>
    public bool OverTheWorld { get; init; }

    protected override void Draw(WorldDrawList list)
    {
        if (Sprite != null)
        {
            var size = Node.WorldScale * Size;
            list.Add(Sprite, Node.Position, list.View.Right * size.X * Sprite.Aspect, list.View.Up * size.Y, Tint, OverTheWorld);
        }
    }
}
