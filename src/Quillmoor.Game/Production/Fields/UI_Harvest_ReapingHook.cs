namespace Quillmoor.Production;

/// <summary>The sickle: one stroke cuts every ripe field that it passes over.</summary>
public sealed class UI_Harvest_ReapingHook : UI_Tool
{
    public UI_Harvest_ReapingHook(HarvestGround field)
        : base("sickle", field, bounceCheck: () => Lessons.InvitesReaping) => Name = "Sickle";

    private static bool CanHarvest => Lessons.AllowsReaping;

    protected override void OnBeginDragDerived(PointerEvent eventData)
    {
        if (!CanHarvest)
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("tuto_blockMessCompleteTuto"), ScreenCenter);
        }
    }

    protected override void OnDragDerived(PointerEvent eventData)
    {
        foreach (var field in Sweep<HarvestGround>(eventData, Layers.GridElement).TakeWhile(_ => CanHarvest))
        {
            abortBounce = true;
            if (field.Harvest())
            {
                gridElementLogic.Hide();
                // Still ripe means that the silo is full, and its pop-up is up.
                if (field.readyToHarvest)
                {
                    StopDragEvent();
                }
            }
        }
    }
}
