namespace Quillmoor.Production;

/// <summary>The mine's fan of tools. It also shows the repair of the mine and of the dock.</summary>
public class UI_InstantProducerLogic : SitePanel
{
    public void InitProductionMode(GridElementLogic owner, GoodsOnOffer tools)
    {
        Fan.SetIcons(tools.Goods.Select((tool, i) =>
            new UI_Resource_NoRequirements(tool, owner, UI_Resource_NoRequirements.ActivateMode.InstantProducerMode, tools.IsUsable(i))));
        ShowFaces(owner.Node, Fan);
    }
}
