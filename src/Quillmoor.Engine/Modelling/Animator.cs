namespace Quillmoor.Engine;

/// <summary>
/// Plays a model's clips on its nodes. It stops updating while nothing moves, so a farm full of still things costs nothing.
/// </summary>
public sealed class Animator : Component
{
    private const float BlendSeconds = 0.2f;

    private readonly Model model;
    private readonly Joint[] joints;
    private float blend = 1;
    private float age;
    private Flourish? flourish;
    private float flourishSeconds;

    internal Animator(Model model, Node[] nodes)
    {
        this.model = model;
        joints = [.. model.Parts.Zip(nodes, (part, node) => new Joint(part, node))
            .Where(joint => joint.IsBody || joint.Part.Motions.Count > 0)];
        flourish = model.Flourishes.GetValueOrDefault(Model.Appear);
        Enabled = Apply() || flourish is not null;
    }

    public string Clip { get; private set; } = Model.Idle;

    /// <summary>How far the clip has played. Set it to keep copies of a model out of step.</summary>
    public float Seconds { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>
    /// Blends into the clip of that name from any other, and plays the flourish of that name. A name that is neither leads back to idle.
    /// A loop that already plays goes on; a one-shot starts again.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        var isFlourish = model.Flourishes.TryGetValue(trigger, out var started);
        if (isFlourish)
        {
            (flourish, flourishSeconds) = (started, 0);
        }

        if (model.Clips.Contains(trigger))
        {
            Play(trigger);
        }
        else if (!isFlourish)
        {
            Play(Model.Idle);
        }
        Enabled = true;
    }

    protected internal override void OnUpdate()
    {
        var step = Time.Delta * Speed;
        Seconds += step;
        age += step;
        flourishSeconds += step;
        blend = Math.Min(1, blend + Time.Delta / BlendSeconds);
        if (flourishSeconds >= flourish?.Seconds)
        {
            flourish = null;
        }
        if (model.Endings.TryGetValue(Clip, out var ending) && Seconds >= ending.Seconds)
        {
            Play(ending.Then);
        }
        Enabled = Apply() || blend < 1 || flourish is not null || ending is not null;
    }

    private void Play(string clip)
    {
        if (clip == Clip && !model.Endings.ContainsKey(clip))
        {
            return;
        }
        (Clip, Seconds, blend) = (clip, 0, 0);
        foreach (var joint in joints)
        {
            joint.BlendFrom = joint.Current;
        }
    }

    /// <returns>Whether any part has a motion that goes on.</returns>
    private bool Apply()
    {
        var moves = false;
        foreach (var joint in joints)
        {
            var part = joint.Part;
            moves |= part.Motions.ContainsKey(Clip) || part.Motions.ContainsKey(ModelPart.EveryClip);
            joint.Current = blend < 1 ? Pose.Lerp(joint.BlendFrom, part.PoseIn(Clip, Seconds), blend) : part.PoseIn(Clip, Seconds);

            var pose = joint.Current + part.PoseIn(ModelPart.EveryClip, age);
            if (joint.IsBody && flourish is not null)
            {
                pose += flourish.Motion(flourishSeconds);
            }
            joint.Node.LocalPosition = part.PositionAt(pose);
            joint.Node.LocalRotation = part.RotationAt(pose);
            joint.Node.LocalScale = pose.Scale;
        }
        return moves;
    }

    private sealed class Joint(ModelPart part, Node node)
    {
        public ModelPart Part => part;
        public Node Node => node;
        public bool IsBody => part.Parent < 0;
        public Pose Current { get; set; }
        public Pose BlendFrom { get; set; }
    }
}
