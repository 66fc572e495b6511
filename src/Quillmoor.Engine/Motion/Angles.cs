namespace Quillmoor.Engine;

/// <summary>Rotations in degrees.</summary>
public static class Angles
{
    /// <summary>Rolls about z, then pitches about x (down when positive), then yaws about y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    /// <summary>The upright rotation that turns +z along a direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Euler(float.RadiansToDegrees(MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z))), YawOf(direction), 0);

    public static float YawOf(Vector3 direction) => Wrap(float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)));

    /// <summary>Into 0 to 360.</summary>
    public static float Wrap(float degrees) => (degrees % 360 + 360) % 360;

    /// <summary>The shortest signed turn, -180 to 180.</summary>
    public static float Delta(float from, float to) => Wrap(to - from + 180) - 180;
}
