namespace Quillmoor.Visitors;

/// <summary>
/// A picture that bobs above a character, or above what they work at, clear of the buttons of the head-up display. A tap on it
/// counts as a tap on them.
/// </summary>
public class HoverSign(Sprite sprite, float side) : Component
{
    private const float Bob = 0.6f;
    private const float BobSpeed = 4;

    protected Billboard Picture { get; } = new() { Sprite = sprite, Size = side };

    public Node Hang(Node over, float height) =>
        new Node(GetType().Name, over) { LocalPosition = Vector3.UnitY * height, Layer = Layers.Interactables }.Add(this).Node;

    protected override void OnCreated()
    {
        var shown = new Node(nameof(Picture), Node) { LocalPosition = Vector3.UnitY * side / 2, Layer = Layers.Interactables }.Add(Picture).Node;
        if (FindAbove<FarmCharacter>() != null)
        {
            // On the picture, so that the tap goes where the picture is moved to.
            shown.Add(new BoxCollider { Size = new Vector3(side) });
        }
    }

    /// <summary>Where the picture is on the screen now, in canvas units; none while it is out of view.</summary>
    public (Vector2 Min, Vector2 Max)? ScreenBox
    {
        get
        {
            if (!Picture.Node.IsActive || Camera.Main is not { } camera)
            {
                return null;
            }
            var centre = Picture.Node.Position;
            var middle = camera.WorldToScreen(centre);
            var perUnit = MathF.Abs(camera.WorldToScreen(centre + camera.Node.Up).Y - middle.Y);
            return ScreenExtent.Around(middle, new Vector2(perUnit * side / 2));
        }
    }

    protected override void OnUpdate()
    {
        Picture.Node.LocalPosition = Vector3.UnitY * (side / 2 + Bob * (float)Math.Sin(Time.Elapsed * BobSpeed));
        HudButtonClearance.KeepClear(Picture, Node.Parent?.Position ?? Node.Position);
    }
}
