namespace Quillmoor.Engine;

/// <summary>Shows a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh? mesh) : Visual
{
    private const float FirstSettleSeconds = 2;

    private int? seenMoveCount;
    private double stillFrom;
    private float settleSeconds = FirstSettleSeconds;

    public MeshRenderer()
        : this(null)
    {
    }

    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>A simpler stand-in for when the camera is high.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>Multiplies the mesh's colours; channels above 1 brighten.</summary>
    public Color Tint { get; set; } = Color.White;

    public Surface Surface { get; set; }

    /// <summary>Only solid surfaces cast one.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Seen through whatever stands nearer the camera, as a solid surface; see <see cref="WorldDrawList.InFront"/>.</summary>
    public bool InFront { get; set; }

    protected override void Draw(WorldDrawList list)
    {
        var shown = list.IsFarView ? FarMesh ?? Mesh : Mesh;
        if (shown != null)
        {
            list.Add(shown, Node.World, Tint, Surface, CastsShadow && Surface == Surface.Lit ? ShadowAt(list.Seconds) : Shadow.None, InFront);
        }
    }

    // Joining or leaving the kept shadows redraws them all, so a thing that keeps starting and stopping waits longer each time.
    private Shadow ShadowAt(double now)
    {
        if (Node.MoveCount != (seenMoveCount ?? Node.MoveCount))
        {
            if (now >= stillFrom)
            {
                settleSeconds *= 3;
            }
            stillFrom = now + settleSeconds;
        }
        seenMoveCount = Node.MoveCount;
        return now >= stillFrom ? Shadow.Still : Shadow.Moving;
    }
}
