namespace Quillmoor.Engine;

/// <summary>How far a part is from rest, along its own axes. The default is at rest.</summary>
/// <param name="Turn">Pitch, yaw and roll in degrees.</param>
/// <param name="Growth">Added to a scale of one.</param>
public readonly record struct Pose(Vector3 Offset = default, Vector3 Turn = default, Vector3 Growth = default)
{
    public Vector3 Scale => Vector3.Max(Vector3.One + Growth, new Vector3(0.001f));

    public Quaternion Rotation =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(Turn.Y), float.DegreesToRadians(Turn.X), float.DegreesToRadians(Turn.Z));

    public static Pose operator +(Pose a, Pose b) => new(a.Offset + b.Offset, a.Turn + b.Turn, a.Growth + b.Growth);

    /// <summary>Turns go the short way round, so a wheel that stops does not unwind.</summary>
    public static Pose Lerp(Pose from, Pose to, float share)
    {
        var turn = to.Turn - from.Turn;
        turn -= Vector3.Round(turn / 360) * 360;
        return new(Vector3.Lerp(from.Offset, to.Offset, share), from.Turn + turn * share, Vector3.Lerp(from.Growth, to.Growth, share));
    }
}
