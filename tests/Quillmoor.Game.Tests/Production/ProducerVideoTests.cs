/*
 * Puts an orchard tree, an animal pen and a dairy to work in turn, and checks that a watched video
 * takes half the wait off, once. SetToWork starts the work and returns a reader, so the test can
 * compare the entry before and after the video.
 */
namespace Quillmoor.Game.Tests;

public sealed class ProducerVideoTests
{
    [Theory]
    [InlineData(GridElement.AppleTree)]
    [InlineData(GridElement.SheepPasture)]
    [InlineData(GridElement.Dairy)]
    public void A_watched_video_halves_the_wait_once_and_brings_the_panel_back(GridElement kind)
    {
        using var game = TestGame.AtLevel(24).With(Resource.Milk, 9).With(Resource.SheepFeed, 9);
        var producer = game.Element(kind);
        var entry = SetToWork(game, producer);
        var started = entry();
        var half = Countdown.For(started, kind).Duration / 2;

        game.Screens.Hide();
        game.Use();
        producer.OnPointerClick();
        game.Play(1);
        game.Tap("WatchVideo");
        game.WatchVideo();
        game.Play(2);

        // The video moves the start time back by half the duration, with up to a minute less
        // allowed. The panel must return with FinishNow but no second video.
        Assert.InRange(started.sProdTime - entry().sProdTime, half - Countdown.Minute, half);
        Assert.Equal((true, false), (game.Shows("FinishNow"), game.Shows("WatchVideo")));
    }

    /// <summary>Gives a way to read the entry that is being worked on.</summary>
    private static Func<StrResource> SetToWork(TestGame game, GridElementLogic producer)
    {
        switch (producer)
        {
            // The ripe fruit is picked first, since that starts the next growth; a tree holds a
            // single entry, the others a list.
            case GatheringFacility tree:
                game.PickFruit(tree);
                return () => tree.Record.ResInProd;
            case ResGenContainerFacility pen:
                game.Collect(pen);
                game.Feed(pen);
                return () => pen.Record.ResInProd[0];
            default:
                var dairy = (ProductionBuilding)producer;
                game.Make(Resource.Cheese, dairy);
                return () => dairy.Record.ResInProd[0];
        }
    }
}
