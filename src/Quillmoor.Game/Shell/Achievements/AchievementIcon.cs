/*
 * Places the trophy over the main building and moves it up and down there. Show picks the resting
 * point, and OnUpdate derives each position from it.
 */
namespace Quillmoor.Shell;

/// <summary>The trophy that bobs over the main building while a reward waits. A tap on it opens the list.</summary>
public sealed class AchievementIcon : Component, IClickable
{
    private const float Height = 30;
    private const float Side = 12;
    private const float Bob = 1.2f;

    private Vector3 rest;

    public void Show(bool show)
    {
        // A building marked for destruction is passed over. With none left, the trophy keeps its
        // last resting point.
        if (show && Node.FindAll<MainBuilding>().FirstOrDefault(house => !house.IsDoomed) is { } mainBuilding)
        {
            rest = mainBuilding.Node.Position + new Vector3(0, Height + Side / 2, 0);
        }
        Node.SetActive(show);
    }

    public void OnPointerClick(PointerEvent eventData) => UI_Manager.instance.ShowAchievements();

    protected override void OnCreated()
    {
        Node.Layer = Layers.Interactables;
        Node.Add(new Billboard { Sprite = Icons.Get("trophy"), Size = Side });
        Node.Add(new BoxCollider { Size = new Vector3(Side) });
    }

    /// <summary>
    /// Measured from the resting point and not from the current position, so the swing of 1.2
    /// either way never adds up to a drift.
    /// </summary>
    protected override void OnUpdate() => Node.Position = rest + new Vector3(0, Bob * MathF.Sin((float)Time.Elapsed * 3), 0);
}
