namespace Quillmoor.Grid;

/// <summary>Measures how two fingers pinch and turn during one frame. With any other number of fingers, all is zero.</summary>
public sealed class DetectTouchMovement
{
    private const float pinchTurnRatio = MathF.PI / 2;

    /// <summary>Canvas units; positive when the fingers spread.</summary>
    public float pinchDistanceDelta { get; private set; }

    /// <summary>Positive counter-clockwise.</summary>
    public float turnAngleDelta { get; private set; }

    /// <summary>Degrees counter-clockwise from the screen's x axis, 0 to 360.</summary>
    public static float Angle(Vector2 from, Vector2 to) => Angles.Wrap(float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)));

    public void Calculate(IReadOnlyList<Touch> touches)
    {
        (pinchDistanceDelta, turnAngleDelta) = (0, 0);
        if (touches is [var first, var second] && (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved))
        {
            var (firstBefore, secondBefore) = (first.Position - first.Delta, second.Position - second.Delta);
            pinchDistanceDelta = Vector2.Distance(first.Position, second.Position) - Vector2.Distance(firstBefore, secondBefore);
            turnAngleDelta = Angles.Delta(Angle(firstBefore, secondBefore), Angle(first.Position, second.Position)) * pinchTurnRatio;
        }
    }
}
