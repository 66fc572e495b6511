namespace Quillmoor.Engine;

/// <summary>A rigid piece of a model, or an anchor when it has no mesh.</summary>
/// <param name="Parent">Index in <see cref="Model.Parts"/>; -1 for the body.</param>
/// <param name="FarMesh">Null when the part looks the same from afar.</param>
public sealed record ModelPart(
    string Name, int Parent, Vector3 Position, Quaternion Rotation, bool Hidden, Mesh? Mesh, Mesh? FarMesh,
    IReadOnlyDictionary<string, Motion> Motions)
{
    internal const string EveryClip = "*";

    public Pose PoseIn(string clip, float seconds) => Motions.TryGetValue(clip, out var motion) ? motion(seconds) : default;

    public Vector3 PositionAt(Pose pose) => Position + Vector3.Transform(pose.Offset, Rotation);

    public Quaternion RotationAt(Pose pose) => Rotation * pose.Rotation;
}

internal sealed record ClipEnding(float Seconds, string Then);

internal sealed record Flourish(float Seconds, Motion Motion);
