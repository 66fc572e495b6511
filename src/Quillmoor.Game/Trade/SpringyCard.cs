/*
 * Gives a card its press, glow and wiggle. OnPointerDown marks it as pushed and shrinks it;
 * lifting the pointer or leaving the card goes through LetGo, which springs it back and reports
 * its index. The glow and the wiggle wait for the owner, through IsChosen and RotateActive. Bounce
 * and wiggle are separate tasks, since one works on the scale and the other on the rotation.
 */
namespace Quillmoor.Trade;

/// <summary>An order's note or a ship's crate: it ducks under the pointer, is chosen when let go, and wiggles when it is.</summary>
public abstract class SpringyCard : Widget, IPressable, IHoverable
{
    private const float SpringSeconds = 0.03f;
    private const float WiggleSeconds = 0.2f;
    private const float WideSwing = 15;
    private const float BackSwing = 10;

    private readonly Panel glow = new Panel(Theme.SelectedTile).Covering().ClickThrough().Hidden();
    private readonly Action choose;
    private TimedTask? bounce;
    private TimedTask? wiggle;

    protected SpringyCard(int index, Action<int> onChosen)
    {
        choose = () => onChosen(index);
        Add(glow);
    }

    public bool IsChosen
    {
        get => glow.Active;
        set => glow.Active = value;
    }

    public bool IsBeignPushed { get; private set; }

    public void OnPointerDown(PointerEvent eventData)
    {
        IsBeignPushed = true;
        AudioManager.Play(Sounds.Tap);
        RestartTask(ref bounce, SpringScale.Through(this, SpringSeconds, 0.8f));
    }

    public void OnPointerUp(PointerEvent eventData) => LetGo();

    public void OnHover(bool hovered)
    {
        if (!hovered)
        {
            LetGo();
        }
    }

    public void RotateActive() => RestartTask(ref wiggle, WiggleCoRo(side: Dice.Whole(0, 2) == 0 ? 1 : -1));

    /// <summary>
    /// A card hidden in the middle of a press or wiggle would otherwise come back shrunken, tilted
    /// or still pushed.
    /// </summary>
    protected override void OnDisabled() => (IsBeignPushed, Scale, Rotation) = (false, Vector2.One, 0);

    private void LetGo()
    {
        // A pointer that lifts and then leaves calls this twice, but the card is chosen once.
        // Sliding off a pushed card chooses it too.
        if (IsBeignPushed)
        {
            IsBeignPushed = false;
            RestartTask(ref bounce, SpringScale.Through(this, SpringSeconds, 1.2f, 1));
            choose();
        }
    }

    private IEnumerator<Wait> WiggleCoRo(int side)
    {
        (float Angle, float Tolerance)[] swings = [(side * WideSwing, 3), (-side * BackSwing, 3), (0, 0.5f)];
        var velocity = 0f;
        foreach (var (angle, tolerance) in swings)
        {
            // With side 1 the card heads for 15 and turns back once within 3 of it, at 12, then
            // swings towards -10 and at last to 0. The speed carries over from swing to swing,
            // which keeps the turns smooth.
            while (MathF.Abs(Rotation - angle) > tolerance)
            {
                Rotation = Smoothing.Damp(Rotation, angle, ref velocity, WiggleSeconds);
                yield return Wait.NextFrame;
            }
        }
        // The last swing ends up to half a degree off, so the card is set straight.
        Rotation = 0;
    }
}
