using Quillmoor.Tools;

namespace Quillmoor.Game.Tests;

/// <summary>
/// The ground that bodies hold: no walker stands inside a building, a vehicle or another walker for longer than it takes to pass,
/// as the soaks' watch sees it.
/// </summary>
public sealed class BodiesTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const float Stride = 0.1f;

    /// <summary>Plays 300 seconds of the giver's work: how often he was seen standing at it, and the deepest he stood then.</summary>
    private static (int Stands, float Deepest) StandsAtWork(TestGame game, FarmCharacter giver, Func<float> depth)
    {
        var (stands, deepest) = (0, float.NegativeInfinity);
        for (var step = 0; step < 3000; step++)
        {
            game.Step(Stride);
            if (giver.myAgent.Destination == null && giver.State == FarmCharacter.VisitorState.onMission)
            {
                stands++;
                deepest = MathF.Max(deepest, depth());
            }
        }
        return (stands, deepest);
    }

    /// <summary>A grown farm whose only pets are these cats.</summary>
    private static TestGame WithCats(params StrPet[] cats) => TestGame.AtLevel(40, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
    {
        var kept = house.GridEle_Def == GridElement.CatHouse ? cats : [];
        (house.Pets, house.PetFeeders) = ([.. kept], [.. kept.Select(_ => new StrPetFeeder())]);
    }));

    /// <remarks>The visitor is put back into the truck at every frame, as the game itself takes one out of a truck that parks on them.</remarks>
    [Fact]
    public void The_watch_names_a_visitor_who_stands_in_the_trucks_bed()
    {
        using var game = TestGame.AtLevel(5);
        var mike = game.Customer(Visitor.MIKE, Resource.Bread);
        var watch = BodyWatch.On(game);
        for (var played = 0f; played <= BodyWatch.MomentOfPassing + 1; played += TestGame.FrameSeconds)
        {
            mike.Node.Position = game.Board.Truck.Node.Position;
            game.Step();
        }
        Assert.Contains(watch.Faults, fault => fault.Contains("the MIKE") && fault.Contains("the Truck"));
    }

    /// <summary>
    /// The pen is an animal's home, but its trough is no place to stand: the watch names a cow that stands in it among its faults.
    /// </summary>
    [Fact]
    public void The_watch_names_a_cow_that_stands_in_her_pastures_trough()
    {
        using var game = TestGame.AtLevel(12);
        var pasture = game.Element<ResGenContainerFacility>(GridElement.CowPasture);
        var cow = pasture.ResourceGeneratorEntities[0];
        var trough = pasture.Look.ToWorld(new Vector3(8, 0, 16));
        var watch = BodyWatch.On(game);
        for (var played = 0f; played <= BodyWatch.MomentOfPassing + 1; played += TestGame.FrameSeconds)
        {
            cow.Node.Position = trough;
            game.Step();
        }
        Assert.Contains(watch.Faults, fault => fault.StartsWith("the Cow ") && fault.Contains("what is built in its pen"));
    }

    /// <summary>
    /// Two who walk on in one body, one a step behind the other at the same pace, are not passing each other however both move,
    /// and fail the soaks; two who meet and pass, or one who walks past another who stands, are out of each other within a moment.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 2, false)]
    [InlineData(10, 9.5f, 2, false)]
    [InlineData(10, -10, 12, true)]
    [InlineData(3, 0, 8, true)]
    public void The_watch_names_two_who_walk_on_in_one_body_and_lets_two_pass(float behindPace, float aheadPace, float startGap, bool letBe)
    {
        using var game = TestGame.AtLevel(5);
        var start = new Vector3(-600, 0, -600);
        var (behind, ahead) = (new Node("Behind") { Position = start }, new Node("Ahead") { Position = start + Vector3.UnitX * startGap });
        behind.Add(new NavBody(new Vector2(4)));
        ahead.Add(new NavBody(new Vector2(4)));
        var watch = BodyWatch.On(game);
        for (var played = 0f; played <= 3 * BodyWatch.MomentOfPassing; played += Stride)
        {
            behind.Position += Vector3.UnitX * behindPace * Stride;
            ahead.Position += Vector3.UnitX * aheadPace * Stride;
            game.Step(Stride);
        }
        Assert.Equal(letBe, !watch.Faults.Any(fault => fault.StartsWith("the Behind ") && fault.Contains("the Ahead")));
    }

    /// <summary>
    /// A vehicle sweeps through a body in less than a moment of passing, and is watched at every step: driving through one who
    /// stands on its way, or through the mailbox, is seen however short; so is one who stands in its bed where it is parked.
    /// </summary>
    [Theory]
    [InlineData("stands on its way")]
    [InlineData("stands in its bed")]
    [InlineData("brushes the mailbox")]
    public void The_watch_names_a_vehicle_in_a_body_however_short_the_while(string what)
    {
        using var game = TestGame.AtLevel(5);
        var truck = game.Board.Truck;
        var parked = truck.Node.Position;
        var watch = BodyWatch.On(game);
        var stranger = new Node("Stranger") { Position = new Vector3(-600, 0, -600) };
        stranger.Add(new NavBody(new Vector2(4)));
        switch (what)
        {
            case "stands on its way":
                // Where it will be a second after it sets off, found by a trip beforehand.
                truck.SendTruckOutsideMap();
                game.Play(1, Stride);
                var onItsWay = truck.Node.Position;
                game.Play(20, Stride);
                truck.ComebackIn(() => { });
                game.Play(30, Stride);
                stranger.Position = onItsWay;
                truck.SendTruckOutsideMap();
                game.Play(3, Stride);
                break;
            case "stands in its bed":
                stranger.Position = parked;
                game.Play(BodyWatch.MomentOfPassing / 4, Stride);
                stranger.Position = new Vector3(-600, 0, -600);
                game.Play(BodyWatch.MomentOfPassing, Stride);
                break;
            default:
                var mailbox = game.Element(GridElement.MailBox).Position;
                for (var played = 0f; played < BodyWatch.MomentOfPassing / 4; played += TestGame.FrameSeconds)
                {
                    truck.Node.Position = mailbox + Vector3.UnitX * (played - BodyWatch.MomentOfPassing / 8);
                    game.Step();
                }
                truck.Node.Position = parked;
                game.Play(BodyWatch.MomentOfPassing, Stride);
                break;
        }
        output.WriteLine(string.Join("\n", watch.Faults));
        // Through a body or through what is built, it fails the soaks.
        Assert.Contains(watch.Faults,
            fault => fault.StartsWith("the Truck ") && fault.Contains(what == "brushes the mailbox" ? "the MailBox" : "the Stranger"));
    }

    /// <summary>
    /// Those who wait keep off the truck's place by the board, and the truck, driving off and coming back, neither drives through
    /// them nor grazes the mailbox at the mouth of the driveway.
    /// </summary>
    /// <remarks>In long frames, as a bot plays them, one who makes way steps just out of the lane, not across the farm.</remarks>
    [Theory]
    [InlineData(24, Stride)]
    [InlineData(3, Stride)]
    [InlineData(24, 4)]
    [InlineData(3, 4)]
    public void The_truck_comes_and_goes_clear_of_those_who_wait_and_of_the_mailbox(int level, float stride)
    {
        using var game = TestGame.AtLevel(level);
        var watch = BodyWatch.On(game);
        List<FarmCharacter> waiting = [game.Customer(Visitor.MIKE, Resource.Bread, slot: 0), game.Customer(Visitor.SARAH, Resource.Bread, slot: 1)];
        if (level >= 24)
        {
            waiting.Add(game.Giver(VisitorMission.LUKE_BUFF_Chicken));
        }
        var truck = game.Board.Truck;
        var arrivals = 0;
        var deepest = 0f;
        game.Stepped += () => deepest = MathF.Max(deepest, waiting.Where(character => character.myAgent.Destination == null).Select(character => NavSurface.Current!.Obstacles
            .Where(obstacle => obstacle.Node.Get<NavBody>() == null)
            .Max(obstacle => character.Body.Footprint.DepthInto(Footprint.Of(obstacle.Area)))).DefaultIfEmpty().Max());
        for (var trip = 0; trip < 3; trip++)
        {
            DriveOutAndBack(game, stride, () => arrivals++);
            var parked = truck.Node.Get<NavBody>()!.Footprint;
            Assert.All(waiting, character => Assert.True(character.Body.Footprint.DepthInto(parked) <= 0, $"{character.Node.Name} waits in the truck's bed."));
        }
        Assert.Equal(3, arrivals);
        output.WriteLine(string.Join("\n", watch.Faults));
        Assert.True(deepest <= BodyWatch.Graze, $"One who waits stood still {deepest:0.0} deep inside what is built.");
        Assert.DoesNotContain(watch.Faults, fault => fault.Contains("the Truck") || waiting.Any(character => fault.Contains($"the {character.Node.Name} ")));
    }

    /// <summary>
    /// Four who wait on the driveway, the givers' places reaching to the road, keep out of the truck's ends as it swings round at
    /// the mouth of the driveway, backing out and coming in: it waits at the turn until they have stepped out of the ground
    /// that its ends sweep.
    /// </summary>
    [Theory]
    [InlineData(Stride, 0)]
    [InlineData(Stride, 2)]
    [InlineData(1f / 60, 0)]
    [InlineData(4, 0)]
    public void The_truck_turns_at_the_road_clear_of_four_who_wait(float stride, int restBetweenTrips)
    {
        using var game = TestGame.AtLevel(24);
        var watch = BodyWatch.On(game);
        List<FarmCharacter> waiting = [game.Customer(Visitor.MIKE, Resource.Bread, slot: 0), game.Customer(Visitor.SARAH, Resource.Bread, slot: 1),
            game.Giver(VisitorMission.LUKE_BUFF_Chicken), game.Giver(VisitorMission.OSCAR_BORROW_Van1, slot: 1)];
        var truck = game.Board.Truck;
        var arrivals = 0;
        for (var trip = 0; trip < 6; trip++)
        {
            game.Play(restBetweenTrips * 3 + trip, stride);
            DriveOutAndBack(game, stride, () => arrivals++);
        }
        output.WriteLine(string.Join("\n", watch.Faults));
        Assert.Equal(6, arrivals);
        Assert.DoesNotContain(watch.Faults, fault => fault.Contains("the Truck"));
    }

    /// <summary>
    /// On a grown farm, with two customers and two givers waiting about the driveway and its mouth, the truck drives off and
    /// comes back four times and never has one of them inside it, whether they stand or make way, in the frames of a smooth
    /// game and of a busy machine: the mailbox's side of the driveway has no room to make way to, and one beside the truck
    /// does not step across to the far side through it, nor out of the ground its turn sweeps by a way through it, nor is
    /// swept by its front as it turns towards them.
    /// </summary>
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    public void The_truck_comes_and_goes_through_none_who_wait_on_a_grown_farm(float stride)
    {
        using var game = TestGame.AtLevel(40);
        List<FarmCharacter> waiting = [game.Customer(Visitor.MIKE, Resource.Bread, slot: 0), game.Customer(Visitor.SARAH, Resource.Bread, slot: 1),
            game.Giver(VisitorMission.LUKE_BUFF_Chicken), game.Giver(VisitorMission.OSCAR_BORROW_Van1, slot: 1)];
        var truck = game.Board.Truck;
        var deepest = (Depth: 0f, Where: "");
        game.Stepped += () =>
        {
            var body = truck.Node.Get<NavBody>()!.Footprint;
            foreach (var character in waiting)
            {
                if (truck.Node.Get<NavAgent>()!.Destination != null && character.Body.Footprint.DepthInto(body) is var depth && depth > deepest.Depth)
                {
                    deepest = (depth, $"{character.Node.Name} at {character.Node.Position}, the truck at {truck.Node.Position} turned to {truck.Node.Yaw:0}");
                }
            }
        };
        for (var trip = 0; trip < 4; trip++)
        {
            game.Play(5 + trip, stride);
            DriveOutAndBack(game, stride);
        }
        Assert.True(deepest.Depth <= BodyWatch.Graze, $"The truck drove {deepest.Depth:0.0} deep into {deepest.Where}.");
    }

    /// <summary>
    /// As many as the farm lets wait, two customers and two givers, are told spot after spot to wait on while the truck drives off
    /// and comes back: no spot lies where the truck's body passes, going or coming, so that nobody has to step aside for it, and
    /// its body keeps a clear gap from the mailbox at the mouth of the driveway.
    /// </summary>
    [Fact]
    public void No_spot_to_wait_on_lies_where_the_truck_passes()
    {
        using var game = TestGame.AtLevel(40);
        List<FarmCharacter> waiting = [game.Customer(Visitor.MIKE, Resource.Bread, slot: 0), game.Customer(Visitor.SARAH, Resource.Bread, slot: 1),
            game.Giver(VisitorMission.LUKE_BUFF_Chicken), game.Giver(VisitorMission.OSCAR_BORROW_Van1, slot: 1)];
        var truck = game.Board.Truck;
        var mailbox = Footprint.Of(NavSurface.Current!.Obstacles.Single(obstacle => obstacle.Node == game.Element(GridElement.MailBox).Node).Area);
        var (spots, swept) = (new HashSet<(Vector3 Spot, float Reach, string Who)>(), new List<Footprint>());
        game.Stepped += () =>
        {
            foreach (var character in waiting.Where(character => character.State == FarmCharacter.VisitorState.Waiting))
            {
                if (character.Body.Spot is { } spot)
                {
                    spots.Add((spot with { Y = 0 }, character.Body.Reach, character.Node.Name));
                }
            }
            if (truck.Node.Get<NavAgent>()!.Destination != null)
            {
                swept.Add(truck.Node.Get<NavBody>()!.Footprint);
            }
        };
        for (var trip = 0; trip < 3; trip++)
        {
            game.Play(10 + trip, Stride);
            DriveOutAndBack(game, Stride);
        }

        Assert.Equal(waiting.Count, spots.Select(spot => spot.Who).Distinct().Count());
        var nearest = spots.Select(spot => (spot, Gap: swept.Min(body => GapBetween(body, spot.Spot) - spot.Reach))).MinBy(pair => pair.Gap);
        Assert.True(nearest.Gap > 0, $"{nearest.spot.Who} was told to wait at {nearest.spot.Spot}, {-nearest.Gap:0.0} inside where the truck passes.");
        Assert.True(swept.Min(body => -body.DepthInto(mailbox)) >= TruckLane.Margin, "The truck passes the mailbox by less than a clear gap.");
    }

    /// <summary>Sends the truck off the farm, and back after 20 seconds of play, and plays on 30 seconds more.</summary>
    private static void DriveOutAndBack(TestGame game, float stride, Action? arrived = null)
    {
        game.Board.Truck.SendTruckOutsideMap();
        game.Play(20, stride);
        game.Board.Truck.ComebackIn(arrived ?? (() => { }));
        game.Play(30, stride);
    }

    /// <summary>How far a point lies outside a body's rectangle; 0 inside it.</summary>
    private static float GapBetween(Footprint body, Vector3 point)
    {
        var offset = (point - body.Centre) with { Y = 0 };
        var across = MathF.Max(MathF.Abs(Vector3.Dot(offset, body.Right)) - body.Half.X, 0);
        var along = MathF.Max(MathF.Abs(Vector3.Dot(offset, body.Ahead)) - body.Half.Y, 0);
        return MathF.Sqrt(across * across + along * along);
    }

    /// <summary>
    /// Visitors called in at one moment, while others wait on the driveway and one walks out, find each a place of their own by
    /// the gate, and go on from there even when the way on is crowded.
    /// </summary>
    [Fact]
    public void Visitors_who_come_in_together_keep_out_of_each_other_at_the_gate()
    {
        using var game = TestGame.AtLevel(24);
        var watch = BodyWatch.On(game);
        List<FarmCharacter> crowd = [game.Customer(Visitor.MIKE, Resource.Bread, slot: 0), game.Giver(VisitorMission.LUKE_BUFF_Chicken)];
        game.Play(2, Stride);
        crowd.AddRange([game.Customer(Visitor.SARAH, Resource.Bread, slot: 1, walksIn: true), game.Giver(VisitorMission.OSCAR_BORROW_Van1, slot: 1, walksIn: true)]);
        AssertNoneStandsIn(game, watch, crowd.Select(character => character.Node.Name));
    }

    /// <summary>
    /// Visitors sent away at one moment walk out by the same gate along the same road to the same end of it at the same pace, and
    /// each takes a place of their own at the gate, and one a step behind another on the road drops back rather than walk on in
    /// the other's body.
    /// </summary>
    /// <remarks>In long frames, as a bot plays them, they reach the gate in one frame, and set off from it side by side.</remarks>
    [Theory]
    [InlineData(Stride)]
    [InlineData(4)]
    public void Visitors_who_leave_together_do_not_walk_the_road_in_one_body(float stride)
    {
        using var game = TestGame.AtLevel(24);
        List<FarmCharacter> crowd = [game.Customer(Visitor.MIKE, Resource.Bread, slot: 0), game.Customer(Visitor.SARAH, Resource.Bread, slot: 1),
            game.Giver(VisitorMission.LUKE_BUFF_Chicken), game.Giver(VisitorMission.OSCAR_BORROW_Van1, slot: 1)];
        game.Play(3, Stride);
        var watch = BodyWatch.On(game);
        crowd.OfType<NPCVisitor>().ToList().ForEach(visitor => visitor.LeaveFarm(OrderCompleted: true));
        crowd.OfType<NPCMission>().ToList().ForEach(giver => giver.LeaveFarm(missionCompleted: true));
        game.Play(60, stride);
        output.WriteLine(string.Join("\n", watch.Faults));
        Assert.DoesNotContain(watch.Faults, fault => crowd.Count(character => fault.Contains($"the {character.Node.Name} ")) >= 2);
    }

    /// <summary>
    /// Two bidden farewell at one moment while one passes through the other, as in a crowded stroll, each stand for it where they
    /// stand alone, not in one body, and then go their ways; in frames of a second, the same.
    /// </summary>
    [Theory]
    [InlineData(Stride)]
    [InlineData(1)]
    public void Two_bidden_farewell_in_one_body_stand_for_it_apart(float stride)
    {
        using var game = TestGame.AtLevel(24);
        var (mike, audrey) = (game.Customer(Visitor.MIKE, Resource.Bread, slot: 0), game.Customer(Visitor.AUDREY, Resource.Bread, slot: 1));
        game.Play(3, Stride);
        var watch = BodyWatch.On(game);
        audrey.Node.Position = mike.Node.Position + new Vector3(0.4f, 0, 1.9f);
        mike.LeaveFarm(OrderCompleted: true);
        audrey.LeaveFarm(OrderCompleted: false);
        var standingInOne = 0f;
        for (var played = 0f; played < 20 && !mike.IsDoomed && !audrey.IsDoomed; played += stride)
        {
            game.Step(stride);
            var standing = mike.myAgent.Destination == null || audrey.myAgent.Destination == null;
            standingInOne += standing && mike.Body.Footprint.DepthInto(audrey.Body.Footprint) > BodyWatch.Graze ? stride : 0;
        }
        output.WriteLine(string.Join("\n", watch.Faults));
        Assert.Equal(0, standingInOne);
        Assert.DoesNotContain(watch.Faults, fault => fault.Contains("the MIKE ") && fault.Contains("the AUDREY "));
    }

    /// <summary>
    /// One tapped on her way as she passes close by the mailbox, the edge of her body just off it, stands for the player's answer
    /// clear of it, not there with her body, turned to the player, inside it for as long as the panel is open; in frames of a
    /// second, the same.
    /// </summary>
    [Theory]
    [InlineData(Stride)]
    [InlineData(1)]
    public void One_tapped_as_she_passes_the_mailbox_stands_for_the_answer_clear_of_it(float stride)
    {
        using var game = TestGame.AtLevel(24);
        var sarah = game.Customer(Visitor.SARAH, Resource.Bread);
        game.Play(1, Stride);
        var watch = BodyWatch.On(game);
        var mailbox = Footprint.Of(NavSurface.Current!.Obstacles.Single(obstacle => obstacle.Node == game.Element(GridElement.MailBox).Node).Area);
        sarah.Node.Position = mailbox.Centre + new Vector3(mailbox.Half.X + 3.4f, 0, mailbox.Half.Y - 0.6f);
        sarah.Node.Yaw = 0;
        game.TalkTo(sarah);
        Assert.True(game.Shows<UI_NPCVisitors>());
        var deepest = float.NegativeInfinity;
        for (var played = 0f; played < 10; played += stride)
        {
            game.Step(stride);
            deepest = sarah.myAgent.Destination == null ? MathF.Max(deepest, sarah.Body.Footprint.DepthInto(mailbox)) : deepest;
        }
        output.WriteLine(string.Join("\n", watch.Faults));
        Assert.True(game.Shows<UI_NPCVisitors>());
        Assert.True(deepest <= 0, $"She stood {deepest:0.0} deep inside the mailbox.");
        Assert.DoesNotContain(watch.Faults, fault => fault.StartsWith("the SARAH "));
    }

    /// <summary>
    /// The cast of a story comes in beside a vehicle that stands across its stage, as the truck driving up the driveway, not inside
    /// it: the truck would stand still, braking for them, with them in it.
    /// </summary>
    [Fact]
    public void A_storys_cast_comes_in_beside_a_vehicle_that_stands_on_the_stage()
    {
        using var game = TestGame.AtLevel(21);
        var van = new Node("Van") { Position = WayPoints.entranceWayPoint[1] with { X = -60 }, Yaw = 90 };
        var body = van.Add(new NavBody(game.Board.Truck.Node.Get<NavBody>()!.Size));
        van.Add(new NavAgent { Ground = NavGround.Road, Radius = body.Radius });
        var watch = BodyWatch.On(game);
        NPC_Unlocker.instance.NPCStoryAppear(Visitor.VINCENT, 0);
        game.PlayUntil(() => game.Screens.dialogueManager.Active);
        game.Play(1, Stride);
        output.WriteLine(string.Join("\n", watch.Faults));
        Assert.Equal(2, NPC_Unlocker.instance.OnStage.Count());
        Assert.All(NPC_Unlocker.instance.OnStage, member => Assert.True(member.Body.Footprint.DepthInto(body.Footprint) <= BodyWatch.Graze, $"The {member.Node.Name} came in inside the van."));
        Assert.DoesNotContain(watch.Faults, fault => fault.Contains("the Van "));
    }

    /// <summary>
    /// Two who wait crowded into one place in the truck's lane, where the player has built all along the driveway so that there
    /// is no room to wait beside it, are each sent off on a stroll at one moment: each takes a point that the other has not, and
    /// they do not walk on from one shared place to the next; in long frames, as a bot plays, the same.
    /// </summary>
    [Theory]
    [InlineData(10, Stride, -62)]
    [InlineData(10, 3.9f, -62)]
    [InlineData(10, 3.9f, -50)]
    [InlineData(6, 3.9f, -50)]
    [InlineData(24, 3.9f, -62)]
    public void Two_crowded_into_one_place_with_no_room_to_wait_stroll_apart(int level, float stride, float x)
    {
        using var game = TestGame.AtLevel(level);
        List<FarmCharacter> crowd = [game.Giver(VisitorMission.LUKE_BUFF_Chicken), game.Giver(VisitorMission.OSCAR_BORROW_Van1, slot: 1)];
        game.Play(3, Stride);
        var edge = TruckLane.HalfWidth + 0.5f;
        foreach (var side in new[] { 1, -1 })
        {
            new Node("Fields") { Position = new Vector3(-65, 0, FarmMap.TruckPlace.Z + side * (edge + 30)) }.Add(new NavObstacle(new Vector2(120, 60)));
        }
        var (luke, oscar) = (crowd[0], crowd[1]);
        var watch = BodyWatch.On(game);
        luke.Node.Position = new Vector3(x, 0, FarmMap.TruckPlace.Z - 2);
        oscar.Node.Position = luke.Node.Position + new Vector3(0, 0, 1.8f);
        (luke.Body.Spot, oscar.Body.Spot) = (luke.Node.Position, oscar.Node.Position);
        var spots = crowd.Select(character => character.Body.Spot).ToList();
        var takenInAnother = new List<string>();
        for (var played = 0f; played < 120; played += stride)
        {
            game.Step(stride);
            foreach (var (character, index) in crowd.Select((character, index) => (character, index)))
            {
                if (character.Body.Spot is { } spot && spot != spots[index] && character.Body.SpotFootprint is { } taken
                    && crowd.FirstOrDefault(other => other != character && other.Body.SpotFootprint is { } theirs && taken.DepthInto(theirs) > BodyWatch.Graze) is { } inside)
                {
                    takenInAnother.Add(FormattableString.Invariant($"{character.Node.Name} took ({spot.X:0}, {spot.Z:0}) in {inside.Node.Name} at {played:0.0} s"));
                }
                spots[index] = character.Body.Spot;
            }
        }
        output.WriteLine(string.Join("\n", watch.Faults));
        Assert.Empty(takenInAnother);
        Assert.DoesNotContain(watch.Faults, fault => fault.Contains("the LUKE ") && fault.Contains("the OSCAR "));
    }

    /// <summary>
    /// Those who wait on the driveway take no place on the way of a slow walker, here a horse at its hungry pace that walks up the
    /// driveway, which would take far longer than a moment to pass through them; in long frames, as a bot plays, the same.
    /// </summary>
    [Theory]
    [InlineData(Stride)]
    [InlineData(4)]
    public void Those_who_wait_take_no_place_on_the_way_of_a_slow_walker(float stride)
    {
        const float HorsePace = 1.5f;
        using var game = TestGame.AtLevel(24);
        List<FarmCharacter> crowd = [game.Customer(Visitor.MIKE, Resource.Bread, slot: 0), game.Giver(VisitorMission.LUKE_BUFF_Chicken)];
        var horse = new Node("Horse");
        var body = horse.Add(new NavBody(new Vector2(5.2f, 14.25f)));
        var agent = horse.Add(new NavAgent { Radius = body.Reach, Speed = HorsePace });
        game.Play(3, Stride);
        var onItsWay = new List<string>();
        foreach (var (from, to) in new[] { (-88f, -38f), (-38f, -88f) })
        {
            horse.Position = new Vector3(from, 0, 0);
            agent.MoveTo(new Vector3(to, 0, 0));
            var spots = crowd.Select(character => character.Body.Spot).ToList();
            for (var played = 0f; played < 120 && agent.Destination != null; played += stride)
            {
                game.Step(stride);
                onItsWay.AddRange(crowd.Where((character, index) => character.Body.Spot is { } spot && spot != spots[index]
                    && !NavSurface.IsOffTheWays(spot, character.Body.Reach, character.Body))
                    .Select(character => FormattableString.Invariant($"{character.Node.Name} took ({character.Body.Spot!.Value.X:0}, {character.Body.Spot.Value.Z:0}) with the horse at ({horse.Position.X:0}, {horse.Position.Z:0})")));
                spots = crowd.Select(character => character.Body.Spot).ToList();
            }
            Assert.Null(agent.Destination);
        }
        Assert.Empty(onItsWay);
    }

    /// <summary>
    /// A giver at work beside a coop keeps off the place kept for the truck while it is away, and so does not stand in its bed
    /// when it comes back: here the place is moved to the coop's south side, where the giver would otherwise stand.
    /// </summary>
    [Fact]
    public void A_giver_at_work_keeps_off_the_place_kept_for_the_truck()
    {
        using var game = TestGame.AtLevel(24);
        var coop = game.Element(GridElement.ChickenCoop);
        var truck = game.Board.Truck.Node.Get<NavBody>()!;
        game.Board.Truck.SendTruckOutsideMap();
        game.Play(20, Stride);
        truck.Spot = coop.Position - new Vector3(0, 0, coop.Rows * GridLogic.CellSize / 2 + truck.Size.X / 2);
        var bed = truck.Footprint with { Centre = truck.Spot.Value };

        var luke = game.Giver(VisitorMission.LUKE_BUFF_Chicken);
        luke.BtnYesCallBackInmediatley();
        var (stands, deepest) = StandsAtWork(game, luke, () => luke.Body.Footprint.DepthInto(bed));
        Assert.True(stands > 100 && deepest <= 0, $"LUKE stood {deepest:0.0} deep in the truck's place.");
    }

    /// <summary>
    /// A giver at work beside a coop takes no work spot on the way of a slow walker, here a horse at its hungry pace that walks
    /// to and fro along the coop's south side, through where the giver would otherwise stand for a long while.
    /// </summary>
    [Fact]
    public void A_giver_at_work_takes_no_spot_on_the_way_of_a_slow_walker()
    {
        const float HorsePace = 1.5f;
        using var game = TestGame.AtLevel(24);
        var coop = game.Element(GridElement.ChickenCoop);
        var luke = game.Giver(VisitorMission.LUKE_BUFF_Chicken);
        var half = new Vector2(coop.Columns, coop.Rows) * GridLogic.CellSize / 2;
        var horse = new Node("Horse");
        var body = horse.Add(new NavBody(new Vector2(5.2f, 14.25f)));
        var agent = horse.Add(new NavAgent { Radius = body.Reach, Speed = HorsePace });
        var (west, east) = (coop.Position + new Vector3(-half.X - 20, 0, -half.Y - luke.Body.Reach), coop.Position + new Vector3(half.X + 20, 0, -half.Y - luke.Body.Reach));
        horse.Position = west;
        luke.BtnYesCallBackInmediatley();
        var (taken, spot) = (new List<string>(), luke.Body.Spot);
        for (var step = 0; step < 3000; step++)
        {
            if (agent.Destination == null)
            {
                agent.MoveTo(Vector3.DistanceSquared(horse.Position, west) < 1 ? east : west);
            }
            game.Step(Stride);
            if (luke.State == FarmCharacter.VisitorState.onMission && luke.Body.Spot is { } now && now != spot
                && !NavSurface.IsOffTheWays(now, luke.Body.Reach, luke.Body))
            {
                taken.Add(FormattableString.Invariant($"({now.X:0}, {now.Z:0}) with the horse at ({horse.Position.X:0}, {horse.Position.Z:0})"));
            }
            spot = luke.Body.Spot;
        }
        Assert.Empty(taken);
    }

    /// <summary>
    /// A giver at work who finds no side of the building with room, here as others stand all round it, stands where there is
    /// room for him farther off rather than on the nearest free ground, in someone else's body.
    /// </summary>
    [Fact]
    public void A_giver_who_finds_no_room_beside_his_building_keeps_out_of_those_who_stand_round_it()
    {
        using var game = TestGame.AtLevel(24);
        var coop = game.Element(GridElement.ChickenCoop);
        var luke = game.Giver(VisitorMission.LUKE_BUFF_Chicken);
        var (half, band) = (new Vector2(coop.Columns, coop.Rows) * GridLogic.CellSize / 2, 2 * luke.Body.Reach + 2);
        var ring = new[] { (0, 1), (0, -1), (1, 0), (-1, 0) }.Select(side => new Node("Crowd")
        {
            Position = coop.Position + new Vector3(side.Item1 * (half.X + band / 2), 0, side.Item2 * (half.Y + band / 2)),
        }.Add(new NavBody(side.Item1 == 0 ? new Vector2(2 * (half.X + band), band) : new Vector2(band, 2 * (half.Y + band))))).ToList();

        luke.BtnYesCallBackInmediatley();
        var (stands, deepest) = StandsAtWork(game, luke, () => ring.Max(crowd => luke.Body.Footprint.DepthInto(crowd.Footprint)));
        Assert.True(stands > 100 && deepest <= 0, $"LUKE stood {deepest:0.0} deep in those who stand round the coop, {stands} times looked at.");
    }

    /// <summary>
    /// A giver at work beside a coop whose east side the player has walled in, but for a gap along the coop's north wall a
    /// little narrower than he is, works on the other sides: reached through the gap, the east side had him stand in the coop
    /// and in the wall across the gap all the way through it, coming and going.
    /// </summary>
    [Fact]
    public void A_giver_at_work_does_not_squeeze_through_a_gap_narrower_than_he_is()
    {
        const float Thickness = 10, Corridor = 10;
        using var game = TestGame.AtLevel(24);
        var coop = game.Element(GridElement.ChickenCoop);
        var luke = game.Giver(VisitorMission.LUKE_BUFF_Chicken);
        var (centre, half) = (coop.Position with { Y = 0 }, new Vector2(coop.Columns, coop.Rows) * GridLogic.CellSize / 2);
        var (gap, pocket) = (NavGrid.TileSize, 2 * luke.Body.Reach + 5);
        Assert.True(luke.Body.Size.X - gap > 2 * BodyWatch.Graze + 1, "The gap is narrower than the giver by more than a graze.");
        // West to east and south to north: the wall over the gap, the wall east of the pocket and the wall south of it.
        var walls = new[]
        {
            (half.X - Corridor, half.X + pocket + Thickness, half.Y + gap, half.Y + gap + Thickness),
            (half.X + pocket, half.X + pocket + Thickness, -half.Y - Thickness, half.Y + gap),
            (half.X, half.X + pocket, -half.Y - Thickness, -half.Y),
        }.Select(edges =>
        {
            var wall = new NavObstacle(new Vector2(edges.Item2 - edges.Item1, edges.Item4 - edges.Item3));
            new Node("Wall") { Position = centre + new Vector3(edges.Item1 + edges.Item2, 0, edges.Item3 + edges.Item4) / 2 }.Add(wall);
            return wall;
        }).ToList();
        var built = walls.Select(wall => Footprint.Of(wall.Area)).Append(Footprint.Of(new NavArea(centre, 2 * half))).ToList();

        luke.BtnYesCallBackInmediatley();
        var (stands, deepest) = (0, float.NegativeInfinity);
        for (var step = 0; step < 3000; step++)
        {
            game.Step(Stride);
            stands += luke.myAgent.Destination == null && luke.State == FarmCharacter.VisitorState.onMission ? 1 : 0;
            deepest = MathF.Max(deepest, built.Max(area => luke.Body.Footprint.DepthInto(area)));
        }
        Assert.True(stands > 100 && deepest <= BodyWatch.Graze, $"LUKE went {deepest:0.0} deep into the coop or a wall, {stands} times looked at standing.");
    }

    /// <summary>
    /// A giver whose field at the end of the driveway the player has built all round, so that no side of it has room, works on
    /// the nearest ground out of the truck's lane: the nearest ground of all was the driveway beside the truck, and when the
    /// truck drove off she stepped aside for it into what was built beside the driveway, and stood there.
    /// </summary>
    [Fact]
    public void A_giver_whose_field_is_built_in_at_the_driveway_works_out_of_the_trucks_lane()
    {
        using var game = TestGame.AtLevel(24);
        var watch = BodyWatch.On(game);
        var sarah = game.Giver(VisitorMission.SARAH_DEBUFF_AllCrops);
        sarah.BtnYesCallBackInmediatley();
        var field = MissionPlan.ElementOf(sarah.Slot.TargetId)!;
        var beside = FarmMap.CellAt(FarmMap.TruckPlace + new Vector3(20, 0, -5));
        game.Move(field, new GridCell(beside.X, beside.Y));
        Assert.Equal(field, game.ElementAt(beside.X, beside.Y));
        // Built up to the edges of the driveway beside the truck's place, and beyond its end, where the field stands.
        foreach (var (x, z, width, depth) in new[] { (2.5f, 22.5f, 75f, 25f), (2.5f, -22.5f, 75f, 25f), (15.5f, 0f, 49f, 20f) })
        {
            new Node("Wall") { Position = new Vector3(x, 0, z) }.Add(new NavObstacle(new Vector2(width, depth)));
        }

        var inTheLane = new List<string>();
        game.Stepped += () =>
        {
            if (sarah.State == FarmCharacter.VisitorState.onMission && sarah.Body.Spot is { } spot && !TruckLane.Keeps(spot, sarah.Body.Reach))
            {
                inTheLane.Add(FormattableString.Invariant($"({spot.X:0}, {spot.Z:0})"));
            }
        };
        game.Play(60, Stride);
        DriveOutAndBack(game, Stride);
        output.WriteLine(string.Join("\n", watch.Faults));
        Assert.Empty(inTheLane.Distinct());
        Assert.DoesNotContain(watch.Faults, fault => fault.StartsWith("the SARAH "));
    }

    /// <summary>
    /// Cows stroll along the rows of their pasture, while it has room for one more: four fill every place where none is drawn
    /// inside another, and stand. Smaller animals stroll round each other in a full pen.
    /// </summary>
    [Theory]
    [InlineData(GridElement.CowPasture, 40, 3)]
    [InlineData(GridElement.CowPasture, 25, 3)]
    [InlineData(GridElement.SheepPasture, 40, 4)]
    [InlineData(GridElement.GoatYard, 40, 4)]
    [InlineData(GridElement.PigPen, 40, 4)]
    [InlineData(GridElement.ChickenCoop, 5, 4)]
    public void Animals_of_a_full_pen_keep_clear_of_each_other_and_of_its_fence(GridElement kind, int level, int count)
    {
        using var game = TestGame.AtLevel(level, player => player.GRID_ELE.GridEleResGenFac.ForEach(pen => pen.ResInProd = [.. Enumerable.Repeat(new StrResource(), count)]));
        var pen = game.Element<ResGenContainerFacility>(kind);
        var animals = pen.ResourceGeneratorEntities;
        Assert.Equal(count, animals.Count);
        game.With(pen.Data.ResGenEntityData.ResourceRequired.Resource_Def, animals.Count);
        Assert.All(animals, animal => Assert.True(animal.FeedResourceGenerator()));
        var watch = BodyWatch.On(game);
        HashSet<int> walkers = [];
        for (var step = 0; step < 1500; step++)
        {
            game.Step(Stride);
            walkers.UnionWith(animals.Where(animal => animal.Animator.Clip == Moves.Walk).Select(animal => animal.entityIndex));
            if (watch.Faults.Any(fault => fault.StartsWith($"the {pen.Data.ResGenEntityData.ModelName} ")))
            {
                output.WriteLine(string.Join("\n", watch.Faults));
                break;
            }
        }
        Assert.DoesNotContain(watch.Faults, fault => fault.StartsWith($"the {pen.Data.ResGenEntityData.ModelName} "));
        Assert.NotEmpty(walkers);
    }

    /// <summary>
    /// The neighbour's pens are full, and his cows were once seen in one another. On a visit, his animals stroll for ten minutes
    /// at short and long frames by turns, and none stands in another, out of its fence or in what is built in its pen.
    /// </summary>
    [Fact]
    public void The_neighbours_animals_keep_clear_of_each_other_and_of_what_is_built_in_their_pens()
    {
        using var game = TestGame.AtLevel(25);
        game.TravelTo(SO_NPCFarm.MikeId);
        var kinds = Node.FindAll<ResGenContainerFacility>().Select(pen => $"the {pen.Data.ResGenEntityData.ModelName} ").ToList();
        var watch = BodyWatch.On(game);
        var strolls = 0;
        game.Stepped += () => strolls += Node.FindAll<ResourceGeneratorEntity>().Count(animal => animal.Animator.Clip == Moves.Walk);
        for (var (played, frame) = (0f, 0); played < 10 * 60; frame++)
        {
            var seconds = frame % 2 == 0 ? TestGame.FrameSeconds : 4;
            game.Step(seconds);
            played += seconds;
        }
        Assert.DoesNotContain(watch.Faults, seen => kinds.Any(seen.StartsWith));
        Assert.NotEqual(0, strolls);
    }

    /// <summary>A pet eating at its bowl stands wholly on its house's ground, and so not in what is built beside the house.</summary>
    [Fact]
    public void Pets_eat_with_the_whole_body_on_their_houses_ground()
    {
        using var game = TestGame.AtLevel(40, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
            (house.Pets, house.PetFeeders) = ([new StrPet(), new StrPet()], [new StrPetFeeder(), new StrPetFeeder()])));
        var houses = game.Grid.Elements.OfType<PetBuilding>().ToList();
        Assert.NotEmpty(houses);
        Assert.All(houses.SelectMany(house => house.PetEntities.SelectMany(pet => Enumerable.Range(0, 2).Select(feeder =>
        {
            var body = pet.Node.Get<NavBody>()!;
            var place = new Footprint(house.PlaceToEat(feeder, body.Reach), new Vector2(body.Reach), Vector3.UnitZ);
            return (Name: $"{pet.Node.Name} at bowl {feeder}", Out: place.DepthOutOf(Footprint.Of(house.Ground)));
        }))), eater => Assert.True(eater.Out < 0.01f, $"{eater.Name} stands {eater.Out:0.0} off its house's ground."));
    }

    /// <summary>
    /// The pets of a loaded farm each appear on ground of their own by their house, however crowded its door: here six horses
    /// asleep, more than the draws round the door find room for, where the last used to be set down on the doorstep in another.
    /// </summary>
    [Fact]
    public void Pets_of_a_loaded_farm_appear_apart_however_crowded_the_door()
    {
        const int Horses = 6;
        using var game = TestGame.AtLevel(40, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
        {
            var count = house.GridEle_Def == GridElement.HorseStable ? Horses : 0;
            (house.Pets, house.PetFeeders) = ([.. Enumerable.Repeat(new StrPet { Fed = true }, count)],
                [.. Enumerable.Repeat(new StrPetFeeder(), count)]);
        }));
        var horses = game.Element<PetBuilding>(GridElement.HorseStable).PetEntities.Select(pet => pet.Node.Get<NavBody>()!).ToList();
        Assert.Equal(Horses, horses.Count);
        var deepest = horses.SelectMany((one, index) => horses.Skip(index + 1).Select(other => one.Footprint.DepthInto(other.Footprint))).Max();
        Assert.True(deepest <= 0, $"Two horses lie {deepest:0.0} deep in each other.");
    }

    /// <summary>
    /// A cat bought and let go on its house, hungry as every new pet is, is set down on ground of its own by the door, not on the
    /// doorstep inside the cat that lies asleep there, and walks off without standing in it; the sleeper sleeps on where it lies.
    /// </summary>
    [Fact]
    public void A_pet_let_go_on_its_house_is_set_down_clear_of_one_asleep_at_the_door()
    {
        using var game = WithCats(new StrPet { Fed = true });
        var house = game.Element<PetBuilding>(GridElement.CatHouse);
        var sleeper = Assert.Single(house.PetEntities);
        sleeper.Node.Position = house.Doorstep;
        game.With(Resource.Ticket0, house.Data.PetEntityData.TicketCost);
        var watch = BodyWatch.On(game);

        game.Buy(GridEntity.Cat, house);
        var newcomer = house.PetEntities[^1];
        var depth = newcomer.Node.Get<NavBody>()!.Footprint.DepthInto(sleeper.Node.Get<NavBody>()!.Footprint);
        game.Play(20, Stride);

        Assert.Equal((2, true, true, house.Doorstep), (house.PetEntities.Count, sleeper.IsCollectable, newcomer.IsFeedable, sleeper.Node.Position));
        Assert.True(depth <= 0, $"The new cat was set down {depth:0.0} deep in the sleeper.");
        output.WriteLine(string.Join("\n", watch.Faults));
        Assert.DoesNotContain(watch.Faults, fault => fault.StartsWith("the Cat ") && fault.Contains(" inside the Cat "));
    }

    /// <summary>
    /// A pet that draws no place with room for it, here as a crowd stands over the whole farm, stays where it is rather than
    /// walk off to stand in someone else's.
    /// </summary>
    [Fact]
    public void A_pet_that_finds_no_room_stays_where_it_is()
    {
        using var game = TestGame.AtLevel(20, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
            (house.Pets, house.PetFeeders) = ([new StrPet()], [new StrPetFeeder()])));
        var dog = game.Element<PetBuilding>(GridElement.DogHouse).PetEntities[0];
        var agent = dog.Node.Get<NavAgent>()!;
        game.PlayUntil(() => agent.Destination != null);
        new Node("Crowd") { Position = Roaming.Yard }.Add(new NavBody(new Vector2(2000)));
        game.PlayUntil(() => agent.Destination == null);

        var stands = dog.Node.Position;
        game.Play(100, Stride);
        Assert.Equal(stands, dog.Node.Position);
    }

    /// <summary>
    /// A pet does not take a place on the way of one who walks, here just ahead of a hungry horse at its slowest: the horse
    /// would take longer to pass through it than any moment of passing.
    /// </summary>
    [Fact]
    public void A_pet_takes_no_place_on_the_way_of_a_walker()
    {
        using var game = TestGame.AtLevel(40, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
            (house.Pets, house.PetFeeders) = ([new StrPet()], [new StrPetFeeder()])));
        var pets = game.Grid.Elements.OfType<PetBuilding>().SelectMany(house => house.PetEntities).ToList();
        var (horse, cat) = (pets.Single(pet => pet.Data.GridEntity_Def == GridEntity.BayHorse), pets.Single(pet => pet.Data.GridEntity_Def == GridEntity.Cat));
        var walking = horse.Node.Get<NavAgent>()!;
        game.PlayUntil(() => walking.Velocity.Length() > 0 && Vector3.Distance(horse.Node.Position, walking.Destination!.Value) > 60);

        var (ahead, body) = (horse.Node.Position + Vector3.Normalize(walking.Velocity) * 20, cat.Node.Get<NavBody>()!);
        Assert.True(NavSurface.IsRoomFor(ahead, body.Reach, body), "Nobody stands there, nor is going to.");
        Assert.Null(Roaming.RoomNear(ahead, 0, body));
    }

    /// <summary>
    /// A pet at rest gets up when another comes through it at a hungry horse's pace, too slowly to pass it in a moment, and a
    /// pet on its way goes elsewhere when another comes to stand on the place that it was bound for, as a visitor at work may.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pet_makes_room_for_one_who_comes_through_it_or_takes_its_place(bool atRest)
    {
        const float HorsePace = 1.5f;
        using var game = TestGame.AtLevel(20, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
            (house.Pets, house.PetFeeders) = ([new StrPet()], [new StrPetFeeder()])));
        var dog = game.Element<PetBuilding>(GridElement.DogHouse).PetEntities[0];
        var (agent, body) = (dog.Node.Get<NavAgent>()!, dog.Node.Get<NavBody>()!);
        game.PlayUntil(() => agent.Destination != null && Vector3.Distance(dog.Node.Position, agent.Destination.Value) > 30);
        if (atRest)
        {
            game.PlayUntil(() => agent.Destination == null);
        }

        var place = body.Spot!.Value;
        var stranger = new Node("Stranger", dog.Node.Parent) { Position = atRest ? place - new Vector3(0, 0, 5) : place };
        stranger.Add(new NavBody(new Vector2(5, 14)));
        var watch = BodyWatch.On(game);
        for (var played = 0f; played < 60; played += Stride)
        {
            stranger.Position += atRest ? Vector3.UnitZ * HorsePace * Stride : Vector3.Zero;
            game.Step(Stride);
        }
        Assert.DoesNotContain(watch.Faults, fault => fault.StartsWith("the Dog ") || fault.StartsWith("the Stranger "));
    }

    /// <summary>
    /// A pet sets off on no way through another who stands, or is on the way to stand, between: a hungry horse with a chick just
    /// past its nose goes to the place drawn behind it, not to the one beyond the chick, through which it would pass for many
    /// seconds, long as it is and slowly as it walks.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pet_sets_off_on_no_way_through_another(bool chickStands)
    {
        const float HorsePace = 1.5f;
        using var game = TestGame.AtLevel(5);
        var horse = new Node("Horse") { Position = Roaming.Yard };
        var (animator, _) = AnimalBody.Give(horse, nameof(GridEntity.BayHorse));
        horse.Yaw = 270;
        var body = horse.Get<NavBody>()!;
        var agent = horse.Add(new NavAgent { Radius = body.Reach, RoadCost = Roaming.RoadCost });
        var place = Roaming.Yard - Vector3.UnitX * (body.Size.Y / 2 + 4);
        // One on its way there is still across the yard.
        var chick = new Node("Chick") { Position = chickStands ? place : place + Vector3.UnitZ * 60 };
        chick.Add(new NavBody(new Vector2(3, 4.6f))).Spot = chickStands ? null : place;
        var (beyond, behind) = (Roaming.Yard - Vector3.UnitX * 60, Roaming.Yard + Vector3.UnitX * 60);
        var draws = new Queue<Vector3>([beyond, behind]);
        agent.StartTask(agent.GoToRoom(() => draws.TryDequeue(out var draw) ? draw : null, new Pace(Moves.Hungry, HorsePace), animator));
        game.Step(Stride);

        Assert.Equal(behind, agent.Destination);
    }

    /// <summary>
    /// A pet on its way to a place that is walled in meanwhile, here by walls built all round it as a player builds across the one
    /// way in, goes elsewhere rather than walk on through a wall, however long the frame in which it finds its way cut, and
    /// however close to the wall it is then.
    /// </summary>
    [Theory]
    [InlineData(Stride, 30)]
    [InlineData(4, 30)]
    [InlineData(4, 20)]
    public void A_pet_whose_place_is_walled_in_on_its_way_goes_elsewhere(float stride, float distance)
    {
        const float Ring = 12, Thickness = 5;
        using var game = TestGame.AtLevel(20, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
            (house.Pets, house.PetFeeders) = ([new StrPet()], [new StrPetFeeder()])));
        var dog = game.Element<PetBuilding>(GridElement.DogHouse).PetEntities[0];
        var (agent, body) = (dog.Node.Get<NavAgent>()!, dog.Node.Get<NavBody>()!);
        game.PlayUntil(() => agent.Destination != null && Vector3.Distance(dog.Node.Position, agent.Destination.Value) > distance + 10);
        game.PlayUntil(() => Vector3.Distance(dog.Node.Position, body.Spot!.Value) < distance);

        var place = body.Spot!.Value with { Y = 0 };
        var walls = WallsRound(place, Ring, Thickness);
        var deepest = DeepestInWalls(game, body, walls, stride);
        Assert.True(deepest <= BodyWatch.Graze, $"The dog went {deepest:0.0} deep into a wall.");
        Assert.True(Vector3.Distance(dog.Node.Position with { Y = 0 }, place) > Ring, "The dog got inside the walls.");
    }

    /// <summary>
    /// A pet on its way out of ground that is walled in meanwhile, here by walls built all round it, far enough off that the
    /// ground inside is no pocket, goes elsewhere or stays rather than walk on through a wall to a place outside: a chick on its
    /// way out stood in a bush planted in the one gap between two mills for as long as it took to walk through.
    /// </summary>
    [Theory]
    [InlineData(Stride)]
    [InlineData(4)]
    public void A_pet_walled_in_on_its_way_out_stays_inside(float stride)
    {
        const float Ring = 30, Thickness = 5;
        using var game = TestGame.AtLevel(20, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
            (house.Pets, house.PetFeeders) = ([new StrPet()], [new StrPetFeeder()])));
        var house = game.Element<PetBuilding>(GridElement.DogHouse);
        var dog = house.PetEntities[0];
        var (agent, body) = (dog.Node.Get<NavAgent>()!, dog.Node.Get<NavBody>()!);
        // Away from its house, whose ground is its own to cross.
        game.PlayUntil(() => agent.Destination != null && Vector3.Distance(dog.Node.Position, agent.Destination.Value) > Ring + 20
            && body.Footprint.DepthInto(Footprint.Of(house.Ground).Grown(Ring + 2 * Thickness)) < 0, limitSeconds: 600);

        var inside = dog.Node.Position with { Y = 0 };
        var walls = WallsRound(inside, Ring, Thickness);
        var deepest = DeepestInWalls(game, body, walls, stride);
        Assert.True(deepest <= BodyWatch.Graze, $"The dog went {deepest:0.0} deep into a wall.");
        Assert.True(Vector3.Distance(dog.Node.Position with { Y = 0 }, inside) < Ring, "The dog got out through the walls.");
    }

    /// <summary>Four walls round a square of ground, so far from its middle, as a player builds all round it.</summary>
    private static List<NavObstacle> WallsRound(Vector3 centre, float ring, float thickness)
    {
        var (across, along) = (new Vector2(2 * (ring + thickness), thickness), new Vector2(thickness, 2 * ring));
        return [.. new[] { (0, 1, across), (0, -1, across), (1, 0, along), (-1, 0, along) }.Select(side =>
        {
            var wall = new NavObstacle(side.Item3);
            new Node("Wall") { Position = centre + new Vector3(side.Item1, 0, side.Item2) * (ring + thickness / 2) }.Add(wall);
            return wall;
        })];
    }

    /// <summary>How deep the body went into any of the walls over a minute of play.</summary>
    private static float DeepestInWalls(TestGame game, NavBody body, List<NavObstacle> walls, float stride)
    {
        var deepest = float.NegativeInfinity;
        for (var played = 0f; played < 60; played += stride)
        {
            game.Step(stride);
            deepest = MathF.Max(deepest, walls.Max(wall => body.Footprint.DepthInto(Footprint.Of(wall.Area))));
        }
        return deepest;
    }

    /// <summary>
    /// A pet keeps off the road and the driveway, where the truck would have it step aside into the mailbox or the visitors who
    /// wait there: it takes no place to stand on them, and its way from the north of the farm to the south goes over the farm,
    /// not down the road past the mailbox.
    /// </summary>
    [Fact]
    public void A_pet_keeps_off_the_road()
    {
        using var game = TestGame.AtLevel(40, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
            (house.Pets, house.PetFeeders) = ([new StrPet { Fed = true }], [new StrPetFeeder()])));
        var horse = game.Element<PetBuilding>(GridElement.HorseStable).PetEntities[0];
        var (agent, body) = (horse.Node.Get<NavAgent>()!, horse.Node.Get<NavBody>()!);
        Assert.Null(Roaming.RoomNear(FarmMap.TruckPlace - new Vector3(25, 0, 0), 0, body));

        horse.Node.Position = new Vector3(-50, 0, 60);
        agent.MoveTo(new Vector3(-50, 0, -60));
        var westmost = float.PositiveInfinity;
        for (var step = 0; step < 3000 && agent.Destination != null; step++)
        {
            game.Step(Stride);
            westmost = MathF.Min(westmost, horse.Node.Position.X);
        }
        Assert.Null(agent.Destination);
        Assert.True(westmost > FarmMap.RoadX + FarmMap.CellSize, $"The horse went as far west as {westmost:0}, onto the road.");
    }

    /// <summary>The dogs, cats and horses of a grown farm roam round its pens, workshops, fields and ornaments, and round each other.</summary>
    [Fact]
    public void Pets_roam_round_what_is_built_and_round_each_other()
    {
        using var game = TestGame.AtLevel(40, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
            (house.Pets, house.PetFeeders) = ([new StrPet(), new StrPet()], [new StrPetFeeder { isFilled = true }, new StrPetFeeder()])));
        var pets = game.Grid.Elements.OfType<PetBuilding>().SelectMany(house => house.PetEntities).ToList();
        Assert.Contains(pets, pet => pet.Data.GridEntity_Def == GridEntity.BayHorse);
        Assert.Contains(game.Grid.Elements, element => element is HarvestGround);
        var watch = BodyWatch.On(game);
        AssertNoneStandsIn(game, watch, pets.Select(pet => pet.Node.Name));
    }

    /// <summary>
    /// The tutorial's guide, wherever the lesson puts him (by the order board beside the new bakery, at the neighbour's gate
    /// beside his flower cart), stands with his whole figure clear of what is built, not only his feet.
    /// </summary>
    [Fact]
    public void The_guide_stands_clear_of_what_is_built_at_each_lesson()
    {
        using var game = TestGame.New();
        var player = new TutorialPlayer(game);
        List<string> inside = [];
        foreach (var step in new[] { TutStep.CallCustomer, TutStep.NeighbourGreets, TutStep.BrowseStall })
        {
            player.PlayTo(step);
            game.Play(1);
            var guide = game.Find<TutorialFigure>(figure => figure.Node.Children.Count > 0 && figure.Node.IsActive && figure.Node.Name == "Guide");
            var figure = new Footprint(guide.Node.Position with { Y = 0 }, new Vector2(TutorialFigure.ReachOf(Models.Get(nameof(Visitor.HENRY)).Bounds)), Vector3.UnitZ);
            inside.AddRange(NavSurface.Current!.Obstacles.Where(obstacle => figure.DepthInto(Footprint.Of(obstacle.Area)) > BodyWatch.Graze)
                .Select(obstacle => $"{step}: {obstacle.Node.Name} at ({obstacle.Area.Centre.X:0}, {obstacle.Area.Centre.Z:0}), the guide at ({guide.Node.Position.X:0}, {guide.Node.Position.Z:0})"));
        }
        Assert.Empty(inside);
    }

    /// <summary>
    /// The truck that drives off while those who waited walk out to the gate takes the bend at the mouth of the driveway without
    /// a stop: standing there, across the road, it had nobody making way for it, and those bound for the gate walked into its side.
    /// </summary>
    [Theory]
    [InlineData(Stride, 0)]
    [InlineData(4, 0)]
    [InlineData(4, 2)]
    public void The_truck_takes_the_bends_by_the_gate_without_a_stop_as_visitors_leave(float stride, float secondsBeforeTheyLeave)
    {
        using var game = TestGame.AtLevel(24);
        var watch = BodyWatch.On(game);
        List<FarmCharacter> crowd = [game.Customer(Visitor.MIKE, Resource.Bread, slot: 0), game.Customer(Visitor.SARAH, Resource.Bread, slot: 1), game.Giver(VisitorMission.LUKE_BUFF_Chicken)];
        game.Play(3, Stride);
        var truck = game.Board.Truck;
        truck.SendTruckOutsideMap();
        game.Play(secondsBeforeTheyLeave, Stride);
        crowd.OfType<NPCVisitor>().ToList().ForEach(visitor => visitor.BtnNoCallback());
        crowd.OfType<NPCMission>().ToList().ForEach(giver => giver.BtnNoCallback());
        var stops = new List<string>();
        for (var played = 0f; played < 30; played += stride)
        {
            var before = truck.Node.Position;
            game.Step(stride);
            if (truck.Node.Position == before && before.X < FarmMap.RoadX + FarmMap.CellSize && before.Z < FarmMap.NorthRoadZ)
            {
                stops.Add(FormattableString.Invariant($"({before.X:0}, {before.Z:0})"));
            }
        }
        Assert.Empty(stops);

        // Called in from down the road, it parks with its nose up the driveway, however long the frame in which it rounded the bend.
        var arrived = false;
        truck.CallInFromTutorial();
        truck.ArriveToBoard(() => arrived = true);
        game.Play(30, stride);
        var parked = truck.Node.Get<NavBody>()!.Footprint;
        Assert.True(arrived);
        Assert.All(NavSurface.Current!.Obstacles.Where(obstacle => obstacle.Node != truck.Node), obstacle =>
            Assert.True(parked.DepthInto(Footprint.Of(obstacle.Area)) <= BodyWatch.Graze, $"The truck parks inside the {obstacle.Node.Name}."));
        Assert.DoesNotContain(watch.Faults, fault => fault.StartsWith("the Truck "));
    }

    /// <summary>
    /// One who makes way for the truck coming up the road, with no room on its own side of the road, takes no place across it
    /// at the mouth of the driveway: the truck turns in there next, and the horse that had made way there stepped aside again,
    /// into the mailbox, and walked out of it at its hungry pace. Here what is built across the road leaves it no room on its
    /// side, and the frames are as short as a player's or as long as a bot's.
    /// </summary>
    [Theory]
    [InlineData(Stride)]
    [InlineData(4)]
    public void One_who_makes_way_for_the_truck_on_the_road_keeps_off_the_driveway_that_it_turns_into(float stride)
    {
        const float HorsePace = 1.5f;
        using var game = TestGame.AtLevel(40, player => player.GRID_ELE.GridElePetBuildings.ForEach(house =>
            (house.Pets, house.PetFeeders) = ([new StrPet { Fed = true }], [new StrPetFeeder()])));
        var horse = game.Element<PetBuilding>(GridElement.HorseStable).PetEntities[0];
        var (agent, body) = (horse.Node.Get<NavAgent>()!, horse.Node.Get<NavBody>()!);
        var truck = game.Board.Truck;
        truck.SendTruckOutsideMap();
        game.Play(20, Stride);
        new Node("Shed") { Position = new Vector3(FarmMap.RoadX - 25, 0, 0) }.Add(new NavObstacle(new Vector2(10, 80)));
        var verge = new Vector3(FarmMap.RoadX - 11.3f, 0, -5.5f);
        horse.Node.Position = verge - Vector3.UnitZ * 60;
        truck.CallInFromTutorial();
        truck.ArriveToBoard(() => { });
        // The horse walks up the verge as the truck comes up the road, some 45 units behind it.
        while (truck.Node.Position.Z < verge.Z - 44)
        {
            game.Step();
        }
        horse.Node.Position = verge;
        agent.Speed = HorsePace;
        agent.MoveTo(new Vector3(160, 0, -20));

        var mailbox = Footprint.Of(NavSurface.Current!.Obstacles.Single(obstacle => obstacle.Node == game.Element(GridElement.MailBox).Node).Area);
        var deepest = float.NegativeInfinity;
        for (var played = 0f; played < 30; played += stride)
        {
            game.Step(stride);
            deepest = MathF.Max(deepest, body.Footprint.DepthInto(mailbox));
        }
        Assert.True(deepest <= BodyWatch.Graze, $"The horse went {deepest:0.0} deep into the mailbox.");
    }

    /// <summary>Plays 3,000 strides, and fails on any fault of the watch that names one of these walkers: of all it sees, unless told which.</summary>
    private void AssertNoneStandsIn(TestGame game, BodyWatch watch, IEnumerable<string> walkers, IEnumerable<string>? faults = null)
    {
        for (var step = 0; step < 3000; step++)
        {
            game.Step(Stride);
        }
        faults ??= watch.Faults;
        output.WriteLine(string.Join("\n", watch.Faults));
        var names = walkers.ToList();
        Assert.DoesNotContain(faults, fault => names.Any(name => fault.StartsWith($"the {name} ")));
    }
}
