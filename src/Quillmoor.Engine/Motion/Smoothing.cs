/*
 * Each Damp overload moves a value on by Time.Delta, while the caller keeps the velocity and
 * passes it back in the next frame. The float overload runs through the Vector2 one, and that
 * through the Vector3 one, which holds the arithmetic. Towards keeps no state and takes its step
 * from the caller.
 */
namespace Quillmoor.Engine;

/// <summary>Moves a value towards a target by this frame's share of a critically damped spring, never past it.</summary>
public static class Smoothing
{
    public static Vector3 Damp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
    {
        var frameTime = Time.Delta;
        // Keeps the division below finite when the time is zero or negative.
        smoothTime = MathF.Max(smoothTime, 0.0001f);
        var omega = 2 / smoothTime;
        var x = omega * frameTime;
        // Close to e^-x: for x = 1 it gives 1 / 2.715, about 0.368. It stays between 0 and 1
        // however long the frame.
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var distance = current - target;
        // Beyond this distance the spring pulls towards a nearer point on the same line, current -
        // distance: at most 5 units off for speed 10 and time 0.5.
        if (distance.Length() > maxSpeed * smoothTime)
        {
            distance = Vector3.Normalize(distance) * maxSpeed * smoothTime;
        }
        var travel = (velocity + omega * distance) * frameTime;
        velocity = (velocity - omega * travel) * decay;
        var next = current - distance + (distance + travel) * decay;
        // Positive once the step ends beyond the real target; the velocity is dropped so that it
        // carries nothing into the next frame.
        if (Vector3.Dot(target - current, next - target) > 0)
        {
            velocity = default;
            return target;
        }
        return next;
    }

    public static Vector2 Damp(
        Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
    {
        // The added axis starts at 0 in place, target and velocity, so it stays 0 and can be
        // dropped afterwards.
        var speed = new Vector3(velocity, 0);
        var next = Damp(new Vector3(current, 0), new Vector3(target, 0), ref speed, smoothTime, maxSpeed);
        velocity = new Vector2(speed.X, speed.Y);
        return new Vector2(next.X, next.Y);
    }

    public static float Damp(float current, float target, ref float velocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
    {
        var speed = new Vector2(velocity, 0);
        var next = Damp(new Vector2(current, 0), new Vector2(target, 0), ref speed, smoothTime, maxSpeed);
        velocity = speed.X;
        return next.X;
    }

    /// <summary>A step of at most <paramref name="step"/> in a straight line.</summary>
    public static float Towards(float current, float target, float step) => current + Math.Clamp(target - current, -step, step);

    /// <inheritdoc cref="Towards(float, float, float)"/>
    public static Vector3 Towards(Vector3 current, Vector3 target, float step) =>
        Vector3.Distance(current, target) <= step ? target : current + Vector3.Normalize(target - current) * step;
}
