namespace Quillmoor.Tools;

// The few things that take so many right moves in a row that chance alone would hardly ever do them.
public sealed partial class RandomHand
{
    /// <summary>The name under which the hand signs in with a provider.</summary>
    public const string AccountName = "Ann";

    /// <summary>Makes the move that the tutorial asks for.</summary>
    public void FollowGuide()
    {
        if (MainSceneLogic.instance is { IsPlaced: true } scene)
        {
            Attempt($"guide {scene.tutorial.Step}", () => new TutorialPlayer(game).Move());
        }
    }

    /// <summary>Carries something out of the build menu: an element to a free place, an animal to any pen or pet house.</summary>
    private void GoShopping() => Attempt("shopping", () =>
    {
        game.Screens.Hide();
        game.Tap("BuildButton");
        game.Play(0.3f, frameSeconds: 0.1f);
        game.Tap(dice.Pick(game.BuildMenu.Tabs).TabButton);
        if (dice.Next(2) == 0)
        {
            Tap(AimAtWidget(widget => widget is UI_OrnamentCategory));
        }
        if (game.Widgets<UI_GridElement>().Where(entry => entry.isDragable).ToList() is not [_, ..] entries)
        {
            return;
        }
        var entry = dice.Pick(entries);
        entry.FindAbove<ScrollView>()?.ScrollTo(entry);
        Note($"carry {entry.Name}");
        var homes = game.Grid.Elements.Where(element => element.GridElementData.GridElement_Category is GridElementCategory.ResGenContainer or GridElementCategory.PetBuilding).ToList();
        var size = Enum.TryParse<GridElement>(entry.Name, out var kind) ? Data_Manager.instance.Element(kind).sizeInInventory.X : 0;
        game.Carry(entry, lastTouched = size == 0 && homes.Count > 0 ? dice.Pick(homes).Position : FreePlace(size));
        LetGo(game.Pointer);
    });

    private void SellSomething() => Attempt("selling", () =>
    {
        if (game.Player.INV.FindAll(row => row.Balance > 0) is [_, ..] stock && !GameControl.control.IsVisitor)
        {
            game.OpenStall();
            game.Sell(dice.Pick(stock).Resource_Def, dice.Next(3), advertise: dice.Next(2) == 0);
        }
    });

    private void SignIn() => Attempt("signing in", () => game.SignIn(AccountName, TestGame.Password, isNewAccount: dice.Next(3) == 0));

    private Vector3 FreePlace(int size)
    {
        var cells = Enumerable.Range(0, 500).Select(_ => new GridCell(dice.Next(GridLogic.X), dice.Next(GridLogic.Y)));
        var cell = cells.FirstOrDefault(cell => game.Grid.ItemFitInSlot(cell.X, cell.Y, null, size, size));
        return game.Grid.GetGridPositionForElement(cell.X, cell.Y, size, size);
    }

    /// <summary>An errand is given up when something has come between.</summary>
    private void Attempt(string what, Action errand)
    {
        Note(what);
        try
        {
            errand();
        }
        catch (PlayException)
        {
            game.Release();
        }
    }
}
