using Quillmoor.Workbench;

namespace Quillmoor.Tools;

/// <summary>Small sights of a new player's first hour: the seed picker, a count-down, the build menu's badges and the fair's sign.</summary>
public sealed class FirstHourTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => TestGame.AtLevel(11, setup: setup);

    public IEnumerable<string> Walk(TestGame game)
    {
        var field = game.FieldAt(44, 53);
        game.Reap(field);
        game.Play(2);
        foreach (var crop in Data_Manager.instance.Field.ProductionData)
        {
            game.With(crop.Resource_Def, crop.Resource_Def == Resource.Wheat ? 6 : 0);
        }
        game.With(Resource.Corn, 1);
        game.Open(field);
        yield return "seeds";

        game.Sow(Resource.Wheat, field);
        game.Skip(TimeSpan.FromSeconds(4));
        game.Open(field);
        yield return "count-down";
        UI_Manager.instance.Hide();

        game.GainLevel();
        game.PlayUntil(() => game.Shows("lvlProg_Continue"));
        game.Play(1);
        game.Tap("lvlProg_Continue");
        game.Play(2);
        game.Restart();
        yield return "badge-after-restart";
        game.Tap("BuildButton");
        game.Play(1);
        yield return "menu-open";
        game.Tap("BuildButton");

        game.LookAt(FarmMap.FairHousePlace - new Vector3(0, 0, 120));
        game.Play(1);
        yield return "fair-sign";

        // Where the view puts the tent under the buttons at the top right.
        game.LookAt(FarmMap.FairHousePlace - new Vector3(50, 0, 80));
        game.Play(1);
        yield return "fair-sign-by-the-buttons";
    }
}
