namespace Quillmoor.Visitors;

/// <summary>The panel of a pet house: the feed above, and the whistle below.</summary>
public sealed class UI_PetsLogic : ElementPanel
{
    private readonly ToolFan fan = new();
    private UI_Resource_NoRequirements? feed;

    public void InitMainMode(PetBuilding house)
    {
        feed = new(house.Data.feedResourceData, house, UI_Resource_NoRequirements.ActivateMode.PetFeedMode, house.FeedableResource_IsUsable());
        fan.SetIcons(feed, new UI_Resource_NoRequirements(house));
        ShowFaces(house.Node, fan);
    }

    public void UpdateInterface(bool canFeed) => feed?.SetUsable(canFeed);

    protected override IEnumerable<Widget> BuildFaces() => [fan];
}
