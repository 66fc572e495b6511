/*
 * Fills a card with the picture, name and level of a visited farm, and makes it visible on each
 * call of Show.
 */
namespace Quillmoor.Shell;

/// <summary>Says whose farm is on screen, in place of the player's own level.</summary>
public sealed class VisitorPlate : Panel
{
    private readonly Picture visitorImg = new(Icons.Get("player"), 96);
    private readonly Label txtVisitorName = new Label(Theme.Heading).OneLine().AtMostWide(380);
    private readonly Label txtVisitorLevel = new Label(Theme.Outlined.Sized(32)).OneLine();

    public VisitorPlate() : base(Theme.Card) => this.Padded(20, 12).Add(new Row
    {
        visitorImg,
        txtVisitorName,
        new Picture(Icons.Get("xp"), 88) { txtVisitorLevel.Over(Anchors.Center, 0, -3) },
    });

    public void Show(VisitorData farm, bool isNPCFarm)
    {
        txtVisitorLevel.Text = $"{farm.Level}";
        // An empty name becomes "Undefined" without a lookup; any other goes through ShownName
        // together with the user id.
        txtVisitorName.Text = string.IsNullOrEmpty(farm.DisplayName) ? "Undefined" : SO_NPCFarm.ShownName(farm.UserId, farm.DisplayName);
        if (isNPCFarm)
        {
            // The visitor data must hold an entry for MIKE, because its sprite is read without a
            // null check.
            visitorImg.Sprite = Data_Manager.instance.FindVisitorEntityData(Visitor.MIKE)!.sprCharImage;
        }
        Active = true;
    }
}
