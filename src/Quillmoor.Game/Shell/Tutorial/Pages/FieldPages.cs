/*
 * Acts out the lessons of the wheat field: reaping, sowing, and how one ear becomes two. The first
 * two plug a tool and a FieldPicture into StrokePage, and each stroke changes the crop that the
 * picture shows. SeedPage plays its own Act without a hand, moving the props by themselves.
 */
namespace Quillmoor.Shell;

public sealed class ReapingPage() : StrokePage("tutoPage_ClickRipeField", "tutoPage_HoldSickle", "tutoPage_DragOverFields")
{
    protected override Sprite ToolIcon => Icons.Get("sickle");

    protected override Widget CreateTarget() => new FieldPicture(FieldPicture.Ripe);

    /// <summary>
    /// The cast holds because the targets passed in are the ones that CreateTarget made. A null
    /// stage leaves bare soil, and the wheat rises from it.
    /// </summary>
    protected override void OnStroked(Widget target)
    {
        ((FieldPicture)target).Show(null);
        Yield(Icons.Get(nameof(Resource.Wheat)), target.Position);
    }
}

public sealed class SowingPage() : StrokePage("tutoPage_ClickEmptyField", "tutoPage_HoldWheat", "tutoPage_DragOverFields")
{
    protected override Sprite ToolIcon => Icons.Get(nameof(Resource.Wheat));

    protected override bool SpendsStock => true;

    protected override Widget CreateTarget() => new FieldPicture(null);

    protected override void OnStroked(Widget target) => ((FieldPicture)target).Show(FieldPicture.Sprouting + 1);
}

/// <summary>One ear goes into the ground, and two come out.</summary>
public sealed class SeedPage : TutorialInfo
{
    private static readonly Vector2 Side = new(380, 0);

    public SeedPage() : base("tutoPage_SowOne", "tutoPage_LetItGrow", "tutoPage_ReapTwo") => ShowsPointer = false;

    protected override IEnumerator<Wait> Act()
    {
        var wheat = Icons.Get(nameof(Resource.Wheat));
        var field = Put(new FieldPicture(null), default);
        Put(Tool(wheat), -Side);
        Put(new Picture(Icons.Get("arrow-right"), 80), -Side * 0.58f);
        Put(new Picture(Icons.Get("arrow-right"), 80), Side * 0.55f);
        // A second ear lies over the one in the pill, so the pill still shows its wheat after the
        // seed has slid away.
        var seed = Put(new Picture(wheat, 92), -Side);
        yield return Wait.Seconds(0.3f);
        yield return Wait.For(seed.SlideTo(default, 0.6f));
        seed.FadeTo(0);

        Caption(1);
        // Runs through stages 0 to 3, both ends included, and waits for each bump before the next.
        for (var stage = FieldPicture.Sprouting; stage <= FieldPicture.Ripe; stage++)
        {
            field.Show(stage);
            yield return Wait.For(field.Bump(0.08f));
            yield return Wait.Seconds(0.15f);
        }

        Caption(2);
        Pop(Tool(wheat), default).SlideTo(Side + new Vector2(0, 74), 0.5f);
        Pop(Tool(wheat), default).SlideTo(Side - new Vector2(0, 74), 0.7f);
        // Neither slide is awaited, so this pause lets both finish, the slower in 0.7 seconds, and
        // leaves the result in view before the round ends.
        yield return Wait.Seconds(1.5f);
    }
}
