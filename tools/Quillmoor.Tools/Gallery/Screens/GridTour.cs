/*
 * Tours the build menu, then placing, lifting and storing an ornament, and last an obstacle and a
 * plot of land.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class GridTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => TestGame.AtLevel(22, setup: setup);

    public IEnumerable<string> Walk(TestGame game)
    {
        game.BuildMenu.AnnounceUnlocked([Data_Manager.instance.Element(GridElement.Loom)]);
        // The kinds come from two enums, hence the Enum array; a kind's name becomes part of the
        // stop's name, as in menu-Dog.
        Enum[] onEachTab = [GridElement.HarvestGround, GridEntity.Dog, GridElement.Loom, GridElement.CherryTree, GridElement.Ornament_19];
        foreach (var kind in onEachTab)
        {
            game.MenuEntry(kind);
            yield return $"menu-{kind}";
        }

        // The ornament is held over a spot beside the main building and released only after the
        // stop, so the picture catches the refusal in mid-drag.
        game.Carry(game.MenuEntry(GridElement.Ornament_05), game.Element<MainBuilding>().Position - new Vector3(20, 0, 0));
        yield return "no-room";
        game.Release();
        var scarecrow = game.Buy(GridElement.Ornament_05)!;
        game.Tap("BuildButton");
        game.Hold(scarecrow);
        game.Release();
        yield return "lifted";
        game.Tap("Store");
        game.Tap("BuildButton");
        yield return "stored";
        game.Tap("BuildButton");

        game.Open(game.Element(GridElement.Rock1));
        yield return "obstacle";
        game.With(Resource.Mallet, 12).Open(game.ElementAt<Expansion>(47, 60));
        yield return "plot";
    }
}
