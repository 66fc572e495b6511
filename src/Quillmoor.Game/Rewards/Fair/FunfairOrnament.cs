namespace Quillmoor.Rewards;

/// <summary>A decoration like the farm's, whose record stays with the fair and out of the save.</summary>
[Element(GridElement.Ornament_FunFair_01)]
[Element(GridElement.Ornament_FunFair_02)]
public sealed class FunfairOrnament : Ornament
{
    protected override System.Collections.IList Records => ((MiniGameBaseSceneLogic)sceneLogic).Ornaments;

    /// <summary>What does not last counts towards no achievement.</summary>
    protected override void OnBought() { }
}
