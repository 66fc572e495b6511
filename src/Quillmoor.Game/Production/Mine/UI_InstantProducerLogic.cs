namespace Quillmoor.Production;

/// <summary>The mine's fan of tools. It also shows the repair of the mine and of the dock.</summary>
public sealed class UI_InstantProducerLogic : SitePanel
{
    public void InitProductionMode(InstantProducer mine, GoodsOnOffer tools)
    {
        Fan.SetIcons(tools.Goods.Select((tool, i) =>
            new UI_Resource_NoRequirements(tool, mine, UI_Resource_NoRequirements.ActivateMode.InstantProducerMode, tools.IsUsable(i))));
        ShowFaces(mine.Node, Fan);
    }
}
