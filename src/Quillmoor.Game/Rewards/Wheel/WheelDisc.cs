namespace Quillmoor.Rewards;

/// <summary>The wheel on screen: a disc of prizes in a rim of lamps, under a needle. Angles are degrees anticlockwise; it turns clockwise.</summary>
public sealed class WheelDisc : Widget
{
    private const float Side = 780;
    private const float SlotDegrees = 360f / WheelRules.ITEM_CNT;

    /// <summary>The angle at which slot 0 lies under the needle.</summary>
    private const float FirstSlotAngle = 212;

    private const float Speed = 200;
    private const float LeastSeconds = 0.75f;
    private const float MostExtraSeconds = 5;

    /// <summary>How far from a slot's middle a spin may stop: well inside it, so that neither the needle nor a peg bent against it
    /// seems to point at the neighbour, and the last peg passes long enough before the stop for the needle to spring back.</summary>
    private const float StopSpread = SlotDegrees * 0.2f;

    /// <summary>
    /// The least speed, in degrees a second, at which the slowing wheel passes into the slot where it stops. Slower than this it
    /// seems to have stopped already, above all when frames come slowly, and a wheel that crept from there into the next slot
    /// would seem to pay another prize than the one it showed.
    /// </summary>
    private const float LastPegSpeed = 40;

    /// <summary>Slows the wheel so that it is still turning at <see cref="LastPegSpeed"/> when it passes its last peg, however
    /// near that peg it stops.</summary>
    private const float Braking = LastPegSpeed * LastPegSpeed / (2 * (SlotDegrees / 2 - StopSpread));

    private const float CoastSeconds = Speed / Braking;
    private const float CoastDegrees = Speed * CoastSeconds / 2;

    private const int LampCount = 16;
    private const float LampSeconds = 0.3f;

    private readonly Widget disc = new() { new Picture(WheelArt.Disc, Side * 0.87f) };
    private readonly Picture[] itemSlots = new Picture[WheelRules.ITEM_CNT];
    private readonly Label[] countSlots = new Label[WheelRules.ITEM_CNT];
    private readonly Picture[] lights = new Picture[LampCount];
    private readonly Tongue needle = new();

    /// <summary>
    /// The spin last aimed: the angle that it starts from, how far it is driven before it is let go, and the seconds that it has
    /// played. A spin put away while it turns goes on from where it was, not from the start, lest a slowing wheel speed up again.
    /// </summary>
    private (float Start, float Driven, float Played) spin;

    public WheelDisc()
    {
        this.Sized(Side).Add([new Picture(WheelArt.Rim, Side), disc]);
        for (int slot = 0; slot < WheelRules.ITEM_CNT; slot++)
        {
            var prize = new Column(gap: 0) { (itemSlots[slot] = new Picture(size: 112)), (countSlots[slot] = new Label(Theme.Outlined).OneLine().Tall(44)) };
            disc.Add(OnCircle(prize, slot * SlotDegrees, Side * 0.275f));
        }
        for (int lamp = 0; lamp < LampCount; lamp++)
        {
            lights[lamp] = Add(OnCircle(new Picture(WheelArt.Lamp, 52), (lamp + 0.5f) * 360 / LampCount, Side * 0.462f));
        }
        Add(new Panel(Theme.Pill) { new Picture(Icons.Get("star"), 92) }.Sized(140));
        Add(needle.Over(Anchors.Top, 0, -12));
        Angle = 0;
    }

    public float Angle
    {
        get;
        private set
        {
            field = value;
            disc.Rotation = value - FirstSlotAngle;
        }
    }

    public bool LightsRun { get; set; }

    public int SlotAtNeedle => SlotAt(Angle);

    public void ShowPrize(int slot, Sprite picture, string count) => (itemSlots[slot].Sprite, countSlots[slot].Text) = (picture, count);

    /// <summary>
    /// Chooses how the next spin goes, to stop somewhere well inside the target's slot, which is the prize. The prize is known
    /// before the wheel turns, so that a game closed while it turns has still won it.
    /// </summary>
    public int AimAt(int target)
    {
        float start = Wrap(Angle);
        float driven = Speed * (LeastSeconds + Dice.Real(0, MostExtraSeconds));
        float stopAt = FirstSlotAngle + target * SlotDegrees + Dice.Real(-StopSpread, StopSpread);
        spin = (start, driven + Wrap(start - driven - CoastDegrees - stopAt), 0);
        return target;
    }

    /// <summary>
    /// Runs the spin last aimed, or the rest of it, for a while and lets it go so that it coasts to its stop, where it stays: the
    /// wheel does not move again once it rests, lest the player see it jump to another prize.
    /// </summary>
    public IEnumerator<Wait> SpinCoRo()
    {
        // The angle is a function of the time, so that no frame, however long, can miss the point of letting go.
        for (float seconds = spin.Driven / Speed + CoastSeconds; spin.Played < seconds; spin.Played += Time.Delta)
        {
            float coasted = MathF.Max(0, spin.Played - spin.Driven / Speed);
            TurnTo(spin.Start - Speed * spin.Played + Braking * coasted * coasted / 2);
            yield return Wait.NextFrame;
        }
        TurnTo(Wrap(spin.Start - spin.Driven - CoastDegrees));
    }

    protected override void OnUpdate()
    {
        int lit = LightsRun ? (int)(Time.Elapsed / LampSeconds) % 4 : -1;
        for (int lamp = 0; lamp < LampCount; lamp++)
        {
            lights[lamp].Sprite = lamp % 4 == lit ? WheelArt.LitLamp : WheelArt.Lamp;
        }
    }

    private static int SlotAt(float angle) => (int)Wrap(angle - FirstSlotAngle + SlotDegrees / 2) / (int)SlotDegrees % WheelRules.ITEM_CNT;

    private static float Wrap(float degrees) => degrees - 360 * MathF.Floor(degrees / 360);

    private static T OnCircle<T>(T widget, float clockwiseFromTop, float radius) where T : Widget
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(clockwiseFromTop));
        widget.Rotation = -clockwiseFromTop;
        return widget.Over(Anchors.Center, sin * radius, cos * radius);
    }

    private void TurnTo(float angle)
    {
        int before = SlotAtNeedle;
        Angle = angle;
        if (SlotAtNeedle != before)
        {
            needle.Flick();
        }
    }
}
