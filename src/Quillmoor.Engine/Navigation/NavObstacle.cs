namespace Quillmoor.Engine;

/// <summary>While enabled, travellers go round this rectangle. It follows its node, but does not turn with it.</summary>
public sealed class NavObstacle(Vector2 size) : Component
{
    private NavSurface? surface;

    /// <summary>The ground that it holds now.</summary>
    public NavArea Area { get; private set; }

    /// <summary>When it came to hold that ground, as the surface counts.</summary>
    internal int Placed { get; private set; }

    /// <summary>Along the world's x and z.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            if (Enabled && IsActive)
            {
                OnDisabled();
                OnEnabled();
            }
        }
    }

    protected override void OnEnabled()
    {
        surface = NavSurface.Current;
        Area = new NavArea(Node.Position, size);
        surface?.Grid.Block(Area);
        Placed = surface?.Register(this, present: true) ?? 0;
    }

    protected override void OnDisabled()
    {
        surface?.Grid.Unblock(Area);
        surface?.Register(this, present: false);
    }

    protected internal override void OnLateUpdate()
    {
        if (Node.Position != Area.Centre)
        {
            OnDisabled();
            OnEnabled();
        }
    }
}
