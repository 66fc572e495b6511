namespace Quillmoor.Grid;

/// <summary>Lets its node ride the same waves that the water is drawn with.</summary>
public sealed class GetPosOnWaterCustom(Waves waves) : Component
{
    // Where the hull is taken to rest on the water, along the node's x axis.
    private const float SternReach = 20;
    private const float BowReach = 40;

    public float heightScale { get; set; } = 1;
    public bool followWaterHeight { get; set; } = true;

    /// <summary>The node's height on still water.</summary>
    public float heightOffset { get; set; }

    public Vector3 GetPositionOnWater(Vector3 worldPosition) =>
        worldPosition with { Y = waves.HeightAt(worldPosition.X, worldPosition.Z, (float)Time.Elapsed) * heightScale };

    public Vector3 GetNormalOnWater(Vector3 worldPosition) =>
        (waves with { Height = waves.Height * heightScale }).NormalAt(worldPosition.X, worldPosition.Z, (float)Time.Elapsed);

    protected override void OnLateUpdate()
    {
        if (!followWaterHeight)
        {
            return;
        }
        var stern = GetPositionOnWater(Node.Position + Node.Right * SternReach);
        var bow = GetPositionOnWater(Node.Position - Node.Right * BowReach);
        Node.Position = Node.Position with { Y = (stern.Y + bow.Y) / 2 + heightOffset };
        Node.Rotation =
            Angles.Facing(Node.Forward) * Angles.Euler(0, 0, float.RadiansToDegrees(MathF.Atan2(stern.Y - bow.Y, SternReach + BowReach)));
    }
}
