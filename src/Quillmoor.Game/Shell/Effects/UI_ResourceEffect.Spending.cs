namespace Quillmoor.Shell;

// What is spent sinks and fades, one item after another.
public sealed partial class UI_ResourceEffect
{
    private const float SpendSeconds = 1.5f;
    private const float SpendScale = 1 / 1.2f;

    public void RemoveResourceEffect(EffectPlace place, IReadOnlyList<StrResRemoveEffect> resources) =>
        StartTask(Sink(resources, seconds => place.InUI
            ? new Vector2(place.Position.X, place.Position.Y + 15 - 40 * seconds)
            : EffectPlace.OnScreen(place.Position + new Vector3(0, 19 - 5 * seconds, 0))));

    private IEnumerator<Wait> Sink(IReadOnlyList<StrResRemoveEffect> resources, Func<float, Vector2> placeAfter)
    {
        foreach (var spent in resources)
        {
            var icon = Add(new FlyingIcon(spent.sprite, $"- {spent.amountRemoved}", placeAfter(0)) { Scale = new Vector2(SpendScale) });
            yield return Wait.Tween(SpendSeconds, t =>
            {
                icon.Position = placeAfter(t * SpendSeconds);
                icon.Alpha = MathF.Min(1, 2 - 2 * t);
            });
            screens.UpdateCoinsStats();
            icon.DestroyNow();
        }
    }
}
