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
        var points = AcrossTheScreen();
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

    /// <summary>
    /// A lesson glides the view on to its next step over a covered farm, and the hand taps the coop on the way, once it can have
    /// seen the glide, in frames of 100 ms: the cover gives way, the press goes to the farm beneath it, and the check takes it so.
    /// </summary>
    [Fact]
    public void A_tap_through_the_cover_of_a_lesson_s_glide_is_judged_by_the_farm_beneath()
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.ToCoop);
        var (hand, faults, landed) = (new RandomHand(game, new Random(1)), new List<string>(), new List<PressLanding>());
        hand.Misaimed += faults.Add;
        hand.Tap(QuickHandViewTests.Grass(game));
        game.Runtime.Input.Landed += landed.Add;
        game.PlayUntil(() => game.Screens.cutSceneBlocker.Active);
        game.Play(0.3f, frameSeconds: 0.1f);
        var middle = game.PointOf(game.Coop);
        // Where nothing lies over the coop but the cover, in the pictures a moment before the tap and in the last.
        var points = Enumerable.Range(0, 21 * 21).Select(i => middle + new Vector2(i % 21 - 10, i / 21 - 10) * 15).ToList();
        bool onTheCoop(Vector2 point) => HitTest.All(point) is [var cover, BoxCollider box, ..] && cover == game.Screens.cutSceneBlocker
            && box.Node.GetInParents<GridElementLogic>() == game.Coop;
        var aimed = points.Where(onTheCoop).ToList();
        game.Play(0.1f, frameSeconds: 0.1f);
        aimed = [.. aimed.Where(onTheCoop)];
        game.Play(0.3f, frameSeconds: 0.1f);

        hand.Tap(aimed.First(onTheCoop));

        Assert.True(landed is [{ LetGo: false, On: not Widget }], $"The press went to {string.Join(", ", landed.Select(press => press.On))}.");
        Assert.Empty(faults);
    }

    /// <summary>
    /// A lesson glides the view on to its next step over a covered farm, and two fingers pinch it on the way: the cover gives way
    /// to the first, the lesson leaves the view where it stood, and the fingers zoom it out. A moment later the hand taps something
    /// that the zoom brought under the pointer, where no picture of the glide showed it: the press lands on what the player sees
    /// there, which his own fingers brought, and the check takes it so.
    /// </summary>
    [Fact]
    public void A_tap_after_two_fingers_zoomed_the_view_that_a_lesson_s_glide_let_go_is_judged_by_the_zoomed_view()
    {
        using var game = TestGame.New();
        QuickHandViewTests.RipeWheatInViewAfterTheFeedMill(game);
        var (hand, faults, landed) = (new RandomHand(game, new Random(1)), new List<string>(), new List<PressLanding>());
        hand.Misaimed += faults.Add;
        hand.Tap(QuickHandViewTests.Grass(game));
        var cover = game.Screens.cutSceneBlocker;
        game.PlayUntil(() => cover.Active);
        var points = AcrossTheScreen();
        var glided = points.ToDictionary(point => point, point => new HashSet<GridElementLogic?> { ElementUnder(point) });
        for (var frames = 0; frames < 3; frames++)
        {
            game.Step(0.1f);
            points.ForEach(point => glided[point].Add(ElementUnder(point)));
        }
        Assert.True(cover.Active && game.View.cameraLocked, "The lesson's glide is not under way.");

        Vector2[] fingers = [Display.Center - new Vector2(500, 0), Display.Center + new Vector2(500, 0)];
        for (var id = 0; id < fingers.Length; id++)
        {
            game.Runtime.Input.Press(fingers[id], id);
            game.Step();
        }
        for (var id = 0; id < fingers.Length; id++)
        {
            game.Runtime.Input.Move(fingers[id] = Vector2.Lerp(fingers[id], Display.Center, 0.6f), id);
            game.Step();
        }
        for (var id = 0; id < fingers.Length; id++)
        {
            game.Runtime.Input.Release(fingers[id], id);
            game.Step();
        }
        game.Play(0.2f, frameSeconds: 0.1f);
        Assert.False(cover.Active, "The lesson's cover took the fingers.");
        game.Runtime.Input.Landed += landed.Add;

        hand.Tap(points.First(point => HitTest.Topmost(point) is BoxCollider && !glided[point].Contains(ElementUnder(point))));

        Assert.True(landed is [{ LetGo: false, On: not Widget }], $"The press went to {string.Join(", ", landed.Select(press => press.On))}.");
        Assert.Empty(faults);
    }

    /// <summary>The middles of a grid of 15 by 9 cells over the screen.</summary>
    private static List<Vector2> AcrossTheScreen() =>
        [.. Enumerable.Range(0, 15 * 9).Select(i => new Vector2(i % 15 + 0.5f, i / 15 + 0.5f) * Display.Size / new Vector2(15, 9))];

    /// <summary>The farm's element that a press at the point meets first, beneath any widget over it.</summary>
    private static GridElementLogic? ElementUnder(Vector2 point) =>
        HitTest.All(point).OfType<BoxCollider>().FirstOrDefault()?.Node.GetInParents<GridElementLogic>();

    private static GridElementLogic? BuildingAt(Vector2 point) => (HitTest.Topmost(point) as Component)?.Node.GetInParents<GridElementLogic>();
}
