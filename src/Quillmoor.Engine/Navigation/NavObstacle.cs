namespace Quillmoor.Engine;

/// <summary>While enabled, travellers go round this rectangle. It follows its node, but does not turn with it.</summary>
public sealed class NavObstacle(Vector2 size) : Component
{
    private NavGrid? grid;
    private NavArea area;

    protected override void OnEnabled()
    {
        grid = NavSurface.Current?.Grid;
        area = new NavArea(Node.Position, size);
        grid?.Block(area);
    }

    protected override void OnDisabled() => grid?.Unblock(area);

    protected internal override void OnLateUpdate()
    {
        if (Node.Position != area.Centre)
        {
            OnDisabled();
            OnEnabled();
        }
    }
}
