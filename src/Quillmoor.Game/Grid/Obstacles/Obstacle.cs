namespace Quillmoor.Grid;

/// <summary>A tree, a rock, a swamp or a pile of logs. It stays where it is until the right tool is dragged onto it.</summary>
[Element(GridElementCategory.Obstacle)]
public sealed class Obstacle : GridElementLogic<GridEleBase, SO_GridEle_ObstacleData>, IInsertableInExpansion, IRemovable
{
    /// <summary>Long enough for the dust to settle.</summary>
    private const float LingerSeconds = 3.1f;

    public bool Removed { get; private set; }

    /// <summary>
    /// A tree or a rock is drawn in the middle of its cells, and the ground about it shows nothing of it: a tap there was aimed at
    /// the ground, or at what lies beyond it, such as a far tree's ground at the top of the view under a trunk drawn above the edge.
    /// </summary>
    protected override bool TakesTapsOnItsCells => false;

    protected override IUIActivableGridElement uI_Activable => UI_Manager.instance.uI_ObstacleLogic;

    private SO_ResourceData Tool => Data.RemovalResData;

    public override bool IsDragable() => false;

    public void InitializeForShowInExpansion(Vector3 position) => StandUntouchable(position);

    public override void ActivateElement_Interface()
    {
        if (TutorialAllows(GridElementCategory.Obstacle) && !Removed)
        {
            BeginShowingPanel();
            UI_Manager.instance.uI_ObstacleLogic.InitRemoveMode(Node, this, Tool);
        }
    }

    /// <summary>Clears it with a tool from the barn, or offers to buy one first.</summary>
    public void RemoveWithResource() => Gathering.WithTool(Tool, Clear);

    private void Clear()
    {
        if (Removed || IsDoomed)
        {
            return;
        }
        if (!GameControl.control.CheckDeleteGridElement(Tool.Resource_Def, 1, Data.XP, Position))
        {
            Journal.Error("Remove resource should be avaliable");
            return;
        }
        Removed = true;
        RemoveFromFarm();
        PlayClearing();
        UI_Manager.instance.Hide();
        CallLater(LingerSeconds, DestroyGridElement);
    }

    private void PlayClearing()
    {
        var (effect, sound) = Tool.Resource_Def switch
        {
            Resource.Saw or Resource.Axe => (Effects.Leaves, Sounds.Harvest),
            Resource.Dynamite or Resource.TNT => (Effects.Blast, Sounds.Blast),
            Resource.Shovel => (Effects.Splash, Sounds.PickUpFish),
            _ => ((Action<Vector3, float>)Effects.Puff, Sounds.StartConstruct),
        };
        effect(Position + Vector3.UnitY * Height / 3, Columns);
        AudioManager.Play(sound);
        ShrinkAway.Apply(TrRotator);
    }
}
