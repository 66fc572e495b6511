/*
 * Acts out the three lessons about hens: buying, feeding and collecting eggs. Buying has its own
 * Act, which drags hens from a menu to the coop; the other two only supply the tool, the targets
 * and the effect of a stroke, and StrokePage plays the gesture.
 */
namespace Quillmoor.Shell;

public sealed class BuyingPage() : TutorialInfo("tutoPage_HoldChicken", "tutoPage_DragToCoop", "tutoPage_LetGoToBuy")
{
    private static readonly Vector2 MenuPlace = new(-380, 0);
    private static readonly Vector2 CoopPlace = new(150, 0);
    private static readonly Vector2[] Perches = [new(110, -60), new(200, -50)];

    protected override IEnumerator<Wait> Act()
    {
        Put(Figure(nameof(GridElement.ChickenCoop), 420), CoopPlace);
        Put(new Panel(Theme.Frame) { new Panel(Theme.Tile) { Hen() }.Sized(170) }.Padded(44), MenuPlace);
        foreach (var perch in Perches)
        {
            // The second hen starts from the first caption again, as the round before left the
            // third one lit.
            Caption(0);
            yield return MoveHand(MenuPlace);
            // A new hen is laid over the one in the menu, which stays there. Once let go she is no
            // longer carried, and keeps her perch when the hand goes back.
            var hen = Put(Hen(), MenuPlace);
            yield return Hold(hen);
            Caption(1);
            yield return MoveHand(perch, 1);
            Caption(2);
            // Not awaited, so she shrinks from 140 to 98 units while the button comes up.
            hen.Animate(0.2f, share => hen.Scale = new Vector2(float.Lerp(1, 0.7f, share)));
            yield return LetGo();
            yield return Wait.Seconds(0.6f);
        }

        static Picture Hen() => Figure(nameof(GridEntity.Chicken), 140);
    }
}

public sealed class FeedingPage() : StrokePage("tutoPage_ClickChicken", "tutoPage_HoldFeed", "tutoPage_DragOverChickens")
{
    protected override Sprite ToolIcon => Icons.Get(nameof(Resource.ChickenFeed));

    protected override bool SpendsStock => true;

    protected override Widget CreateTarget() => Figure(nameof(GridEntity.Chicken), 200);

    /// <summary>
    /// The figure reaches 100 units above its middle at most, and the icon of 84 ends with its
    /// lower edge at 160 - 42 = 118, clear of the hen.
    /// </summary>
    protected override void OnStroked(Widget target) => Yield(Icons.Get("heart"), target.Position, rise: 160);
}

public sealed class CollectingPage() : StrokePage("tutoPage_ClickChicken", "tutoPage_HoldBasket", "tutoPage_DragOverChickens")
{
    protected override Sprite ToolIcon => Icons.Get("basket");

    protected override Widget CreateTarget() => Figure(nameof(GridEntity.Chicken), 200);

    protected override void OnStroked(Widget target) => Yield(Icons.Get(nameof(Resource.Egg)), target.Position, rise: 160);
}
