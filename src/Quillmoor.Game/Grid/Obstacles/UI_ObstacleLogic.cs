/*
 * Shows an obstacle's removal tool in a bubble above it: BuildFaces sets the holder into the
 * bubble, and InitRemoveMode refills it for each obstacle.
 */
namespace Quillmoor.Grid;

/// <summary>Holds out the tool that clears an obstacle.</summary>
public sealed class UI_ObstacleLogic : ElementPanel
{
    private readonly Widget toolHolder = new();

    public void InitRemoveMode(Node trGridElement, GridElementLogic obstacle, SO_ResourceData tool)
    {
        // Otherwise the tool shown before would stay beside the new one.
        toolHolder.Clear();
        toolHolder.Add(
            new Widget { new UI_Resource_NoRequirements(tool, obstacle, UI_Resource_NoRequirements.ActivateMode.RemoveObstacleMode) });
        // Naming the holder is enough, as ShowFaces activates the face around it.
        ShowFaces(trGridElement, toolHolder);
    }

    protected override IEnumerable<Widget> BuildFaces() =>
    [
        Above(170, new Panel(Theme.Bubble)
        {
            new Column(gap: 10) { Label.Translated(Theme.Number, "Obstacle").OneLine(), toolHolder.Sized(170, DragIcon.Side) },
        }.Padded(28, 14, 28, 24)),
    ];
}
