using static Quillmoor.Visitors.FarmCharacter;

namespace Quillmoor.Game.Tests;

public sealed class CustomerTests : IDisposable
{
    private const float Stride = 0.25f;

    private readonly TestGame game = TestGame.AtLevel(4);

    private NPCVisitorBase Host => game.Scene.NPCVisitorBase;

    private List<StrNPCsUnlocked> Cast => game.Player.GRID_ENT.NPCsUnlocked;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_customer_is_Mike_who_walks_in_chats_and_buys_a_loaf()
    {
        Cast[0] = Cast[0] with { ConversationStep = 0 };
        Cast.RemoveRange(1, Cast.Count - 1);
        var (coins, xp) = (game.With(Resource.Bread, 1).Player.Coins, game.Player.Xp);

        game.Open(game.Element(GridElement.Bakery));
        game.Scene.CallNPCsIn(firstCall: true);
        var mike = Assert.Single(Host.Visitors);

        // On his way in he has nothing to say: the tap goes to the ground under him, and closes the panel as the ground does.
        game.Play(1);
        game.LookAt(mike.Node.Position);
        Assert.Equal(VisitorState.GoingToFarm, mike.State);
        game.Tap(mike.Node.Position + new Vector3(0, 5, 0));
        Assert.False(game.Shows<UI_NPCVisitors>());
        Assert.False(game.Shows<UI_ProductionLogic>());

        game.PlayUntil(() => mike.State == VisitorState.Waiting, limitSeconds: 6);
        Assert.True(mike.HasArrow);
        game.TalkTo(mike);
        Assert.True(game.Shows("talk_MIKE_0"));
        game.Tap("NPCVisitors_Next");
        game.Tap("NPCVisitors_Wait");
        game.TalkTo(mike);
        game.Tap("NPCVisitors_Yes");

        Assert.Equal((0, coins + 6, xp + 3, 1), (game.Stock(Resource.Bread), game.Player.Coins, game.Player.Xp, Cast[0].ConversationStep));
        Assert.StartsWith("Victory", mike.myAnimator.Clip);
        game.Play(60, Stride);
        Assert.False(mike.IsAlive);
    }

    [Fact]
    public void Customers_come_five_minutes_apart_never_twice_at_once_and_outlast_a_restart()
    {
        game.Play(60, Stride);
        Assert.Single(Host.Visitors);
        game.Skip(TimeSpan.FromMinutes(5));
        game.Play(30, Stride);
        var orders = Host.GridElement.Visitors.ToList();
        Assert.Equal([Visitor.MIKE, Visitor.SARAH], orders.Select(order => order.Visitor).Order());

        game.Restart(killed: true, away: TimeSpan.FromHours(1));
        Assert.Equal(orders, Host.Visitors.Select(visitor => visitor.OrderVisitor));
        game.TalkTo(Host.Visitors[0]);
        if (game.Shows("NPCVisitors_Next"))
        {
            game.Tap("NPCVisitors_Next");
        }
        game.Tap("NPCVisitors_No");

        // The one who is walking off is the only one who could fill the slot.
        game.Skip(TimeSpan.FromMinutes(6));
        Host.CallNPCsIn();
        Assert.Single(Host.Visitors);
    }

    [Theory]
    [InlineData(1, true, "talk_SARAH_1", 2)]
    [InlineData(3, true, "NPCVisitors_Thanks", 1)]
    [InlineData(2, false, "character_SARAH_Order", 2)]
    public void A_refusal_costs_nothing_and_the_small_talk_moves_on(int step, bool talks, string says, int stepAfter)
    {
        var index = Cast.FindIndex(record => record.NpcEnum == Visitor.SARAH);
        Cast[index] = Cast[index] with { ConversationStep = step };
        var (sarah, coins) = (game.With(Resource.Bread, 2).Customer(Visitor.SARAH, Resource.Bread, talks: talks), game.Player.Coins);

        game.TalkTo(sarah);
        Assert.True(game.Shows(says));
        game.Tap("Close");
        game.TalkTo(sarah);
        game.Tap("NPCVisitors_No");
        game.Play(3.5f);

        Assert.Equal((2, coins, stepAfter), (game.Stock(Resource.Bread), game.Player.Coins, Cast[index].ConversationStep));
        Assert.Equal((Moves.WalkSad, VisitorOrderState.Done), (sarah.myAnimator.Clip, sarah.OrderVisitor.State));
    }

    [Theory]
    [InlineData(2, "useLastRes_AcceptBtn")]
    [InlineData(1, "insuffRes_AcceptBtn")]
    public void Last_seeds_and_missing_goods_ask_first_and_a_question_that_is_dropped_leaves_the_customer_waiting(int stock, string confirm)
    {
        game.Player.GRID_ELE.GridEleHarvGrnd.ForEach(field => field.ResInProd.ResDef = Resource.Wheat);
        var (mike, coins) = (game.With(Resource.Corn, stock).Customer(Visitor.MIKE, Resource.Corn, amount: 2), game.Player.Coins);

        game.TalkTo(mike);
        game.Tap("NPCVisitors_Yes");
        game.Screens.Hide();
        game.Play(0.2f);
        Assert.Equal(stock, game.Stock(Resource.Corn));

        game.TalkTo(mike);
        game.Tap("NPCVisitors_Yes");
        while (game.Shows(confirm))
        {
            game.Tap(confirm);
        }
        Assert.Equal((0, coins + 48, VisitorState.Leaving), (game.Stock(Resource.Corn), game.Player.Coins, mike.State));
    }

    [Fact]
    public void The_order_shows_the_coins_and_the_experience_that_it_pays_beside_their_icons()
    {
        var (sarah, coins, xp) = (game.With(Resource.Egg, 3).Customer(Visitor.SARAH, Resource.Egg, amount: 3), game.Player.Coins, game.Player.Xp);

        game.TalkTo(sarah);
        var order = game.Widget<UI_NPCVisitors>();
        Assert.All(new[] { ("coin", "x48"), ("xp", "x12") }, reward =>
        {
            var label = order.Branch().OfType<Label>().Single(label => label.IsVisible && label.Text == reward.Item2);
            Assert.Contains(label.Parent!.Children, widget => widget is Picture picture && picture.IsVisible && picture.Sprite == Icons.Get(reward.Item1));
        });

        game.Tap("NPCVisitors_Yes");
        Assert.Equal((coins + 48, xp + 12), (game.Player.Coins, game.Player.Xp));
    }

    [Fact]
    public void The_thanks_rise_above_the_goods_given_and_the_pay_instead_of_over_them()
    {
        var mike = game.With(Resource.Bread, 3).Customer(Visitor.MIKE, Resource.Bread);
        game.TalkTo(mike);
        game.Tap("NPCVisitors_Yes");

        var thanks = game.Widget<FloatingText>(text => text.Text == LanguageManager.Text("NPCVisitors_Thaks"));
        var given = game.Widget<FlyingIcon>(icon => icon.Branch().OfType<Label>().Any(label => label.Text == "- 1"));
        var frames = 0;
        for (; game.Shows<FlyingIcon>() && thanks.IsVisible && given.IsVisible; frames++)
        {
            foreach (var shown in game.Widgets<FlyingIcon>().Where(shown => shown == given || shown.RestingPlace != null))
            {
                var (text, icon) = (ExtentOf(thanks), ExtentOf(shown));
                Assert.False(
                    text.Max.X > icon.Min.X && text.Min.X < icon.Max.X && text.Max.Y > icon.Min.Y && text.Min.Y < icon.Max.Y,
                    $"After {frames} frames the thanks at {text} cover \"{shown.Words[0].Text}\" at {icon}.");
            }
            game.Step();
        }
        Assert.InRange(frames, 30, 200);
    }

    [Fact]
    public void Travelling_takes_everybody_off_the_farm_and_the_neighbour_cannot_be_sold_to()
    {
        game.Customer(Visitor.MIKE, Resource.Bread).BtnNoCallback();
        game.Customer(Visitor.SARAH, Resource.Egg, slot: 1);

        game.TravelTo(SO_NPCFarm.MikeId);
        var neighbour = Assert.Single(Node.FindAll<FarmCharacter>());
        game.LookAt(neighbour.Node.Position);
        Assert.Equal((Visitor.MIKE, false), (neighbour.Data.Visitor_Def, game.CanTap(neighbour)));

        game.TravelTo();
        Assert.Equal(Visitor.SARAH, Assert.Single(Node.FindAll<FarmCharacter>()).Data.Visitor_Def);
    }

    /// <summary>
    /// The player taps what stands by the gate and at once holds a customer down, as the farm is left under the press: the press
    /// was aimed at the farm as it was drawn, and let go in that frame it finds him gone with his farm, and shows nobody's order.
    /// </summary>
    [Fact]
    public void A_customer_let_go_of_as_the_farm_is_left_shows_no_order()
    {
        var mike = game.Customer(Visitor.MIKE, Resource.Bread);
        game.LookAt(mike.Node.Position);
        // Not the mailbox beside him, which is still shut at this level and answers with a notice over him.
        game.Tap(game.Grid.Elements.Where(element => element is not (Obstacle or Expansion) && element.Kind != GridElement.MailBox && game.CanTap(element))
            .MinBy(element => Vector3.Distance(element.Position, mike.Node.Position))!);

        game.Press(mike);
        game.Scene.LoadVisitorFarmData(SO_NPCFarm.MikeId, VisitorDirectToMarket: false);
        game.Release();

        Assert.False(game.Shows<UI_NPCVisitors>());
        game.PlayUntil(() => game.Scene.IsDeployed && GameControl.control.IsNPCFarm && !game.Shows<CloudCover>());
    }

    /// <summary>
    /// Sarah waiting on the road right beside the stall stands half inside the stall's box, which takes in the air under its
    /// awning, so that a press on her body meets the stall's box first, though the player sees nothing of the stall there. That
    /// press opens her talk; a press on the stall beside her, where she is not drawn, opens the stall, not yet open at this level.
    /// </summary>
    [Theory]
    [InlineData(-12, 0)]
    [InlineData(-11, -4)]
    public void A_press_on_a_customer_against_the_stall_goes_to_her_and_one_on_the_stall_beside_her_to_the_stall(float east, float north)
    {
        var stall = game.Element(GridElement.Market);
        var sarah = game.Customer(Visitor.SARAH, Resource.Wheat);
        var spot = stall.Position + new Vector3(east, 0, north);

        game.Tap(PointsAt(stall, sarah, spot).OnStall);
        Assert.True(game.Shows<UnlockPopUp>());
        Assert.False(game.Shows<UI_NPCVisitors>());
        game.Tap("shell_Ok");

        game.Tap(PointsAt(stall, sarah, spot).OnHer);
        Assert.True(game.Shows<UI_NPCVisitors>());
        Assert.False(game.Shows<UnlockPopUp>());
    }

    /// <summary>
    /// With a customer held at a spot in the middle of the view, the points nearest her middle where her body is drawn in front,
    /// with the stall's box first on the way to it, and where the stall is drawn and she is not.
    /// </summary>
    private (Vector2 OnHer, Vector2 OnStall) PointsAt(GridElementLogic stall, FarmCharacter customer, Vector3 spot)
    {
        game.LookAt(spot);
        customer.Node.Position = spot;
        game.Step();
        customer.Node.Position = spot;
        game.Use();
        var camera = Camera.Main!;
        var middle = camera.WorldToScreen(spot + Vector3.UnitY * FarmCharacter.MarkerHeight / 2);
        var points = (from x in Enumerable.Range(-20, 41) from y in Enumerable.Range(-30, 61) select middle + new Vector2(x, y) * 3)
            .OrderBy(point => Vector2.Distance(point, middle)).ToList();
        float? Her(Vector2 point) => Physics.CastDrawn(camera.ScreenToRay(point), customer.Node);
        float? Its(Vector2 point) => Physics.CastDrawn(camera.ScreenToRay(point), stall.Node);
        bool StallsBoxFirst(Vector2 point) =>
            stall.Node.Branch().Contains(Physics.CastAll(camera.ScreenToRay(point), camera.PointerMask).First().Collider.Node);
        return (points.First(point => Her(point) is { } her && !(Its(point) < her) && StallsBoxFirst(point)),
            points.First(point => Its(point) != null && Her(point) == null));
    }

    private static (Vector2 Min, Vector2 Max) ExtentOf(Widget effect)
    {
        var corners = effect.VisibleBranch().Where(part => part.Size != default).SelectMany(part => new[] { part.ToScreen(default), part.ToScreen(part.Size) }).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
