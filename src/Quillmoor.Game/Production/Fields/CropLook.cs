namespace Quillmoor.Production;

/// <summary>The plants on a field, through their four stages to the stubble.</summary>
/// <param name="footprint">The field's size on the ground (x, z).</param>
public sealed class CropLook(Vector2 footprint) : Component
{
    private const int RipeStage = 3;
    private const int HarvestedStage = 4;
    private const float StubbleSeconds = 2;
    private const float SproutSeconds = 0.35f;

    /// <summary>Fields found ripe on loading start to sway at random within this time, so that they are not in step.</summary>
    private const float LongestRipeDelay = 1.5f;

    private Node? plants;

    /// <summary>
    /// Ripe wheat or corn stands far taller than the field's own box, and its leaves and swaying ears reach out past its edges: this
    /// box holds the plants wherever the wind carries them, so that a press on what is drawn of them is a press on their field and
    /// not on whatever lies behind. It is hollow and has no floor, so the air between, above and beside the stalks still lets a
    /// press through to the grass.
    /// </summary>
    private BoxCollider reach = null!;

    /// <summary>0 to 3; -1 on a bare field.</summary>
    public int Stage { get; private set; } = -1;

    public void CheckHarvestState(Resource crop, float shareLeft, bool fromStart = false)
    {
        var stage = shareLeft > 0.7f ? 0 : shareLeft > 0.3f ? 1 : shareLeft > 0 ? 2 : RipeStage;
        if (stage == Stage)
        {
            return;
        }
        Stage = stage;
        var shown = plants = Replace(crop, stage);
        Reach(Models.Get($"{crop}.{stage}").SwayBounds);
        Animate(SproutSeconds, share => shown.LocalScale = new Vector3(1, float.Lerp(0.5f, 1, share), 1), Ease.OutBack);
        if (stage == RipeStage)
        {
            var animator = shown.Get<Animator>()!;
            animator.CallLater(fromStart ? Dice.Real(0, LongestRipeDelay) : 0, () => animator.SetTrigger(Triggers.HarvReady));
        }
    }

    public void ShowHarvested(Resource crop)
    {
        var stubble = Replace(crop, HarvestedStage);
        stubble.Get<Animator>()!.SetTrigger(Triggers.FinalState);
        stubble.Destroy(StubbleSeconds);
        (plants, Stage) = (stubble, -1);
        reach.Enabled = false;
        Effects.Leaves(Node.Position);
    }

    protected override void OnCreated() => reach = Node.Add(new BoxCollider { IsHollow = true, HasFloor = false, Enabled = false });

    private void Reach((Vector3 Min, Vector3 Max) plants)
    {
        var half = new Vector3(footprint.X, 0, footprint.Y) / 2;
        var (min, max) = (Vector3.Min(plants.Min, -half) with { Y = 0 }, Vector3.Max(plants.Max, half));
        (reach.Size, reach.Center) = (max - min, (min + max) / 2);
        reach.Enabled = true;
    }

    private Node Replace(Resource crop, int stage)
    {
        plants?.DestroyNow();
        return Models.Get($"{crop}.{stage}").Instantiate(Node);
    }
}
