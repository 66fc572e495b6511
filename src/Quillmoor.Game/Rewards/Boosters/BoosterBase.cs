namespace Quillmoor.Rewards;

/// <summary>Holds a farm's boosters. So far nothing grants, starts or applies one.</summary>
public sealed class BoosterBase
{
    public UI_Booster? ui_Element { get; private set; }

    /// <summary>The record of the farm on screen; a migrated farm has none. A visitor cannot replace it.</summary>
    public GridEleBoosters? GridElement
    {
        get => FarmRecords.Shown.GridEleBoosters;
        set
        {
            if (!GameControl.control.IsVisitor)
            {
                FarmRecords.Own.GridEleBoosters = value!;
            }
        }
    }

    public void Initialization() => ui_Element = UI_Manager.instance.uI_Booster;
}
