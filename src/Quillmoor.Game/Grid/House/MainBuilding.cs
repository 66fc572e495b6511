namespace Quillmoor.Grid;

/// <summary>The farmhouse. It never moves, and keeps the player's achievements.</summary>
[Element(GridElement.MainBuilding)]
public sealed class MainBuilding : GridElementLogic<GridEleUpgradeable, SO_GridElementData>
{
    public override bool IsDragable() => false;

    public override void ActivateElement_Interface()
    {
        if (TutorialAllows())
        {
            UI_Manager.instance.Hide();
            UI_Manager.instance.ShowAchievements();
            AudioManager.Play(Sounds.Tap);
        }
    }
}
