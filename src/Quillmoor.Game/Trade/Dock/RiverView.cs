/*
 * Draws the river with the ship as a separate picture on top, and each frame sets that ship's tilt
 * and height from the elapsed time.
 */
namespace Quillmoor.Trade;

/// <summary>A picture of the river on which the ship rocks.</summary>
public sealed class RiverView : Widget
{
    private const float Aspect = 3.2f;
    private const float RockDegrees = 1.6f;
    private const float BobHeight = 4;

    private static readonly Sprite ShipPicture = new ModelSprite(Models.Get("Ship")) { Yaw = 74, Pitch = 10 };

    private readonly Picture ship;

    public RiverView(float width)
    {
        var height = width / Aspect;
        ship = new Picture(ShipPicture, height * 1.25f);
        this.Sized(width, height).Add([new Picture(Icons.Get("river")).Covering(), new Widget { ship }.Over(Anchors.Center, 0, height * 0.04f)]);
    }

    protected override void OnUpdate()
    {
        // Both swings share one angle, so the tilt is greatest at mid-height; a full cycle takes
        // pi seconds.
        var (sin, cos) = double.SinCos(Time.Elapsed * 2);
        (ship.Rotation, ship.Position) = (RockDegrees * (float)sin, new Vector2(0, BobHeight * (float)cos));
    }
}
