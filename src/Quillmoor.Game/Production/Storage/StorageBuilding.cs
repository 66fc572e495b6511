namespace Quillmoor.Production;

/// <summary>
/// The barn or the silo. A tap lists what it holds, and an arrow floats over it while the supplies for an upgrade are at hand.
/// </summary>
[Element(GridElementCategory.Storage)]
public sealed class StorageBuilding : GridElementLogic<GridEleUpgradeable, SO_GridEle_StorageBuildingData>
{
    private const float SecondsBetweenChecks = 0.25f;

    /// <summary>Over so tall a roof, the sign is close to the camera.</summary>
    private const float SignScale = 0.6f;

    private ReadyGoodsIcon upgradeIcon = null!;

    public bool OffersUpgrade { get; private set; }

    protected override IUIActivableGridElement uI_Activable => UI_Manager.instance.uI_OnlyRotatorLogic;

    public override void ActivateElement_Interface()
    {
        if (TutorialAllows())
        {
            UI_Manager.instance.Hide();
            UI_Manager.instance.uI_StorageBuilding.ShowInterface(this);
            AudioManager.Play(Sounds.Tap, playOnlyOnce: true);
        }
    }

    /// <summary>Its list has been closed.</summary>
    public void HideDerivated()
    {
        Animator.SetTrigger(Triggers.Unselected);
        AudioManager.Play(Sounds.Tap, playOnlyOnce: true);
    }

    public void ShowUpgradeAnimationParticles()
    {
        Squash();
        Effects.Puff(Position, Columns);
        Effects.Sparkle(Position + Vector3.UnitY * Height, Columns);
        AudioManager.Play(Sounds.ConstructFinish);
    }

    protected override void InitializationDerived(InitMode initMode)
    {
        if (!GameControl.control.IsVisitor)
        {
            upgradeIcon = new Node("Upgrade sign", Node) { LocalPosition = Vector3.UnitY * Height, LocalScale = new Vector3(SignScale) }
                .Add<ReadyGoodsIcon>();
            CallEvery(delay: 1, SecondsBetweenChecks, CheckUpgradeableNow);
        }
    }

    private void CheckUpgradeableNow()
    {
        var isCovered = StorageUpgrade.For(Data) is { IsCovered: true };
        if (isCovered != OffersUpgrade)
        {
            OffersUpgrade = isCovered;
            upgradeIcon.Show(isCovered ? Icons.Get("arrow-up") : null);
        }
    }
}
