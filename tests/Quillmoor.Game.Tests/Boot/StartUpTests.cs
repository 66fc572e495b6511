namespace Quillmoor.Game.Tests.Boot;

public class StartUpTests
{
    [Fact]
    public void A_new_player_presses_play_once_and_then_goes_straight_in()
    {
        using var game = new TestGame();
        game.PlayUntil(() => game.Shows("consent_Title"));
        game.Play(0.3f);
        game.Tap("consent_Allow");
        game.Tap("preLoad_Privacy");
        Assert.True(game.Shows("page_PrivacyText"));
        game.Tap("Close");
        game.Play(10, frameSeconds: 0.1f);

        game.Tap("preLoad_Play");
        game.PlayUntil(() => game.Shows("preLoad_Loaded"));
        Assert.Equal(1, game.Widget<LoadingBar>().Fill);
        game.PlayUntil(game.Shows<CloudCover>);
        game.Play(1);
        game.PlayUntil(() => game.Scene.IsDeployed);
        Assert.False(game.Shows<CloudCover>());
        long installed = game.Player.installDate;

        game.Relaunch(away: TimeSpan.FromDays(2));
        game.PlayUntil(() => MainSceneLogic.instance is { IsDeployed: true });
        Assert.Equal((installed, 2), (game.Player.installDate, game.Player.DaysFromInstall_last));
        Assert.False(game.Shows("consent_Title"));
    }

    [Fact]
    public void The_neighbours_farm_is_a_round_trip()
    {
        using var game = TestGame.AtLevel(8);
        game.TravelTo(SO_NPCFarm.MikeId);
        Assert.True(game.Shows<VisitorPlate>());
        Assert.False(game.Shows<LevelMeter>());

        game.Tap("BuildButton");
        game.PlayUntil(() => game.Scene.IsDeployed);
        Assert.True(game.Shows<LevelMeter>());
        Assert.Single(Node.FindAll<MainBuilding>());
    }
}
