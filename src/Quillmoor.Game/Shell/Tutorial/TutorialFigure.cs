namespace Quillmoor.Shell;

/// <summary>Someone who turns up wherever the lesson is, facing the player. Taps and walkers pass through.</summary>
public sealed class TutorialFigure(Visitor character) : Component
{
    private const float PopSeconds = 0.3f;
    private const float FurthestSidestep = 40;

    private Node? look;

    /// <summary>Stands there, or beside whatever the player has built there.</summary>
    public void StandAt(Vector3 place)
    {
        place = NavSurface.NearestPoint(place, FurthestSidestep) ?? place;
        if (look != null && Node.Position == place)
        {
            return;
        }
        Hide();
        (Node.Position, Node.Yaw) = (place, FarmMap.CameraYaw);
        var appearing = look = Models.Get(character.ToString()).Instantiate(Node);
        Animate(PopSeconds, share => appearing.LocalScale = Vector3.One * float.Lerp(0.1f, 1, share), Ease.OutBack);
    }

    public void Hide()
    {
        StopTasks();
        if (look != null)
        {
            ShrinkAway.Apply(look);
            look = null;
        }
    }
}
