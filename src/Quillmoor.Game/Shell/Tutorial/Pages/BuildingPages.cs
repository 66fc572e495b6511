/*
 * Acts out two lessons about buildings: baking bread, and moving a building. Each Act is one round
 * that the base class repeats on a freshly cleared layer, so props are made anew inside it. A
 * yielded wait holds the lesson up, while a fade, bump or slide that is not yielded runs alongside
 * the next step.
 */
namespace Quillmoor.Shell;

public sealed class BakingPage() : TutorialInfo("tutoPage_ClickBakery", "tutoPage_DragBread", "tutoPage_CollectBread")
{
    private static readonly Vector2 RecipePlace = new(-320, 90);
    private static readonly Vector2 ShelfPlace = new(290, -40);

    protected override IEnumerator<Wait> Act()
    {
        var bread = Icons.Get(nameof(Resource.Bread));
        var bakery = Put(Figure(nameof(GridElement.Bakery), 400), default);
        yield return Wait.For(Click(bakery));

        Caption(1);
        var recipe = Pop(Tool(bread), RecipePlace);
        yield return MoveHand(RecipePlace);
        yield return Hold(recipe);
        // The recipe travels along because Hold made it the carried prop; LetGo below ends that.
        yield return MoveHand(bakery.Position, 0.8f);
        recipe.FadeTo(0);
        bakery.Bump(0.1f);
        yield return LetGo();

        var clock = Pop(new Picture(Icons.Get("clock"), 120), ShelfPlace);
        // The clock runs from full to empty in a second, so nothing of it is left where the loaf
        // pops up in the same place.
        yield return Wait.Tween(1, share => clock.Fill = 1 - share);
        Caption(2);
        var loaf = Pop(new Picture(bread, 130), ShelfPlace);
        yield return Wait.For(Click(loaf));
        loaf.SlideTo(ShelfPlace + new Vector2(0, 160), 0.5f);
    }
}

public sealed class MovingPage() : TutorialInfo("tutoPage_HoldBuilding", "tutoPage_DragBuilding", "tutoPage_LetGoToPlace")
{
    private static readonly Vector2 From = new(-280, -40);
    private static readonly Vector2 To = new(220, -20);

    protected override IEnumerator<Wait> Act()
    {
        var building = Put(Figure(nameof(GridElement.FeedMill), 320), From);
        yield return MoveHand(From);
        yield return Hold(building);
        // The arrow fills from the bottom for a second while the hand stays pressed, showing how
        // long to hold before the building comes loose.
        var arrow = Put(new Picture(Icons.Get("arrow-up"), 110) { FillMode = FillMode.BottomToTop }, From + new Vector2(-170, 150));
        yield return Wait.Tween(1, share => arrow.Fill = share);
        arrow.FadeTo(0);
        building.Bump();

        Caption(1);
        yield return MoveHand(To, 1.2f);
        Caption(2);
        building.Bump(0.1f);
        yield return LetGo();
    }
}
