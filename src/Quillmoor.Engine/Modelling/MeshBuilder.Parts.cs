namespace Quillmoor.Engine;

public sealed partial record MeshBuilder
{
    /// <summary>
    /// A pen onto a new child part whose pivot and axes are this pen's. Only what moves, hides or is looked up needs one.
    /// </summary>
    public MeshBuilder Part(string name, bool hidden = false)
    {
        // A node cannot be mirrored, so mirroring and scale stay with the pen.
        var upright = Transform.GetDeterminant() < 0 ? Matrix4x4.CreateScale(-1, 1, 1) * Transform : Transform;
        var frame = Matrix4x4.CreateWorld(upright.Translation, -upright.Z.AsVector3(), upright.Y.AsVector3());
        Matrix4x4.Invert(frame, out var intoPart);
        return this with { Draft = new PartDraft(Draft.Model, name, Draft, frame, hidden), Transform = Transform * intoPart };
    }

    /// <summary>Names a point that the game looks up.</summary>
    public MeshBuilder Anchor(string name, Xyz at)
    {
        At(at).Part(name);
        return this;
    }

    /// <summary>How this pen's part moves during a clip. Motions of one part and clip add up.</summary>
    public MeshBuilder On(string clip, params ReadOnlySpan<Motion> motions)
    {
        foreach (var motion in motions)
        {
            Draft.Motions[clip] = Draft.Motions.TryGetValue(clip, out var earlier) ? seconds => earlier(seconds) + motion(seconds) : motion;
        }
        return this;
    }

    /// <summary>How this pen's part moves whichever clip plays, on top of that clip.</summary>
    public MeshBuilder Always(params ReadOnlySpan<Motion> motions) => On(ModelPart.EveryClip, motions);

    /// <summary>Makes a clip end after some seconds and hand over to another.</summary>
    public MeshBuilder OneShot(string clip, double seconds, string then = Model.Idle)
    {
        Draft.Model.Endings[clip] = new ClipEnding((float)seconds, then);
        return this;
    }

    /// <summary>A short motion of the whole model that a trigger plays on top of the running clip, without ending it.</summary>
    public MeshBuilder Flourish(string trigger, double seconds, Motion motion)
    {
        Draft.Model.Flourishes[trigger] = new Flourish((float)seconds, motion);
        return this;
    }
}
