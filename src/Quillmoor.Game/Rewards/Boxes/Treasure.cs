namespace Quillmoor.Rewards;

/// <summary>Something that glitters on the ground until it is opened, and then sinks away. A tap reaches it even behind a roof.</summary>
public abstract class Treasure : Component, IPrizeTapTarget
{
    private const float SinkSeconds = 2;
    private const float Side = 13;
    private const float Enlargement = 1.35f;

    private Node look = null!;

    public bool canOpen { get; private set; } = true;

    protected abstract string ModelName { get; }

    public void Clicked()
    {
        if (canOpen)
        {
            Open();
        }
    }

    public void Sink()
    {
        canOpen = false;
        look.Get<Animator>()!.SetTrigger(Moves.Sink);
        Effects.Sparkle(Node.Position);
        Node.Destroy(SinkSeconds);
    }

    protected abstract void Open();

    protected override void OnCreated()
    {
        Node.Layer = Layers.VisitorGridElement;
        Node.Add(BoxCollider.Standing(Side, Side, Side));
        look = Models.Get(ModelName).Instantiate(new Node("Look", Node) { LocalScale = new Vector3(Enlargement) });
        Effects.Glitter(look);
    }
}
