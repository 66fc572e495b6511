namespace Quillmoor.Engine;

/// <summary>A part's pose some seconds into a clip.</summary>
public delegate Pose Motion(float seconds);

/// <summary>The motions that most clips are made of. Turns are (pitch, yaw, roll) in degrees; a phase is a share of the period.</summary>
public static class Motions
{
    /// <summary>Shrunk to nothing.</summary>
    public static Motion Gone { get; } = _ => new Pose(Growth: -Vector3.One);

    public static Motion Hold(Xyz turn = default, Xyz offset = default, Xyz growth = default) => _ => new Pose(offset, turn, growth);

    public static Motion Spin(Xyz degreesPerSecond) => seconds => new Pose(Turn: (Vector3)degreesPerSecond * seconds);

    /// <summary>Turns to and fro about rest.</summary>
    public static Motion Swing(Xyz turn, double period, double phase = 0) => seconds =>
        new Pose(Turn: (Vector3)turn * Wave(seconds, period, phase));

    /// <summary>Moves to and fro about rest.</summary>
    public static Motion Bob(Xyz offset, double period, double phase = 0) => seconds =>
        new Pose((Vector3)offset * Wave(seconds, period, phase));

    /// <summary>Leaves rest and bounces back onto it, once a period.</summary>
    public static Motion Hop(Xyz offset, double period, double phase = 0) =>
        seconds => new Pose((Vector3)offset * Math.Abs(Wave(seconds, period * 2, phase / 2)));

    /// <summary>Swells and shrinks about rest.</summary>
    public static Motion Pulse(Xyz growth, double period, double phase = 0) =>
        seconds => new Pose(Growth: (Vector3)growth * Wave(seconds, period, phase));

    /// <summary>Appears, travels and vanishes again, over and over: a bubble, a drip, goods on a belt.</summary>
    public static Motion Drift(Xyz offset, double period, double phase = 0) => seconds =>
    {
        var share = (float)((seconds / period + phase) % 1);
        return new Pose((Vector3)offset * share, Growth: new Vector3(Math.Min(1, 5 * Math.Min(share, 1 - share)) - 1));
    };

    /// <summary>Squashes and springs back to rest.</summary>
    public static Motion Squash(double depth, double duration) => seconds =>
    {
        var left = (float)Math.Max(0, 1 - seconds / duration);
        var squash = (float)depth * Wave(seconds, duration / 2, 0) * left * left;
        return new Pose(Growth: new Vector3(squash / 2, -squash, squash / 2));
    };

    /// <summary>Eases from rest through poses at the given seconds and stays at the last.</summary>
    public static Motion Keys(params (double Seconds, Pose Pose)[] keys) => seconds =>
    {
        (double Seconds, Pose Pose) before = default;
        foreach (var key in keys)
        {
            if (seconds < key.Seconds)
            {
                var share = (float)((seconds - before.Seconds) / (key.Seconds - before.Seconds));
                return Pose.Lerp(before.Pose, key.Pose, share * share * (3 - 2 * share));
            }
            before = key;
        }
        return before.Pose;
    };

    /// <summary>Starts a motion afresh every period.</summary>
    public static Motion Every(double period, Motion motion) => seconds => motion(seconds % (float)period);

    /// <summary>A pose for <see cref="Keys"/>.</summary>
    public static Pose Posed(Xyz turn = default, Xyz offset = default, Xyz growth = default) => new(offset, turn, growth);

    private static float Wave(float seconds, double period, double phase) => (float)Math.Sin((seconds / period + phase) * Math.Tau);
}
