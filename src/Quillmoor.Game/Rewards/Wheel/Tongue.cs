namespace Quillmoor.Rewards;

/// <summary>The wheel's needle, which each passing peg bends aside with a click.</summary>
public sealed class Tongue : Picture
{
    private const float BendDegrees = 28;
    private const float SpringSeconds = 0.2f;

    public Tongue() : base(WheelArt.Needle, 130) => Pivot = new Vector2(0.5f, 0.72f);

    public void Flick()
    {
        AudioManager.Play(Sounds.Tap);
        StopTasks();
        Animate(SpringSeconds, share => Rotation = BendDegrees * (1 - share), Ease.OutBack);
    }
}
