namespace Quillmoor.Shell;

// What is spent sinks and fades, one item after another. A mark that starts where another is still sinking, as when two
// recipes are queued at one building in quick succession, starts above it, so that two "- 1" never read as one "- 11".
public sealed partial class UI_ResourceEffect
{
    private const float SpendSeconds = 1.5f;
    private const float SpendScale = 1 / 1.2f;

    private readonly List<FlyingIcon> sinking = [];

    public void RemoveResourceEffect(EffectPlace place, IReadOnlyList<StrResRemoveEffect> resources) =>
        StartTask(Sink(resources, seconds => place.InUI
            ? new Vector2(place.Position.X, place.Position.Y + 15 - 40 * seconds)
            : EffectPlace.OnScreen(place.Position + new Vector3(0, 19 - 5 * seconds, 0))));

    private IEnumerator<Wait> Sink(IReadOnlyList<StrResRemoveEffect> resources, Func<float, Vector2> placeAfter)
    {
        foreach (var spent in resources)
        {
            var icon = Add(new FlyingIcon(spent.sprite, $"- {LanguageManager.Grouped(spent.amountRemoved)}", placeAfter(0)) { Scale = new Vector2(SpendScale), Sinks = true });
            float? lift = null;
            var overTimers = 0f;
            yield return Wait.Tween(SpendSeconds, t =>
            {
                icon.Position = placeAfter(t * SpendSeconds);
                // Measured once it has been laid out, with its amount.
                lift ??= icon.Size == default ? null : LiftOverSinking(icon);
                icon.Position += new Vector2(0, lift ?? 0);
                // A count-down may come up after the price was spent, as the site of what was bought does; the mark never comes down.
                overTimers = MathF.Max(overTimers, icon.Size == default ? 0 : LiftOverTimers(icon, placeAfter(SpendSeconds) - placeAfter(t * SpendSeconds)));
                icon.Position += new Vector2(0, overTimers);
                icon.Alpha = MathF.Min(1, 2 - 2 * t);
            });
            sinking.Remove(icon);
            screens.UpdateCoinsStats();
            icon.DestroyNow();
        }
    }

    /// <summary>How far up the mark goes to clear the marks still sinking where it starts; it then sinks with them.</summary>
    private float LiftOverSinking(FlyingIcon icon)
    {
        var (min, max) = ScreenExtent.Of(icon);
        var others = sinking.Where(other => other.IsVisible).Select(ScreenExtent.Of).ToList();
        sinking.Add(icon);
        return RisingEffects.LiftOver((min + max) / 2, (max - min) / 2, others);
    }

    /// <summary>
    /// How far up the mark, where it is now, goes to clear the count-downs over the farm all the way that it has yet to sink, as
    /// over the site of a building just bought: "- 1100" over "0:14" would read as neither.
    /// </summary>
    /// <param name="sinkLeft">Screen units that the mark has yet to sink by.</param>
    private float LiftOverTimers(FlyingIcon icon, Vector2 sinkLeft)
    {
        var (min, max) = ScreenExtent.Of(icon);
        var timers = screens.WorldLayer.Children.OfType<UI_WorldCanvasTimer>().Where(timer => timer.IsVisible).Select(ScreenExtent.Of).ToList();
        var (low, high) = (Vector2.Min(min, min + sinkLeft), Vector2.Max(max, max + sinkLeft));
        return RisingEffects.LiftOver((low + high) / 2, (high - low) / 2, timers);
    }
}
