/*
 * Shows a good as a picture that grows into view after a delay and then hops on a steady beat.
 * OnCreated starts the one coroutine that runs all of this, and picking destroys the node.
 */
namespace Quillmoor.Production;

/// <summary>
/// A finished good that waits at its producer, and hops now and then to be noticed. The producer decides what picking it earns.
/// </summary>
public sealed class PickableResource(SO_ResourceData good, float animDelay) : Component
{
    private const float Size = 8;
    private const float PingInterval = 2;
    private const float PingSeconds = 0.4f;
    private const float HopHeight = 1.6f;

    public SO_ResourceData Good => good;
    public Resource GetResourceDef => good.Resource_Def;
    public ResCategory GetResourceCat => good.ResCat;
    public int GetAmountProduced => good.AmountProduced;

    public void PickProductionBuildingResource() => Node.Destroy();

    protected override void OnCreated() => StartTask(PingCoRo());

    private IEnumerator<Wait> PingCoRo()
    {
        yield return Wait.Seconds(animDelay);
        // Raised by half its size, so that its lower edge, not its middle, is level with the node.
        var picture = new Node("Picture", Node) { LocalPosition = Vector3.UnitY * Size / 2 };
        picture.Add(new Billboard { Sprite = good.sprActive, Size = Size });
        Action<float> grow = share => picture.LocalScale = new Vector3(share);
        // Keeps the resting height of 4 as its base: a share of 1 lifts the middle to 5.6.
        Action<float> hop = share => picture.LocalPosition = Vector3.UnitY * (Size / 2 + HopHeight * share);
        yield return Wait.Tween(PingSeconds, grow, Ease.OutBack);
        while (true)
        {
            // The hop's own time is taken off, so 1.6 seconds of rest and 0.4 of hop make a beat
            // of 2.
            yield return Wait.Seconds(PingInterval - PingSeconds);
            yield return Wait.Tween(PingSeconds, hop, Ease.Hump);
        }
    }
}
