/*
 * Gives the parts of a Figure their motions, clip by clip. The Figure's constructor calls Teach
 * last, because hips, chest, neck, arms and legs must exist by then. Teach sets the guitar clip
 * itself and leaves the rest to Idles, Walks and Cheers, which use BothArms and Stride to spread a
 * motion over the limbs. Angles are triples of pitch, yaw and roll in degrees, and times are in
 * seconds.
 */
namespace Quillmoor.Art;

/// <summary>The clips of the people's rig. A limb's pitch swings it forwards; an arm's roll lifts it sideways.</summary>
internal static class Gestures
{
    private const double CheerSeconds = 2;

    public static void Teach(Figure figure)
    {
        Idles(figure);
        Walks(figure);
        Cheers(figure);

        // The periods of this clip are 0.61 halved or doubled (0.305, 1.22, 2.44), so that all
        // parts keep one beat. Change them together.
        figure.Chest.On(Moves.PlayGuitar, Swing((0, 6, 5), 1.22));
        figure.Neck.On(Moves.PlayGuitar, Swing((7, 0, 0), 0.61), Hold((0, 0, 6)));
        figure.Arms[0].On(Moves.PlayGuitar, Hold((82, -28, 0)), Swing((0, 7, 0), 2.44));
        figure.Arms[1].On(Moves.PlayGuitar, Hold((56, -25, 28)), Swing((10, 0, 0), 0.305));
        figure.Legs[1].On(Moves.PlayGuitar, Hold((12, 0, 0)), Hop((0, 0.3, 0), 0.61));
    }

    private static void Idles(Figure figure)
    {
        // The plain idle and its three variants share this breathing; variants 1 and 2 get more
        // below. The neck's 5.2 is two breaths of 2.6, so the two stay in step.
        foreach (var clip in new[] { Model.Idle, Moves.Idle(0), Moves.Idle(1), Moves.Idle(2) })
        {
            figure.Chest.On(clip, Pulse((0.012, 0.02, 0.012), 2.6));
            figure.Neck.On(clip, Swing((0, 5, 3), 5.2));
            figure.BothArms(clip, (side, _) => Swing((0, 0, 3 * side), 2.6));
        }

        // Two keys with the same pose hold the head still: it looks one way from 0.6 to 1.8, the
        // other from 2.6 to 3.8, and is back at rest by 4.5, before the round of 5 starts again.
        figure.Neck.On(Moves.Idle(1), Every(5, Keys(
            (0.6, Posed((4, 38, 0))), (1.8, Posed((4, 38, 0))), (2.6, Posed((4, -38, 0))), (3.8, Posed((4, -38, 0))), (4.5, default))));
        figure.Chest.On(Moves.Idle(1), Swing((0, 8, 0), 5));

        // Negative rolls lift this arm, because Arms[1] is on the side where BothArms gives -1.
        var (high, low) = (Posed((0, 0, -135)), Posed((0, 0, -95)));
        figure.Arms[1].On(Moves.Idle(2), Every(5, Keys((0.4, high), (0.65, low), (0.9, high), (1.15, low), (1.4, high), (2, default))));
        figure.Hips.On(Moves.Idle(2), Swing((0, 0, 2.5), 2.5));
    }

    private static void Walks(Figure figure)
    {
        figure.Stride(Moves.Walk, period: 0.62, legs: 36, arms: 28, bounce: 0.35);

        figure.Stride(Moves.WalkSad, period: 0.95, legs: 22, arms: 5, bounce: 0.1);
        figure.Chest.On(Moves.WalkSad, Hold((-14, 0, 0)));
        figure.Neck.On(Moves.WalkSad, Hold((-24, 0, 0)), Swing((0, 10, 0), 1.9));
        // The sign is opposite to that of a raised arm, so both arms are drawn in: the 20 degrees
        // built into the arm become 10.
        figure.BothArms(Moves.WalkSad, (side, _) => Hold((14, 0, -10 * side)));

        figure.Stride(Moves.WalkMean, period: 0.9, legs: 26, arms: 10, bounce: 0.2);
        figure.Chest.On(Moves.WalkMean, Hold((-18, 0, 0)), Swing((0, 0, 5), 0.9));
        figure.Neck.On(Moves.WalkMean, Hold((14, 0, 0), (0, -0.2, -0.2)));
        figure.Arms[0].On(Moves.WalkMean, Hold((30, 0, 0)));
        figure.Arms[1].On(Moves.WalkMean, Hold((-45, 0, 18)));
    }

    private static void Cheers(Figure figure)
    {
        var (jump, dance, twirl, clap) = (Moves.Victory(0), Moves.Victory(1), Moves.Victory(2), Moves.Victory(3));
        foreach (var clip in new[] { jump, dance, twirl, clap })
        {
            figure.Neck.OneShot(clip, CheerSeconds).On(clip, Hold((10, 0, 0)));
        }

        figure.Hips.On(jump, Hop((0, 2.2, 0), 0.5));
        figure.BothArms(jump, (side, _) => Hold((0, 0, 110 * side)), (side, _) => Swing((0, 0, 14 * side), 0.5));

        figure.Hips.On(dance, Swing((0, 18, 8), 0.66), Hop((0, 0.6, 0), 0.33));
        // The swing is not multiplied by the side, so the arms take turns: at +45 one is at 115,
        // high up, and the other at -25, nearly down.
        figure.BothArms(dance, (side, _) => Hold((0, 0, 70 * side)), (_, _) => Swing((0, 0, 45), 0.66));

        // In thirds, because a turn from key to key goes the short way round.
        figure.Hips.On(
            twirl, Every(1, Keys((0.3, Posed((0, 120, 0), (0, 1.6, 0))), (0.5, Posed((0, 240, 0), (0, 1.6, 0))), (0.8, default))));
        figure.BothArms(twirl, (side, _) => Hold((0, 0, 70 * side)));

        figure.Hips.On(clap, Hop((0, 0.5, 0), 0.33));
        figure.BothArms(clap, (side, _) => Hold((80, 32 * side, 0)), (side, _) => Swing((0, 18 * side, 0), 0.33));
    }

    private static void Stride(this Figure figure, string clip, double period, double legs, double arms, double bounce)
    {
        // The body hops twice in a period, once for each leg's step.
        figure.Hips.On(clip, Hop((0, bounce, 0), period / 2, 0.5), Swing((0, 5, 2), period));
        // The minus sets each arm against the leg of its own side, which has the same phase.
        figure.BothArms(clip, (_, phase) => Swing((-arms, 0, 0), period, phase));
        foreach (var (index, leg) in figure.Legs.Index())
        {
            // Dividing by 2.0 gives phases 0 and 0.5. Whole-number division would give 0 for both,
            // and the legs would swing together.
            leg.On(clip, Swing((legs, 0, 0), period, index / 2.0));
        }
    }

    /// <param name="motions">Each is given the arm's side (1 or -1) and its phase in a stride.</param>
    private static void BothArms(this Figure figure, string clip, params Func<int, double, Motion>[] motions)
    {
        foreach (var (index, arm) in figure.Arms.Index())
        {
            // Index 0 becomes side 1 with phase 0, and index 1 becomes side -1 with phase 0.5.
            arm.On(clip, [.. motions.Select(motion => motion(1 - 2 * index, index / 2.0))]);
        }
    }
}
