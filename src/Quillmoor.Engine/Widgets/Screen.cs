namespace Quillmoor.Engine;

/// <summary>
/// A dialog, panel or bar that covers its parent and is switched as a whole. It starts hidden. <see cref="Build"/> runs when it is
/// added to its parent, so the fields set there can be used before it is first shown.
/// </summary>
public abstract class Screen : Widget
{
    private const float FadeSeconds = 0.12f;

    private bool built;
    private double goneAt;

    protected Screen() => this.Covering().Hidden();

    // A hidden screen is inactive at once, and only its picture lingers.
    private protected override float Presence => Active ? 1 : (float)((goneAt - Time.Elapsed) / FadeSeconds);

    public virtual void Show() => Active = true;

    public virtual void Hide()
    {
        if (IsActive)
        {
            goneAt = Time.Elapsed + FadeSeconds;
        }
        Active = false;
    }

    protected abstract Widget Build();

    private protected sealed override void OnAttaching()
    {
        if (!built)
        {
            built = true;
            // Built while detached, so that no hook of this screen or its parts runs before the whole tree stands.
            Add(Build());
        }
    }
}
