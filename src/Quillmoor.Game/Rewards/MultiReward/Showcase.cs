/*
 * Lays a pulsing picture over a sunburst 1.6 times its side, which OnUpdate turns by the time
 * passed, so that a full turn takes about 26 seconds at any frame rate.
 */
namespace Quillmoor.Rewards;

/// <summary>A picture that bobs in turning rays of light.</summary>
public sealed class Showcase : Widget
{
    private const float RayDegreesPerSecond = 14;
    private const float RayReach = 1.6f;

    private readonly Picture rays;

    public Showcase(Sprite picture, float side)
    {
        this.Sized(side).ClickThrough();
        rays = Add(new Picture(Skies.Sunburst, side * RayReach).Over(Anchors.Center));
        Add(new Pulse(swell: 0.03f, bob: side / 40) { new Picture(picture, side) });
    }

    protected override void OnUpdate() => rays.Rotation -= RayDegreesPerSecond * Time.Delta;
}
