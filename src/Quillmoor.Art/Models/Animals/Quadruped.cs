namespace Quillmoor.Art;

/// <summary>The measures of a four-legged animal.</summary>
/// <param name="Hip">Where the right hind leg joins; the others mirror it. Its height is the legs' length.</param>
/// <param name="Neck">The head's pivot.</param>
/// <param name="Stride">Seconds for one pace of all four legs.</param>
internal sealed record Frame(Xyz Hip, Xyz Neck, Xyz Tail, double Stride);

/// <summary>
/// The rig of every four-legged animal. The torso's pen has the ground as its origin; the head's and tail's have their pivots.
/// </summary>
internal sealed class Quadruped
{
    private readonly Frame frame;
    private readonly List<(MeshBuilder Pen, bool Front, int Outwards, double Phase)> legs = [];

    public Quadruped(MeshBuilder m, Frame frame, Color leg, Color foot, double legRadius)
    {
        this.frame = frame;
        var hip = frame.Hip;
        Torso = m.LeapsWhenCollected(3).At(0, hip.Y, 0).Part("Torso").At(0, -hip.Y, 0);
        Head = Torso.At(frame.Neck).Part("Head");
        Tail = Torso.At(frame.Tail).Part("Tail");
        foreach (var (x, z) in new[] { (1, -1), (-1, -1), (1, 1), (-1, 1) })
        {
            var pen = Torso.At(hip.X * x, hip.Y, hip.Z * z).Part("Leg");
            pen.Smooth.Lathe(leg, (0, 0, 0), 6, (legRadius * 0.85, 0.7 - hip.Y), (legRadius * 1.15, 0.3), (0, 0.8))
                .Lathe(foot, (0, -hip.Y, -0.05), 6, (0, 0), (legRadius * 1.1, 0), (legRadius * 0.9, 0.75));
            legs.Add((pen, z < 0, x, x == z ? 0 : 0.5));
        }

        Torso.On(Model.Idle, Pulse((0.015, 0.02, 0), 2.4));
        Head.On(Model.Idle, Every(7, Keys(
            (0.8, Posed((4, 22, 0))), (2, Posed((4, 22, 6))), (2.8, Posed((-38, 0, 0), (0, -0.6, 0))),
                (3.3, Posed((-30, 5, 0), (0, -0.6, 0))),
            (3.8, Posed((-38, -5, 0), (0, -0.6, 0))), (4.8, Posed((4, -18, 0))), (6, Posed((4, -18, -5))), (7, default))));
        Tail.Always(Swing((0, 18, 14), frame.Stride * 1.3));
        Gait(Moves.Walk, frame.Stride, 28);
    }

    public MeshBuilder Torso { get; }
    public MeshBuilder Head { get; }
    public MeshBuilder Tail { get; }

    /// <summary>In a pen, an animal slumps when hungry and bounces when it has something to give.</summary>
    public Quadruped Penned()
    {
        LieDown(Moves.Hungry);
        Head.On(Moves.Hungry, Hold((-14, 0, 10)), Swing((3, 12, 0), 4.2));
        Torso.On(Moves.CollectReady, Hop((0, 0.5, 0), 0.6), Pulse((0.03, -0.03, 0), 0.6, 0.25));
        Head.On(Moves.CollectReady, Hold((14, 0, 0)), Swing((0, 0, 10), 1.2));
        return this;
    }

    /// <summary>A pet runs, trudges when hungry, eats and sleeps.</summary>
    public Quadruped Pet()
    {
        Gallop();
        Gait(Moves.Hungry, frame.Stride * 1.5, 18);
        Head.On(Moves.Hungry, Hold((-26, 0, 0), (0, -0.5, 0)));
        Tail.On(Moves.Hungry, Hold((65, 0, 0)));
        Stoop(Moves.Eat, Swing((8, 0, 0), 0.35));
        LieDown(Moves.Sleep);
        Head.On(Moves.Sleep, Hold((-14, 28, 16), (0, -0.9, 0)));
        Tail.On(Moves.Sleep, Hold((60, 50, 0)));
        return this;
    }

    /// <summary>A companion runs, sits, sniffs about and barks.</summary>
    public Quadruped Companion()
    {
        const double Lean = 30;
        const double BarkSeconds = 0.5;
        Gallop();
        Torso.On(Moves.Sit, Hold((Lean, 0, 0), (0, -frame.Hip.Z * 0.42, 0)), Pulse((0.02, 0.02, 0), 0.5));
        Head.On(Moves.Sit, Hold((-20, 0, 0)), Swing((0, 10, 12), 3));
        legs.ForEach(leg => leg.Pen.On(Moves.Sit, Hold((leg.Front ? -Lean : 80 - Lean, 0, 0))));
        Stoop(Moves.Sniff, Swing((0, 25, 0), 1.8));
        Torso.On(Moves.Bark, Hop((0, 0.9, 0), BarkSeconds), Swing((7, 0, 0), BarkSeconds));
        Head.On(Moves.Bark, Hold((16, 0, 0)), Swing((16, 0, 0), BarkSeconds), Pulse((0.05, 0.08, 0.05), BarkSeconds));
        Tail.On(Moves.Bark, Swing((0, 35, 0), 0.22));
        return this;
    }

    private void Gait(string clip, double period, double swing)
    {
        Torso.On(clip, Hop((0, 0.25, 0), period / 2), Swing((0, 0, 3), period));
        Head.On(clip, Swing((5, 0, 0), period / 2));
        legs.ForEach(leg => leg.Pen.On(clip, Swing((swing, 0, 0), period, leg.Phase)));
    }

    private void Gallop()
    {
        var period = frame.Stride * 0.75;
        Torso.On(Moves.Run, Hop((0, 1, 0), period), Swing((9, 0, 0), period));
        Head.On(Moves.Run, Swing((-8, 0, 0), period));
        legs.ForEach(leg => leg.Pen.On(Moves.Run, Swing((48, 0, 0), period, (leg.Front ? 0 : 0.5) + leg.Phase / 5)));
    }

    private void Stoop(string clip, Motion busy)
    {
        Torso.On(clip, Hold((-10, 0, 0)));
        Head.On(clip, Hold((-38, 0, 0), (0, -0.7, -0.3)), busy);
        Tail.On(clip, Swing((0, 25, 0), 0.3));
    }

    private void LieDown(string clip)
    {
        Torso.On(clip, Hold(offset: (0, 0.7 - frame.Hip.Y, 0)), Pulse((0.03, 0.035, 0), 2.8));
        legs.ForEach(leg => leg.Pen.On(clip, Hold((88, leg.Front ? 0 : leg.Outwards * -35, 0), growth: (0, -0.3, 0))));
    }
}
