/*
 * Shows a helper's name on a button at a point in the world; Disappear makes it rise, fade and
 * destroy itself.
 */
namespace Quillmoor.Production;

/// <summary>A bubble over a revived plant with the name of the friend who helped.</summary>
public sealed class UI_HelpersGatherElem : WorldAnchor
{
    private const float RiseHeight = 5;
    private const float RiseSeconds = 0.5f;
    private const float FadeSeconds = 0.2f;

    private readonly Button btnHelperPushed;

    public UI_HelpersGatherElem(string helper, Vector3 point, Action onPushed)
    {
        Point = point;
        btnHelperPushed = Add(
            new Button(Theme.Quiet.Compact, onPushed) { new Picture(Icons.Get("heart"), 48), new Label(Theme.Number, helper).OneLine() });
    }

    public void Disappear()
    {
        // The click handler doubles as the flag for a bubble still in place. Clearing it ends
        // further presses and keeps a second call from starting another animation.
        if (btnHelperPushed.OnClick != null)
        {
            btnHelperPushed.OnClick = null;
            StartTask(DisappearCoRo());
        }
    }

    private IEnumerator<Wait> DisappearCoRo()
    {
        var start = Point;
        // Measured from the fixed start, so that the steps do not add up.
        yield return Wait.Tween(RiseSeconds, share => Point = start + Vector3.UnitY * RiseHeight * share);
        yield return Wait.Tween(FadeSeconds, share => Alpha = 1 - share);
        Destroy();
    }
}
