using Quillmoor.Tools;

namespace Quillmoor.Game.Tests.Tools;

/// <summary>What the pointer soak's hand checks of where its presses land.</summary>
public sealed class RandomHandTests
{
    /// <summary>
    /// The newcomer's scene glides the view by itself, and the hand taps the coop on the way, in frames of 100 ms: the scene stops
    /// and the view goes on to the coop. The hand taps it again a third of a second later, and at once a building elsewhere that
    /// this glide has brought where the scene's pictures showed something else: the press lands on it, as the player saw it when he
    /// tapped the coop again, and the check takes it so.
    /// </summary>
    [Fact]
    public void A_tap_after_one_that_stopped_a_newcomer_s_glide_is_judged_by_the_view_that_the_tap_sent_on()
    {
        using var game = TestGame.AtLevel(5);
        var (hand, faults, camera) = (new RandomHand(game, new Random(1)), new List<string>(), game.View.trCameraCarrier);
        hand.Misaimed += faults.Add;
        game.LookAt(game.Coop.Position);
        hand.Tap(QuickHandViewTests.Grass(game));
        game.Play(3, frameSeconds: 0.1f);
        var still = camera.Position;
        NPC_Unlocker.instance.NPCStoryAppear(Visitor.SARAH, 6);
        for (var frames = 0; Vector3.Distance(camera.Position, still) < 2 && frames < 50; frames++)
        {
            game.Step(0.1f);
        }
        var points = Enumerable.Range(0, 15 * 9).Select(i => new Vector2(i % 15 + 0.5f, i / 15 + 0.5f) * Display.Size / new Vector2(15, 9));
        var glided = points.ToDictionary(point => point, BuildingAt);
        var coop = game.PointOf(game.Coop);

        hand.Tap(coop);
        game.Play(0.3f, frameSeconds: 0.1f);
        Assert.False(game.View.cameraLocked);
        hand.Tap(coop);
        var spot = points.First(point => Vector2.Distance(point, coop) > 200 && HitTest.Topmost(point) is not Widget
            && BuildingAt(point) is { } building && building != glided[point] && building != game.Coop);
        hand.Tap(spot);

        Assert.Empty(faults);
    }

    /// <summary>
    /// After the feed mill is placed the player taps the grass and rests, and the lesson covers the farm and glides the view to the guide, in frames of
    /// 100 ms. A fifth of a second after the cover's first picture, before he can have seen it, the hand taps ripe wheat where the
    /// view stood: the cover gives way, the tap opens the sickle, and the check takes it as aimed at the wheat that the still view
    /// showed under the cover.
    /// </summary>
    [Fact]
    public void A_tap_that_the_lesson_s_cover_gives_way_to_is_judged_by_the_still_view_beneath_it()
    {
        using var game = TestGame.New();
        var field = QuickHandViewTests.RipeWheatInViewAfterTheFeedMill(game);
        var (hand, faults, point) = (new RandomHand(game, new Random(1)), new List<string>(), game.PointOf(field));
        hand.Misaimed += faults.Add;
        var cover = game.Screens.cutSceneBlocker;
        hand.Tap(QuickHandViewTests.Grass(game));
        game.PlayUntil(() => cover.Active);
        game.Play(0.2f, frameSeconds: 0.1f);

        hand.Tap(point);
        game.Play(0.3f, frameSeconds: 0.1f);

        Assert.Empty(faults);
        Assert.True(game.Shows("Sickle") && !cover.Active, "The lesson's cover took the tap aimed at the wheat.");
    }

    private static GridElementLogic? BuildingAt(Vector2 point) => (HitTest.Topmost(point) as Component)?.Node.GetInParents<GridElementLogic>();
}
