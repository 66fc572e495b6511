namespace Quillmoor.Shell;

/// <summary>The arrow that bobs over what the player should click next.</summary>
public sealed class TutorialArrow : Component
{
    private Node? followed;
    private Vector3 tip;

    /// <param name="point">Counted from <paramref name="target"/> when there is one, which the arrow then stays with.</param>
    public void PointAt(Vector3 point, Node? target = null)
    {
        (tip, followed) = (point, target);
        Node.SetActive(true);
        OnLateUpdate();
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnCreated() => Models.Get("Arrow").Instantiate(Node);

    protected override void OnLateUpdate() => Node.Position = tip + (followed?.Position ?? default);
}
