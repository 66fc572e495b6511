namespace Quillmoor.Engine;

/// <summary>A component that is seen in the world for as long as it is enabled.</summary>
public abstract class Visual : Component
{
    private int slot = -1;

    /// <summary>Gathers what the main camera sees.</summary>
    /// <returns>False when there is no camera, and so no world to draw.</returns>
    public static bool DrawAll(WorldDrawList list)
    {
        if (Camera.Main is not { } camera)
        {
            return false;
        }
        var view = new WorldView(camera.Node.Position, camera.Node.Rotation, camera.FieldOfView, Display.Width / Display.Height);
        list.Begin(view, Time.Elapsed, GraphicsQuality.Level);
        foreach (var visual in Shown)
        {
            visual.Draw(list);
        }
        list.End();
        list.IsHidden = WorldCover.HidesWorld;
        return true;
    }

    private static List<Visual> Shown => Runtime.Current.State<List<Visual>>();

    protected abstract void Draw(WorldDrawList list);

    protected override void OnEnabled()
    {
        slot = Shown.Count;
        Shown.Add(this);
    }

    protected override void OnDisabled()
    {
        var shown = Shown;
        (shown[slot] = shown[^1]).slot = slot;
        shown.RemoveAt(shown.Count - 1);
    }
}
