using System.Numerics;

namespace Quillmoor.Engine.Tests;

public sealed class NavigationTests : IDisposable
{
    private const float FrameTime = 1 / 30f;

    /// <summary>World units by which two walkers may come into each other's reach as they keep out, well within a graze.</summary>
    private const float BodyTolerance = 0.25f;

    /// <summary>Seconds of play for which two may be in one body as they pass, as the farm's body watch lets them.</summary>
    private const float MomentOfPassing = 4;

    private readonly Runtime runtime = new(new RuntimeOptions("", TimeProvider.System, Seed: 1));
    private readonly NavGrid grid = new(400, Survey);

    public NavigationTests() => new Node("Land").Add(new NavSurface(grid));

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void An_agent_goes_round_an_obstacle_that_appears_on_its_way_and_stops_on_the_spot()
    {
        var agent = AgentAt(-50, 50);
        agent.MoveTo(new Vector3(50, 0, 50));
        runtime.Step(FrameTime);
        Assert.Equal(agent.Speed, agent.Velocity.Length(), 0.01f);

        Obstacle(0, 50, 30, 30);

        Assert.All(Walk(agent, new Vector3(50, 0, 50)), point => Assert.False(MathF.Abs(point.X) < 14 && MathF.Abs(point.Z - 50) < 14));
    }

    [Fact]
    public void A_walker_keeps_its_body_off_a_flower_bed_it_passes_and_is_not_sent_to_stand_against_one()
    {
        Obstacle(0, 50, 10, 10);
        var walker = AgentAt(-30, 44);

        // The straight way runs a step beside the bed, and beside the end of a second one on the way back.
        Assert.All(Walk(walker, new Vector3(30, 0, 44)), point => Assert.InRange(GapToBed(point), walker.Radius - 0.05f, float.MaxValue));
        Obstacle(0, 30, 10, 10);
        Assert.All(Walk(walker, new Vector3(-30, 0, 40)), point => Assert.InRange(GapToBed(point), walker.Radius - 0.05f, float.MaxValue));
        Assert.InRange(GapToBed(NavSurface.NearestPoint(new Vector3(1, 0, 44.5f), 10, walker.Radius)!.Value), walker.Radius, float.MaxValue);

        static float GapToBed(Vector3 point) => MathF.Min(Gap(point, new Vector2(0, 50)), Gap(point, new Vector2(0, 30)));

        static float Gap(Vector3 point, Vector2 centre)
        {
            var flat = new Vector2(point.X, point.Z);
            return Vector2.Distance(flat, Vector2.Clamp(flat, centre - new Vector2(5), centre + new Vector2(5)));
        }
    }

    /// <summary>
    /// One who looks for a place in the frame in which another is sent off keeps off the way that the other will walk, round
    /// what stands between, and not off a straight line through it: so it is told before the other's first step as after it.
    /// </summary>
    [Fact]
    public void A_walker_is_on_its_way_round_what_stands_between_from_the_moment_it_is_sent()
    {
        const float Reach = 3;
        Obstacle(80, 80, 30, 30);
        var walker = AgentAt(40, 80);
        walker.MoveTo(new Vector3(120, 0, 80));
        List<Vector3> places = [new(80, 0, 80), new(80, 0, 80 + 15 + Reach), new(80, 0, 80 - 15 - Reach)];
        var sent = places.Select(place => NavSurface.IsOffTheWays(place, Reach)).ToList();
        runtime.Step(FrameTime);

        Assert.Equal(places.Select(place => NavSurface.IsOffTheWays(place, Reach)), sent);
        Assert.Equal([true, true], sent.Take(1).Append(sent.Skip(1).Contains(false)));
    }

    [Fact]
    public void A_walled_in_agent_gets_out_and_nobody_is_sent_in()
    {
        var gate = Obstacle(0, 60, 30, 10);
        Obstacle(0, 40, 30, 10);
        Obstacle(-10, 50, 10, 10);
        Obstacle(10, 50, 10, 10);
        var inside = new Vector3(0, 0, 50);

        Walk(AgentAt(0, 50), new Vector3(80, 0, 80));
        Assert.Null(NavSurface.NearestPoint(inside, 10));
        Assert.Equal(15, Vector3.Distance(inside, NavSurface.NearestPoint(inside, 20)!.Value), 0.1f);

        gate.Node.DestroyNow();
        Assert.Equal(inside, NavSurface.NearestPoint(inside, 3)!.Value, (a, b) => Vector3.Distance(a, b) < 0.01f);
    }

    [Fact]
    public void A_walker_knows_when_its_way_would_cross_a_wall_that_it_cannot_go_round()
    {
        Obstacle(0, 60, 50, 10);
        Obstacle(0, 20, 50, 10);
        Obstacle(-20, 40, 10, 30);
        Obstacle(20, 40, 10, 30);
        var outside = AgentAt(0, -20);

        Assert.True(outside.WouldCrossWhatIsBuilt(new Vector3(0, 0, 40)));
        Assert.False(outside.WouldCrossWhatIsBuilt(new Vector3(0, 0, 100)));
        Assert.True(AgentAt(0, 40).WouldCrossWhatIsBuilt(new Vector3(0, 0, -20)));
    }

    /// <summary>
    /// One on its way out of ground that buildings wall in but for one gap, ground too wide to be a pocket, finds its way walled
    /// off once the gap is built across, as by a bush planted there, and stands rather than step into it: its goal outside lies
    /// on open ground, but there is no way to it but through the bush.
    /// </summary>
    [Fact]
    public void A_walker_whose_one_way_out_is_built_across_finds_its_way_walled_off()
    {
        Obstacle(0, 15, 140, 10);
        Obstacle(-65, 80, 10, 140);
        Obstacle(65, 80, 10, 140);
        Obstacle(-15, 145, 90, 10);
        Obstacle(50, 145, 20, 10);
        var walker = AgentAt(0, 60);
        walker.MoveTo(new Vector3(35, 0, 180));
        runtime.Step(FrameTime);
        Assert.False(walker.IsWalledOff);

        Obstacle(35, 145, 10, 10);
        var before = walker.Node.Position;
        runtime.Step(FrameTime);

        Assert.True(walker.IsWalledOff);
        Assert.Equal(before, walker.Node.Position);
    }

    [Fact]
    public void A_walker_goes_the_long_way_round_a_wall_rather_than_through_it()
    {
        // Crossing the wall is a few tiles; the way round is more than a hundred, on a grid whose search once stopped short of it.
        Obstacle(-25, 0, 350, 5);
        var walker = AgentAt(0, -20);

        Assert.All(Walk(walker, new Vector3(0, 0, 20)), point => Assert.False(point.X < 150 + walker.Radius && MathF.Abs(point.Z) < 2.5f + walker.Radius));
    }

    [Fact]
    public void A_walker_between_a_building_and_the_farms_edge_makes_way_onto_the_verge_rather_than_into_the_building()
    {
        Obstacle(-192, 21, 16, 20);
        var walker = AgentAt(-192, 3);
        runtime.Step(FrameTime);
        var truck = AgentAt(-120, 0);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, 9, 12, 20);
        truck.MoveTo(new Vector3(-198, 0, 0));

        while (truck.Destination != null && Time.Frame < 1000)
        {
            runtime.Step(FrameTime);
            Assert.InRange(walker.Node.Position.Z, float.MinValue, 11 - walker.Radius);
        }
        Assert.Null(truck.Destination);
    }

    /// <summary>
    /// One who stands in a truck's lane between two buildings at the roadside, which leave no room abreast of them on either side,
    /// makes way to the room a few steps along the edge of the lane, rather than into a building beside them.
    /// </summary>
    /// <remarks>The sheds' western walls stand a body's length or more from the walker.</remarks>
    [Theory]
    [InlineData(FrameTime, -152)]
    [InlineData(1, -152)]
    [InlineData(FrameTime, -156)]
    public void A_walker_with_no_room_abreast_makes_way_to_the_room_a_few_steps_along_the_lane(float frame, float westWall)
    {
        const float EastWall = -142;
        var sheds = new[] { 21, -21 }.Select(z => Obstacle((westWall + EastWall) / 2, z, EastWall - westWall, 20)).ToArray();
        var walker = BodyAt(-150, 5);
        AssertStandsClearAsATruckPasses(walker, sheds, frame, truckRadius: 9);
    }

    /// <summary>
    /// Sends a truck of that girth west along the lane past the walker, played in frames of that length: the walker, wherever it
    /// stands still meanwhile, stands clear of the sheds, and the truck gets through.
    /// </summary>
    private void AssertStandsClearAsATruckPasses(NavBody walker, IEnumerable<NavObstacle> sheds, float frame, float truckRadius)
    {
        runtime.Step(FrameTime);
        var truck = AgentAt(-100, 0);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, truckRadius, 12, 20);
        truck.MoveTo(new Vector3(-190, 0, 0));

        var deepest = float.MinValue;
        for (var step = 0; step < 3000 && truck.Destination != null; step++)
        {
            runtime.Step(frame);
            if (walker.Node.Get<NavAgent>()!.Velocity == default)
            {
                deepest = MathF.Max(deepest, sheds.Max(shed => walker.Footprint.DepthInto(Footprint.Of(shed.Area))));
            }
        }
        Assert.Null(truck.Destination);
        Assert.True(deepest <= 0, $"The walker stood {deepest:0.0} deep in a shed while the truck passed.");
    }

    /// <summary>
    /// On the road between two plots for sale, which leave a visitor no room beside the truck, one who is stepping aside when a
    /// frame of seconds begins, as a bot plays, walks on once the truck has passed in that frame, rather than stand the whole of
    /// it in the plot that it stepped into.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-3)]
    public void A_visitor_with_no_room_beside_the_truck_is_out_of_the_plot_that_it_made_way_into_by_the_end_of_a_long_frame(float x)
    {
        var plots = new[] { -35f, 35f }.Select(middle => Obstacle(middle, -140, 50, 200)).ToArray();
        var node = new Node("Visitor") { Position = new Vector3(x, 0, -60) };
        var visitor = node.Add(new NavBody(new Vector2(9, 7.5f)));
        var walker = node.Add(new NavAgent { Radius = visitor.Radius });
        walker.MoveTo(new Vector3(0, 0, -300));
        runtime.Step(FrameTime);
        var truck = AgentAt(0, -290);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, 6.15f, 11.9f, 80);
        truck.MoveTo(new Vector3(0, 0, 60));
        float Depth() => plots.Max(plot => visitor.Footprint.DepthInto(Footprint.Of(plot.Area)));
        for (var frame = 0; frame < 600 && Depth() <= 1; frame++)
        {
            runtime.Step(FrameTime);
        }
        Assert.True(Depth() > 1, "The visitor never had to step into a plot.");

        runtime.Step(4);

        Assert.True(truck.Node.Position.Z > node.Position.Z, "The truck did not get past the visitor.");
        Assert.True(Depth() <= 0, $"The visitor stood {Depth():0.0} deep in a plot at {node.Position} for the whole frame.");
    }

    /// <summary>
    /// One as wide as a visitor who makes way to the room a few steps along the lane, on a slant, stands there along the lane's
    /// edge: turned the way that it stepped, its corners reached past that room into the shed beside it.
    /// </summary>
    [Theory]
    [InlineData(FrameTime)]
    [InlineData(1)]
    public void A_wide_walker_who_makes_way_to_the_room_along_the_lane_stands_there_turned_along_it(float frame)
    {
        const float WestWall = -152;
        var sheds = new[] { 21, -21 }.Select(z => Obstacle((WestWall - 142) / 2, z, 10, 20)).ToArray();
        var node = new Node("Visitor") { Position = new Vector3(-150, 0, 5) };
        var walker = node.Add(new NavBody(new Vector2(9, 7)));
        node.Add(new NavAgent { Radius = walker.Radius });
        AssertStandsClearAsATruckPasses(walker, sheds, frame, truckRadius: 6);
    }

    /// <summary>
    /// Two visitors in a truck's lane who make way for it in one long frame, as a bot plays, do not step onto the one spot beside
    /// it: one has room on the farm's land a few steps along the lane, and the other, whose side is built on and who would have
    /// crossed to that room too, goes to room along its own side, beyond what is built there.
    /// </summary>
    [Fact]
    public void Two_who_make_way_in_one_frame_do_not_step_into_one_spot()
    {
        const float x = -190;
        Obstacle(x - 1, 21, 16, 20);
        var (first, second) = (Visitor(x, -3), Visitor(x - 1, 6.5f));
        runtime.Step(FrameTime);
        var truck = AgentAt(x + 60, 0);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, 9, 12, 5);
        truck.MoveTo(new Vector3(x - 90, 0, 0));

        var deepest = float.MinValue;
        for (var step = 0; step < 100 && truck.Destination != null; step++)
        {
            runtime.Step(4);
            deepest = MathF.Max(deepest, first.Footprint.DepthInto(second.Footprint));
        }
        Assert.Null(truck.Destination);
        Assert.True(deepest <= 0, $"The two stood {deepest:0.0} deep in each other, at {first.Node.Position} and {second.Node.Position}.");

        static NavBody Visitor(float x, float z)
        {
            var node = new Node("Visitor") { Position = new Vector3(x, 0, z) };
            var body = node.Add(new NavBody(new Vector2(9, 7.5f)));
            node.Add(new NavAgent { Radius = body.Radius });
            return body;
        }
    }

    /// <summary>
    /// One in a truck's lane makes way to the side where no other walker's body is: a slow horse that came up beside the lane in the
    /// last frame of a bot's and stops at its edge in this one holds no ground yet, and the visitor stepped into its front.
    /// </summary>
    [Fact]
    public void One_who_makes_way_keeps_out_of_a_horse_that_comes_up_to_the_edge_of_the_lane()
    {
        const float x = -150;
        var visitor = new Node("Visitor") { Position = new Vector3(x + 2, 0, -3) };
        var body = visitor.Add(new NavBody(new Vector2(9, 7.5f)));
        var walker = visitor.Add(new NavAgent { Radius = body.Radius, Speed = 0.5f, AvoidancePriority = 60 });
        var horse = new Node("Horse") { Position = new Vector3(x - 2, 0, -25) };
        var horseBody = horse.Add(new NavBody(new Vector2(5.2f, 14.25f)));
        var hungry = horse.Add(new NavAgent { Radius = horseBody.Reach, Speed = 1.5f });
        runtime.Step(FrameTime);
        var truck = AgentAt(x + 60, 0);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, 9, 12, 5);
        truck.MoveTo(new Vector3(x - 90, 0, 0));
        walker.MoveTo(new Vector3(x - 100, 0, -3));
        hungry.MoveTo(new Vector3(x - 2, 0, 60));

        var deepest = float.MinValue;
        for (var step = 0; step < 100 && truck.Destination != null; step++)
        {
            runtime.Step(4);
            if (walker.Velocity == default && hungry.Velocity == default)
            {
                deepest = MathF.Max(deepest, body.Footprint.DepthInto(horseBody.Footprint));
            }
        }
        Assert.Null(truck.Destination);
        Assert.True(deepest <= 0, $"The visitor stood {deepest:0.0} deep in the horse, at {visitor.Position} and {horse.Position}.");
    }

    /// <summary>
    /// One whose way round a building runs through a truck's lane waits at its edge until the truck has passed, and then goes the
    /// way round as planned: the corner that the frame in which it stopped had already passed is not dropped from its way, which
    /// would have sent it straight through the building.
    /// </summary>
    [Fact]
    public void A_walker_who_waits_at_the_edge_of_a_lane_goes_on_round_the_building_afterwards()
    {
        var building = Obstacle(36, 46, 48, 28);
        var walker = BodyAt(30, 28.5f);
        var truck = AgentAt(0, 0);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, 9, 12, 5);
        truck.MoveTo(new Vector3(0, 0, 150));
        // In frames of a second it comes to the lane's edge just short of the building's corner, and the frame in which it would
        // round the corner ends in the lane.
        var agent = walker.Node.Get<NavAgent>()!;
        agent.Speed = 8.5f;
        agent.MoveTo(new Vector3(20, 0, 70));

        var (deepest, waited) = (float.MinValue, 0);
        for (var step = 0; step < 300 && agent.Destination != null; step++)
        {
            runtime.Step(1);
            deepest = MathF.Max(deepest, walker.Footprint.DepthInto(Footprint.Of(building.Area)));
            waited += agent.Velocity == default && agent.Destination != null ? 1 : 0;
        }
        Assert.Null(agent.Destination);
        Assert.True(waited > 0, "The walker never had to wait for the truck.");
        Assert.True(deepest <= 0, $"The walker went {deepest:0.0} deep into the building.");
    }

    /// <summary>
    /// Two who walk one behind the other to cross a lane that a truck comes along, in frames as long as a bot plays, wait at its
    /// edge side by side: the first holds its ground while it waits, and the second goes round it rather than stand in it.
    /// </summary>
    [Fact]
    public void Two_who_wait_at_the_edge_of_a_lane_wait_apart()
    {
        var (first, second) = (BodyAt(20, 40), BodyAt(28, 40));
        var truck = AgentAt(0, 20);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, 9, 12, 1);
        truck.MoveTo(new Vector3(0, 0, 150));
        first.Node.Get<NavAgent>()!.MoveTo(new Vector3(-40, 0, 46));
        second.Node.Get<NavAgent>()!.MoveTo(new Vector3(-40, 0, 34));
        first.Node.Get<NavAgent>()!.Speed = second.Node.Get<NavAgent>()!.Speed = 2;

        var (deepest, together) = (float.MinValue, 0);
        for (var step = 0; step < 100 && truck.Destination != null; step++)
        {
            runtime.Step(4);
            if (first.Node.Get<NavAgent>()!.Velocity == default && second.Node.Get<NavAgent>()!.Velocity == default)
            {
                together++;
                deepest = MathF.Max(deepest, first.Footprint.DepthInto(second.Footprint));
            }
        }
        Assert.True(together > 0, "The two never waited together.");
        Assert.True(deepest <= 0, $"The two waited {deepest:0.0} deep in each other.");
    }

    [Fact]
    public void A_walker_with_buildings_on_both_sides_of_the_lane_steps_back_onto_the_road_once_the_truck_has_passed()
    {
        Obstacle(-150, 21, 16, 20);
        Obstacle(-150, -21, 16, 20);
        var walker = AgentAt(-150, 3);
        runtime.Step(FrameTime);
        var truck = AgentAt(-100, 0);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, 9, 12, 20);

        Walk(truck, new Vector3(-190, 0, 0));
        for (var frame = 0; frame < 300 && (walker.Destination != null || walker.Node.Position.Z > 3.01f); frame++)
        {
            runtime.Step(FrameTime);
        }

        Assert.Equal(new Vector3(-150, 0, 3), walker.Node.Position);
    }

    /// <summary>
    /// One who steps aside for a slower walker ahead, in frames as long as a bot plays, steps only where the way on from there
    /// is clear: a long sidestep off the road onto the grass, and on along the road's line from there, took a body into the
    /// building beside the road.
    /// </summary>
    [Theory]
    [InlineData(FrameTime)]
    [InlineData(4)]
    public void A_walker_who_steps_aside_for_another_keeps_out_of_the_building_beside_the_way(float frame)
    {
        var building = Obstacle(25, -70, 30, 60);
        var walker = BodyAt(5, 0).Node.Get<NavAgent>()!;
        var slow = BodyAt(3, -36).Node.Get<NavAgent>()!;
        (slow.Speed, walker.Speed) = (0.1f, 8);
        slow.MoveTo(new Vector3(3, 0, -200));
        walker.MoveTo(new Vector3(5, 0, -150));

        var deepest = float.MinValue;
        for (var step = 0; step < 5000 && walker.Destination != null; step++)
        {
            runtime.Step(frame);
            deepest = MathF.Max(deepest, walker.Node.Get<NavBody>()!.Footprint.DepthInto(Footprint.Of(building.Area)));
        }
        Assert.Null(walker.Destination);
        Assert.True(deepest <= 0, $"The walker went {deepest:0.0} deep into the building.");
    }

    [Fact]
    public void A_vehicle_keeps_to_the_road()
    {
        var truck = AgentAt(80, 0);
        (truck.Ground, truck.Speed) = (NavGround.Road, 80);

        Assert.All(Walk(truck, new Vector3(0, 0, 150)), point => Assert.True(MathF.Min(MathF.Abs(point.X), MathF.Abs(point.Z)) < 11));
    }

    [Fact]
    public void A_vehicle_never_drives_through_a_walker_who_stands_or_walks_on_the_road_and_brakes_for_one_rather_than_stop_dead()
    {
        var truck = AgentAt(0, -150);
        (truck.Ground, truck.Speed, truck.Radius, truck.HalfLength) = (NavGround.Road, 80, 4, 7);
        var standing = AgentAt(0, -60);
        var walking = AgentAt(1, 60);
        walking.MoveTo(new Vector3(1, 0, -150));

        // One stands against a wall at the roadside, and has to cross the truck's lane to get out of it.
        Obstacle(11, 0, 10, 30);
        var cornered = AgentAt(4, 0);
        truck.MoveTo(new Vector3(0, 0, 150));

        var (speed, hardestBraking) = (0f, 0f);
        for (var frame = 0; frame < 600 && truck.Destination != null; frame++)
        {
            runtime.Step(FrameTime);
            // The last step before a stop is shorter than the others: from a crawl, that is not braking.
            if (truck.Destination != null && speed > 20)
            {
                hardestBraking = MathF.Max(hardestBraking, (speed - truck.Velocity.Length()) / FrameTime);
            }
            speed = truck.Velocity.Length();
            foreach (var walker in new[] { standing, walking, cornered })
            {
                var offset = walker.Node.Position - truck.Node.Position;
                var inside = MathF.Abs(offset.X) < truck.Radius + walker.Radius && MathF.Abs(offset.Z) < truck.HalfLength!.Value + walker.Radius;
                Assert.False(inside, $"The truck at {truck.Node.Position} runs over a walker at {walker.Node.Position}.");
            }
        }
        Assert.Null(truck.Destination);
        Assert.InRange(hardestBraking, 100, 200);
        Walk(walking, new Vector3(1, 0, -150));
    }

    /// <summary>
    /// A vehicle that has stopped short of a walker in its lane drives on in the same frame as the walker steps out of it: in a
    /// frame of seconds, as a bot plays, a vehicle that moved before the walker saw it still in the lane and stood for the whole
    /// frame, while the walker, and any who had made way beside it into what stands by the road, stood waiting for it.
    /// </summary>
    [Fact]
    public void A_vehicle_drives_on_in_the_long_frame_in_which_the_walker_before_it_steps_out_of_its_lane()
    {
        // Set out first, it would move first.
        var truck = AgentAt(-100, 0);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, 9, 12, 20);
        var walker = BodyAt(-115, 3);
        runtime.Step(FrameTime);
        truck.MoveTo(new Vector3(-190, 0, 0));
        runtime.Step(FrameTime);
        var before = truck.Node.Position;

        runtime.Step(4);

        Assert.True(MathF.Abs(walker.Node.Position.Z) >= truck.Radius + walker.Node.Get<NavAgent>()!.Radius, "The walker is still in the lane.");
        Assert.True(before.X - truck.Node.Position.X > 20, $"The truck went {before.X - truck.Node.Position.X:0.0} in a frame of 4 s.");
    }

    /// <summary>
    /// A vehicle setting off beside one who stands by its back half, and who cannot step out of its lane, as one held by what
    /// it is doing, drives on away from them rather than wait for them there.
    /// </summary>
    /// <summary>
    /// A slow walker with a long body, as a hungry horse, that a vehicle comes upon with its front makes way at once rather than at its
    /// own pace, during which the vehicle would stand waiting with its front in it.
    /// </summary>
    [Fact]
    public void A_slow_walker_makes_way_for_a_vehicle_within_a_moment()
    {
        var horse = new Node("Horse") { Position = new Vector3(-150, 0, 2) };
        var body = horse.Add(new NavBody(new Vector2(5.2f, 14.25f)));
        horse.Add(new NavAgent { Radius = body.Reach, Speed = 1.5f });
        runtime.Step(FrameTime);
        var truck = new Node("Truck") { Position = new Vector3(-140, 0, 0), Yaw = -90 };
        var parked = truck.Add(new NavBody(new Vector2(10, 20)));
        var driver = truck.Add(new NavAgent { Ground = NavGround.Road, Radius = 5, HalfLength = 10, Speed = 20 });
        var secondsTogether = 0f;

        driver.MoveTo(new Vector3(-190, 0, 0));
        for (var frame = 0; frame < 3000 && driver.Destination != null; frame++)
        {
            runtime.Step(FrameTime);
            secondsTogether += body.Footprint.DepthInto(parked.Footprint) > 0 ? FrameTime : 0;
        }

        Assert.Null(driver.Destination);
        Assert.InRange(secondsTogether, 0, 2);
    }

    [Fact]
    public void A_vehicle_drives_on_from_one_who_stands_beside_its_back_half()
    {
        var truck = AgentAt(0, -150);
        (truck.Ground, truck.Speed, truck.Radius, truck.HalfLength) = (NavGround.Road, 80, 4, 7);
        var beside = new Vector3(truck.Radius + 1, 0, -155);
        var held = AgentAt(beside.X, beside.Z);
        truck.MoveTo(new Vector3(0, 0, 150));
        for (var frame = 0; frame < 600 && truck.Destination != null; frame++)
        {
            held.Node.Position = beside;
            runtime.Step(FrameTime);
        }
        Assert.Null(truck.Destination);
    }

    /// <summary>
    /// A vehicle that has begun to turn round as it sets off, and must then wait for one who is in its way, goes on turning where
    /// it stands while its body swings clear of them: stopped half round, as the truck at its board, it stood across its place
    /// into what is built on either side. With them so close ahead that its front corner would swing into them, it waits as it is.
    /// </summary>
    /// <remarks>
    /// Its corners reach 13.4 from its middle, and the one in its way 2 from theirs; it crawls on a little as it turns, and one
    /// 20 ahead is still clear of the swing when it is round.
    /// </remarks>
    [Theory]
    [InlineData(20, true)]
    [InlineData(14, false)]
    public void A_vehicle_that_waits_for_a_walker_as_it_sets_off_turns_onto_its_way_meanwhile_unless_it_would_swing_into_them(float ahead, bool turns)
    {
        var truck = AgentAt(0, 0);
        (truck.Ground, truck.Speed, truck.Radius, truck.HalfLength, truck.TurnSpeed) = (NavGround.Road, 5, 6, 12, 280);
        truck.Node.Yaw = 90;
        truck.MoveTo(new Vector3(-150, 0, 0));
        for (var frame = 0; frame < 3; frame++)
        {
            runtime.Step(FrameTime);
        }
        var halfRound = Vector3.Dot(truck.Node.Forward, -Vector3.UnitX);
        Assert.InRange(halfRound, -0.9f, 0.5f);

        var inTheWay = new Vector3(truck.Node.Position.X - ahead, 0, 0);
        var held = AgentAt(inTheWay.X, inTheWay.Z);
        for (var frame = 0; frame < 60; frame++)
        {
            held.Node.Position = inTheWay;
            runtime.Step(FrameTime);
        }
        var facing = Vector3.Dot(truck.Node.Forward, -Vector3.UnitX);
        Assert.True(turns ? facing > 0.99f : MathF.Abs(facing - halfRound) < 0.01f, $"The truck waits facing {truck.Node.Forward}.");
    }

    /// <summary>
    /// One at the flank of a vehicle that stands turning at a bend, in the lane that it turns into, steps out of the ground that
    /// its ends sweep rather than only out of that lane: stepped to the edge of the lane, it stood in the vehicle's back half,
    /// which reached beyond the lane across it, for a whole long frame.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(4)]
    public void One_at_the_flank_of_a_vehicle_that_turns_at_a_bend_steps_out_of_its_body(float frame)
    {
        var truck = AgentAt(0, 0);
        (truck.Ground, truck.Speed, truck.Radius, truck.HalfLength, truck.TurnSpeed) = (NavGround.Road, 5, 6.15f, 11.9f, 280);
        var truckBody = truck.Node.Add(new NavBody(new Vector2(12.3f, 23.8f)));
        var walker = VisitorAt(6.5f, -5.6f, 8.95f, 6.92f);
        var walkerBody = walker.Node.Get<NavBody>()!;
        walker.Speed = 10;
        walker.MoveTo(new Vector3(0, 0, -150));
        truck.MoveTo(new Vector3(150, 0, 0));

        var (inside, longest) = (0f, 0f);
        for (var played = 0f; played < 30; played += frame)
        {
            runtime.Step(played < 0.75f ? 1 / 60f : frame);
            inside = walkerBody.Footprint.DepthInto(truckBody.Footprint) > 1 ? inside + (played < 0.75f ? 1 / 60f : frame) : 0;
            longest = MathF.Max(longest, inside);
        }
        Assert.True(longest < 1, $"The walker stood {longest:0.0} s in the truck.");
    }

    /// <summary>
    /// A vehicle that turns round onto a road as it drives on does not carry its swing into one who stands just clear of it,
    /// as one who has made way for it stands at the road's bend, however long the frames: moved on a frame's way while turned
    /// across, as in the frames of a busy machine, its ends swept through them before they could step out.
    /// </summary>
    /// <remarks>The walker stands half a unit beyond the ground that the truck's ends sweep round its middle, ahead and to the side of its turn.</remarks>
    [Theory]
    [InlineData(0.1f, 45)]
    [InlineData(0.25f, 30)]
    [InlineData(1 / 60f, 60)]
    public void A_vehicle_that_turns_onto_a_road_keeps_its_swing_off_one_who_stands_clear_of_it(float frame, float degreesOffItsWay)
    {
        var truck = new Node("Truck") { Position = Vector3.Zero, Yaw = 90 };
        var bed = truck.Add(new NavBody(new Vector2(12, 24)));
        var agent = truck.Add(new NavAgent { Ground = NavGround.Road, Speed = 30, Radius = 6, HalfLength = 12, TurnSpeed = 280 });
        var walker = new Node("Walker").Add(new NavBody(new Vector2(8, 6)));
        walker.Node.Add(new NavAgent { Radius = 4 });
        var clear = MathF.Sqrt(12 * 12 + 6 * 6) + walker.Reach + 1.5f;
        var bearing = degreesOffItsWay * MathF.PI / 180;
        walker.Node.Position = new Vector3(MathF.Sin(bearing), 0, MathF.Cos(bearing)) * clear;
        agent.MoveTo(new Vector3(0, 0, 150));

        var deepest = float.MinValue;
        for (var played = 0f; played < 6 && agent.Destination != null; played += frame)
        {
            runtime.Step(frame);
            deepest = MathF.Max(deepest, walker.Footprint.DepthInto(bed.Footprint));
        }
        Assert.Null(agent.Destination);
        Assert.True(deepest <= 0, $"The truck swept {deepest:0.0} deep into one who stood clear of its swing.");
    }

    /// <summary>
    /// One who walks up behind a truck that waits for someone in its way stops short of its back, rather than at its middle's
    /// reach, with half of their body in the truck's bed.
    /// </summary>
    [Fact]
    public void A_walker_who_comes_up_behind_a_waiting_truck_stops_short_of_its_back()
    {
        var truck = new Node("Truck") { Position = Vector3.Zero };
        var bed = truck.Add(new NavBody(new Vector2(12, 24)));
        var agent = truck.Add(new NavAgent { Ground = NavGround.Road, Speed = 5, Radius = 6, HalfLength = 12 });
        agent.MoveTo(new Vector3(0, 0, 150));
        var inTheWay = new Vector3(0, 0, 14);
        var held = AgentAt(inTheWay.X, inTheWay.Z);
        var walker = BodyAt(0, -40);
        walker.Node.Get<NavAgent>()!.MoveTo(new Vector3(0, 0, 40));

        var deepest = float.MinValue;
        for (var frame = 0; frame < 300; frame++)
        {
            held.Node.Position = inTheWay;
            runtime.Step(FrameTime);
            deepest = MathF.Max(deepest, walker.Footprint.DepthInto(bed.Footprint));
        }
        Assert.True(deepest <= 0, $"The walker stood {deepest:0.0} deep in the back of the truck.");
    }

    /// <summary>
    /// One who walks up the road behind a truck that drives off, in frames as long as a bot plays, walks on: the truck moves after
    /// the walkers in a frame, and one who stopped wherever the frame's walk would end behind it stood the whole frame there.
    /// </summary>
    [Fact]
    public void A_walker_behind_a_truck_that_drives_off_walks_on_in_long_frames()
    {
        var walker = BodyAt(0, -60);
        var agent = walker.Node.Get<NavAgent>()!;
        var truck = AgentAt(0, -30);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, 6, 12, 80);
        truck.MoveTo(new Vector3(0, 0, 190));
        runtime.Step(FrameTime);
        agent.MoveTo(new Vector3(0, 0, 100));

        var stood = 0;
        for (var step = 0; step < 100 && agent.Destination != null; step++)
        {
            runtime.Step(4);
            stood += agent.Velocity == default && agent.Destination != null ? 1 : 0;
        }
        Assert.Null(agent.Destination);
        Assert.Equal(0, stood);
    }

    /// <summary>
    /// One who stops at the edge of a truck's lane, as the truck comes by in a frame as long as a bot plays, walks on in that frame
    /// once the truck has passed in it, rather than stand the whole frame there.
    /// </summary>
    [Fact]
    public void One_who_waits_at_the_edge_of_a_lane_walks_on_in_the_long_frame_in_which_the_truck_passes()
    {
        var walker = BodyAt(14, 30);
        var agent = walker.Node.Get<NavAgent>()!;
        var truck = AgentAt(0, 5);
        (truck.Ground, truck.Radius, truck.HalfLength, truck.Speed) = (NavGround.Road, 6, 12, 80);
        truck.MoveTo(new Vector3(0, 0, 190));
        runtime.Step(FrameTime);
        agent.Speed = 3;
        agent.MoveTo(new Vector3(-40, 0, 30));
        runtime.Step(FrameTime);
        var from = walker.Node.Position;

        runtime.Step(4);

        Assert.True(truck.Node.Position.Z > 60, "The truck has not passed.");
        Assert.True(Vector3.Distance(from, walker.Node.Position) > 6, $"The walker went {Vector3.Distance(from, walker.Node.Position):0.0} in a frame of 4 s.");
    }

    /// <summary>
    /// A wall built on top of one who stands, or of one who walks, does not leave them inside it: at the next frame they stand
    /// on the nearest free ground beside it, and one who was walking goes on to where it was going. One whose goal the wall
    /// covers ends its walk beside it instead.
    /// </summary>
    [Fact]
    public void A_walker_on_whom_something_is_built_stands_beside_it_at_once()
    {
        var (standing, walking, bound) = (BodyAt(60, 60), BodyAt(-60, 60), BodyAt(60, -60));
        var (goal, boundFor) = (new Vector3(-60, 0, 120), new Vector3(60, 0, -120));
        walking.Node.Get<NavAgent>()!.MoveTo(goal);
        bound.Node.Get<NavAgent>()!.MoveTo(boundFor);
        runtime.Step(FrameTime);

        var walls = new[] { Obstacle(60, 60, 20, 20), Obstacle(walking.Node.Position.X, walking.Node.Position.Z, 20, 20), Obstacle(60, -120, 20, 20) };
        runtime.Step(FrameTime);
        Assert.All(new[] { standing, walking }.Zip(walls), OutOfTheWall);
        for (var frame = 0; frame < 2000 && (walking.Node.Get<NavAgent>()!.Destination ?? bound.Node.Get<NavAgent>()!.Destination) != null; frame++)
        {
            runtime.Step(FrameTime);
        }

        OutOfTheWall((bound, walls[2]));
        Assert.True(Vector3.Distance(standing.Node.Position, new Vector3(60, 0, 60)) < 10 + 2 * standing.Reach);
        Assert.Equal(goal, walking.Node.Position);
        Assert.True(Vector3.Distance(bound.Node.Position, boundFor) < 10 + 2 * bound.Reach);

        static void OutOfTheWall((NavBody Body, NavObstacle Wall) pair) =>
            Assert.True(pair.Body.Footprint.DepthInto(Footprint.Of(pair.Wall.Area)) <= 0, $"It stands {pair.Body.Footprint.DepthInto(Footprint.Of(pair.Wall.Area)):0.0} deep in the wall.");
    }

    /// <summary>
    /// Two on whom one wall is built at once, with free ground beside it only up a lane between two barns, step out into the lane
    /// one behind the other, even in a frame that takes no time, as the one in which a farm is set up: neither holds its ground
    /// yet, and the one nearest point of the lane would have had them stand one inside the other.
    /// </summary>
    [Fact]
    public void Two_on_whom_something_is_built_at_once_step_out_apart()
    {
        Obstacles((47, 80, 34, 20), (85, 80, 30, 20), (40, 50, 20, 40), (90, 50, 20, 40), (65, 40, 30, 20));
        var (one, other) = (BodyAt(60, 60), BodyAt(70, 60));
        runtime.Step(FrameTime);

        var wall = Obstacle(65, 60, 30, 20);
        runtime.Step(0);

        Assert.All(new[] { one, other }, body => Assert.True(body.Footprint.DepthInto(Footprint.Of(wall.Area)) <= 0, "It stands in the wall."));
        Assert.True(one.Footprint.DepthInto(other.Footprint) <= 0, $"The two stand {one.Footprint.DepthInto(other.Footprint):0.0} deep in each other.");
    }

    /// <summary>
    /// On a farm built up all round, the nearest free ground with room for a body may lie far off: a tree planted on the last
    /// free plot still leaves the one who stands there beside what is built, and the one bound there ends its walk there too.
    /// </summary>
    [Fact]
    public void On_a_built_up_farm_one_on_whom_or_on_whose_goal_a_tree_is_planted_steps_out_however_far_the_free_ground()
    {
        // Everything within 70 of the plot is built on, all but the plot itself.
        Obstacles((120, 80, 140, 60), (120, 160, 140, 60), (80, 120, 60, 20), (160, 120, 60, 20));
        var (standing, bound) = (BodyAt(120, 120), BodyAt(-60, 120));
        var goal = new Vector3(120, 0, 120);
        bound.Node.Get<NavAgent>()!.MoveTo(goal);
        runtime.Step(FrameTime);

        Obstacle(120, 120, 20, 20);
        runtime.Step(FrameTime);
        var boundFor = bound.Node.Get<NavAgent>()!.Destination;

        Assert.NotNull(boundFor);
        Assert.All(NavSurface.Current!.Obstacles, wall =>
        {
            Assert.InRange(standing.Footprint.DepthInto(Footprint.Of(wall.Area)), float.MinValue, 0);
            Assert.InRange(new Footprint(boundFor.Value, new Vector2(bound.Reach), Vector3.UnitZ).DepthInto(Footprint.Of(wall.Area)), float.MinValue, 0);
        });
        Assert.InRange(Vector3.Distance(standing.Node.Position, goal), 70, 70 + 2 * standing.Reach);
    }

    /// <summary>
    /// A long body, as a horse's, goes the long way round two long barns rather than brush through a gap between them that is too
    /// narrow for it, and through one that it fits keeps its flanks off both sides.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(10, true)]
    public void A_long_body_passes_through_a_gap_that_it_fits_and_goes_round_one_that_it_does_not(float gap, bool through)
    {
        var sheds = new[] { Obstacle(100, 75 + gap / 2, 10, 150), Obstacle(100, -75 - gap / 2, 10, 150) };
        var horse = new Node("Horse") { Position = new Vector3(70, 0, 0) };
        var body = horse.Add(new NavBody(new Vector2(5.2f, 14.25f)));
        var agent = horse.Add(new NavAgent { Radius = body.Reach, Speed = 8 });
        var (deepest, crossed) = (0f, false);

        agent.MoveTo(new Vector3(130, 0, 0));
        for (var frame = 0; frame < 3000 && agent.Destination != null; frame++)
        {
            runtime.Step(FrameTime);
            deepest = MathF.Max(deepest, sheds.Max(shed => body.Footprint.DepthInto(Footprint.Of(shed.Area))));
            crossed |= MathF.Abs(horse.Position.X - 100) < 5 && MathF.Abs(horse.Position.Z) < gap / 2;
        }

        Assert.Null(agent.Destination);
        Assert.Equal(through, crossed);
        Assert.InRange(deepest, float.MinValue, 0.5f);
    }

    /// <summary>
    /// A yard walled in by four buildings, whose only way in is a gap a little wider than the body: the body comes in through the
    /// gap rather than through a wall, wherever the gap lies across the tiles and from whichever side it sets out.
    /// </summary>
    [Theory]
    [InlineData(0f, -60f)]
    [InlineData(1.3f, -60f)]
    [InlineData(0f, 60f)]
    [InlineData(0.6f, 100f)]
    public void A_body_comes_into_a_yard_through_a_gap_that_it_just_fits_rather_than_through_the_wall(float shift, float startZ)
    {
        // Walls 10 deep round a yard 40 across; the gap, 10 wide, is in the east wall.
        var (x, z, gap) = (100 + shift, 40 + shift, 10f);
        var walls = new[]
        {
            Obstacle(x, z + 25, 60, 10),
            Obstacle(x, z - 25, 60, 10),
            Obstacle(x - 25, z, 10, 40),
            Obstacle(x + 25, z + 10 + gap / 4, 10, 20 - gap / 2),
            Obstacle(x + 25, z - 10 - gap / 4, 10, 20 - gap / 2),
        };
        var visitor = new Node("Visitor") { Position = new Vector3(x - 60, 0, z + startZ) };
        var body = visitor.Add(new NavBody(new Vector2(9, 4)));
        var agent = visitor.Add(new NavAgent { Radius = body.Radius, Speed = 10 });
        var deepest = 0f;

        agent.MoveTo(new Vector3(x - 5, 0, z + 3));
        for (var frame = 0; frame < 3000 && agent.Destination != null; frame++)
        {
            runtime.Step(FrameTime);
            deepest = MathF.Max(deepest, walls.Max(wall => body.Footprint.DepthInto(Footprint.Of(wall.Area))));
        }

        Assert.Null(agent.Destination);
        Assert.InRange(deepest, float.MinValue, 1f);
    }

    /// <summary>
    /// A horse that comes on a slant to a lane between two sheds, with a building beside the lane's mouth, turns into the lane only
    /// where its whole length has room: it may swing its back over the building's corner as it turns, but does not walk on so.
    /// </summary>
    [Theory]
    [InlineData(150, 60)]
    [InlineData(160, 90)]
    public void A_long_body_that_turns_into_a_lane_beside_a_building_keeps_its_length_out_of_the_building(float x, float z)
    {
        Obstacle(70, 150, 60, 100);
        Obstacle(140, 150, 60, 100);
        var building = Obstacle(92, 100, 20, 20);
        var horse = new Node("Horse") { Position = new Vector3(x, 0, z) };
        var body = horse.Add(new NavBody(new Vector2(5.2f, 14.25f)));
        var agent = horse.Add(new NavAgent { Radius = body.Reach, Speed = 1.5f });
        var secondsInside = 0f;

        agent.MoveTo(new Vector3(105, 0, 180));
        for (var frame = 0; frame < 20000 && agent.Destination != null; frame++)
        {
            runtime.Step(FrameTime);
            secondsInside += body.Footprint.DepthInto(Footprint.Of(building.Area)) > 1 ? FrameTime : 0;
        }

        Assert.Null(agent.Destination);
        Assert.InRange(secondsInside, 0, 0.5f);
    }

    /// <summary>
    /// A horse on its way up a lane between two sheds, where its route steps from tile to tile, has a flower bed put down ahead of it
    /// at the lane's side: it goes on by the room left beside the bed rather than along its old way with its flank inside the bed.
    /// </summary>
    [Fact]
    public void A_long_body_leaves_a_route_beside_which_something_has_since_been_built()
    {
        Obstacle(70, 150, 60, 100);
        Obstacle(145, 150, 60, 100);
        var horse = new Node("Horse") { Position = new Vector3(107.5f, 0, 40) };
        var body = horse.Add(new NavBody(new Vector2(5.2f, 14.25f)));
        var agent = horse.Add(new NavAgent { Radius = body.Reach, Speed = 1.5f });
        NavObstacle? bed = null;
        var secondsInside = 0f;

        agent.MoveTo(new Vector3(107.5f, 0, 190));
        for (var frame = 0; frame < 40000 && agent.Destination != null; frame++)
        {
            runtime.Step(FrameTime);
            bed ??= horse.Position.Z > 100 ? Obstacle(103.75f, 150, 7.5f, 10) : null;
            secondsInside += bed != null && body.Footprint.DepthInto(Footprint.Of(bed.Area)) > 1 ? FrameTime : 0;
        }

        Assert.Null(agent.Destination);
        Assert.Equal(0, secondsInside);
    }

    /// <summary>
    /// A horse on its way into a gap between two buildings that it just fits, where its route steps from tile to tile, finds a cat
    /// sitting down on a corner of it by the gap's mouth: it does not cut across to the corner after, which takes its flank into
    /// the building beside the gap.
    /// </summary>
    [Theory]
    [InlineData(97.5f, 85, 70)]
    [InlineData(97.5f, 82, 65)]
    public void A_long_body_keeps_its_length_out_of_a_building_by_a_gap_when_a_corner_of_its_way_lies_in_another_body(float catX, float catZ, float seenAt)
    {
        var walls = new[] { Obstacle(-55, 100, 290, 20), Obstacle(150, 100, 100, 20) };
        var horse = new Node("Horse") { Position = new Vector3(86, 0, 40) };
        var body = horse.Add(new NavBody(new Vector2(5.2f, 14.25f)));
        var agent = horse.Add(new NavAgent { Radius = body.Reach, Speed = 1.5f });
        runtime.Step(FrameTime);
        Node? cat = null;
        var secondsInside = 0f;

        agent.MoveTo(new Vector3(95, 0, 160));
        for (var frame = 0; frame < 20000 && agent.Destination != null; frame++)
        {
            runtime.Step(FrameTime);
            if (cat == null && horse.Position.Z > seenAt)
            {
                cat = new Node("Cat") { Position = new Vector3(catX, 0, catZ) };
                cat.Add<NavAgent>();
                cat.Add(new NavBody(new Vector2(4.6f, 7.15f)));
            }
            secondsInside += walls.Max(wall => body.Footprint.DepthInto(Footprint.Of(wall.Area))) > 1 ? FrameTime : 0;
        }

        Assert.Equal(new Vector3(95, 0, 160), horse.Position);
        Assert.Equal(0, secondsInside);
    }

    /// <summary>A vehicle that parks where a walker stands, itself a body among the bodies, leaves them beside it and not in it.</summary>
    [Fact]
    public void A_walker_on_whom_a_vehicle_parks_stands_beside_it_at_once()
    {
        var walker = BodyAt(60, 3);
        runtime.Step(FrameTime);
        var truck = new Node("Truck") { Position = new Vector3(60, 0, 0) };
        var parked = truck.Add(new NavBody(new Vector2(10, 20)));
        truck.Add(new NavObstacle(new Vector2(10, 20)));

        runtime.Step(FrameTime);
        Assert.InRange(walker.Footprint.DepthInto(parked.Footprint), float.MinValue, 0);
    }

    /// <summary>
    /// One with nowhere else to go stays where it stands by being sent there, as often as every other frame while it is crowded:
    /// it holds its ground all the while, at the end of every frame, for those who plan their way past it to go round.
    /// </summary>
    [Fact]
    public void One_sent_to_where_it_stands_holds_its_ground_in_every_frame()
    {
        var stander = AgentAt(60, 60);
        runtime.Step(FrameTime);
        var held = new List<bool>();
        for (var frame = 0; frame < 6; frame++)
        {
            if (frame % 2 == 0)
            {
                stander.MoveTo(stander.Node.Position);
            }
            runtime.Step(FrameTime);
            held.Add(!grid.IsFree(stander.Node.Position));
        }
        Assert.All(held, Assert.True);
    }

    /// <summary>
    /// One who turns a corner within a long frame, as a bot plays them, onto the way of a slow one who walks ahead of it the same
    /// way, drops in behind them rather than walk on into their body: it looks for one ahead along every stretch that it walks
    /// in the frame, not only along the first.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void One_who_turns_in_behind_a_slow_walker_in_a_long_frame_keeps_out_of_their_body(float frame)
    {
        var ahead = AgentAt(62, 50);
        ahead.Speed = 1.5f;
        ahead.MoveTo(new Vector3(150, 0, 50));
        runtime.Step(1);
        var behind = AgentAt(60, 50 + 3 * frame / 2);
        behind.Speed = 3;
        behind.MoveTo(new Vector3(150, 0, 50), via: [new Vector3(60, 0, 50)]);

        var nearest = float.MaxValue;
        for (var played = 0f; played < 20; played += frame)
        {
            runtime.Step(frame);
            nearest = MathF.Min(nearest, Vector3.Distance(ahead.Node.Position, behind.Node.Position));
        }
        Assert.True(nearest >= ahead.Radius + behind.Radius - 0.01f, $"They came within {nearest:0.0} of each other.");
    }

    /// <summary>
    /// Two who meet on ways that turn every few units, as a pet's way over the farm does, keep out of each other's body and
    /// both arrive: head-on, one overtaking, one across the other's way, a long horse and a small pet, in short frames and in a
    /// bot's long ones.
    /// </summary>
    [Theory]
    [InlineData("head-on", 2, 3, 2, 3, 1 / 30f)]
    [InlineData("head-on", 2, 3, 2, 3, 3)]
    [InlineData("head-on, a horse and a pet", 7.5f, 3, 2, 4, 1 / 30f)]
    [InlineData("head-on, a horse and a pet", 7.5f, 3, 2, 4, 4)]
    [InlineData("overtaking", 2, 1.5f, 2, 4, 1 / 30f)]
    [InlineData("overtaking", 2, 1.5f, 2, 4, 3)]
    [InlineData("across", 7.5f, 3, 2, 3, 1 / 30f)]
    [InlineData("across", 2, 3, 2, 3, 3)]
    public void Two_who_meet_on_ways_with_close_corners_keep_out_of_each_others_body(string meeting, float radius, float speed, float otherRadius, float otherSpeed, float frame)
    {
        var (one, other) = (AgentAt(40, 80), AgentAt(0, 0));
        (one.Radius, one.Speed, other.Radius, other.Speed) = (radius, speed, otherRadius, otherSpeed);
        var (start, end) = meeting switch
        {
            "head-on" or "head-on, a horse and a pet" => (new Vector3(120, 0, 80.5f), new Vector3(40, 0, 80.5f)),
            "overtaking" => (new Vector3(30, 0, 80.5f), new Vector3(120, 0, 95)),
            _ => (new Vector3(60, 0, 60), new Vector3(60, 0, 100)),
        };
        other.Node.Position = start;
        one.MoveTo(new Vector3(120, 0, 80), via: Corners(one.Node.Position, new Vector3(120, 0, 80)));
        other.MoveTo(end, via: Corners(start, end));

        var nearest = float.MaxValue;
        for (var frames = 0; (one.Destination != null || other.Destination != null) && frames * frame < 200; frames++)
        {
            runtime.Step(frame);
            nearest = MathF.Min(nearest, Vector3.Distance(one.Node.Position, other.Node.Position));
        }
        Assert.True(nearest >= radius + otherRadius - BodyTolerance, $"{meeting}: they came within {nearest:0.0} of each other.");
        Assert.Equal((new Vector3(120, 0, 80), end), (one.Node.Position, other.Node.Position));

        static IEnumerable<Vector3> Corners(Vector3 from, Vector3 to) =>
            Enumerable.Range(1, (int)(Vector3.Distance(from, to) / 5) - 1).Select(corner => Vector3.Lerp(from, to, corner * 5 / Vector3.Distance(from, to)));
    }

    /// <summary>
    /// Two who meet head-on in a gap too narrow for both to pass keep each other waiting only for a while: both arrive, and
    /// neither walks on in the other's body for longer than a moment of passing, not even two horses at a stroll, who would
    /// take longer than that to walk through each other: where there is another way, one goes round.
    /// </summary>
    [Theory]
    [InlineData(2, 8, 2, 8, 6, 1 / 30f)]
    [InlineData(2, 8, 2, 8, 6, 3)]
    [InlineData(7.5f, 3, 2, 3, 18, 1 / 30f)]
    [InlineData(7.5f, 3, 2, 3, 18, 3)]
    [InlineData(7.5f, 1.5f, 2, 3, 16, 1 / 30f)]
    [InlineData(7.5f, 1.5f, 2, 3, 16, 3)]
    [InlineData(7.5f, 1.5f, 7.5f, 1.5f, 16, 1 / 30f)]
    [InlineData(7.5f, 1.5f, 7.5f, 1.5f, 16, 3)]
    public void Two_who_meet_in_a_gap_too_narrow_for_both_both_get_through(float radius, float speed, float otherRadius, float otherSpeed, float gap, float frame)
    {
        Obstacles((80, 80 - (gap + 14) / 2, 30, 14), (80, 80 + (gap + 14) / 2, 30, 14));
        var (one, other) = (AgentAt(50, 80), AgentAt(110, 80));
        (one.Radius, one.Speed, other.Radius, other.Speed) = (radius, speed, otherRadius, otherSpeed);
        one.MoveTo(new Vector3(110, 0, 80));
        other.MoveTo(new Vector3(50, 0, 80));

        var (together, longest) = (0f, 0f);
        for (var played = 0f; (one.Destination != null || other.Destination != null) && played < 200; played += frame)
        {
            runtime.Step(frame);
            together = Vector3.Distance(one.Node.Position, other.Node.Position) < radius + otherRadius - BodyTolerance ? together + frame : 0;
            longest = MathF.Max(longest, together);
        }
        Assert.Equal((new Vector3(110, 0, 80), new Vector3(50, 0, 80)), (one.Node.Position, other.Node.Position));
        Assert.True(longest < MomentOfPassing, $"They walked {longest:0.0} s in one body.");
    }

    /// <summary>
    /// A hungry horse and a dog who meet head-on in a lane that only the horse fits, with no other way, walk through each other
    /// after their wait; at their hungry paces the horse's long body would take longer than a moment to walk through.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(0.25f)]
    public void A_hungry_horse_and_a_dog_who_meet_in_the_one_lane_too_narrow_for_both_are_out_of_each_other_within_a_moment(float frame)
    {
        WallWithOneLane();
        var (horse, dog) = (new Node("Horse") { Position = new Vector3(30, 0, 80) }, new Node("Dog") { Position = new Vector3(130, 0, 80) });
        var (horseBody, dogBody) = (horse.Add(new NavBody(new Vector2(5.2f, 14.25f))), dog.Add(new NavBody(new Vector2(2, 7))));
        var (horseAgent, dogAgent) = (horse.Add(new NavAgent { Radius = horseBody.Reach, Speed = 1.5f }), dog.Add(new NavAgent { Radius = dogBody.Radius, Speed = 3 }));
        horseAgent.MoveTo(new Vector3(130, 0, 80));
        dogAgent.MoveTo(new Vector3(30, 0, 80));

        var (inside, longest) = (0f, 0f);
        for (var played = 0f; (horseAgent.Destination != null || dogAgent.Destination != null) && played < 300; played += frame)
        {
            runtime.Step(frame);
            inside = horseBody.Footprint.DepthInto(dogBody.Footprint) > 1 ? inside + frame : 0;
            longest = MathF.Max(longest, inside);
        }
        Assert.Equal((new Vector3(130, 0, 80), new Vector3(30, 0, 80)), (horse.Position, dog.Position));
        Assert.True(longest < MomentOfPassing, $"The dog stood {longest:0.0} s inside the horse.");
    }

    /// <summary>
    /// One who walks through another after its wait, in a lane too narrow for two, stops inside them for nobody, as for one just
    /// beyond them: a cat who walked through a chick stood in it for as long as the dog behind the chick stood there.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(0.25f)]
    public void One_who_walks_through_another_in_a_lane_does_not_stand_in_them_for_one_beyond_them(float frame)
    {
        // The chick and the dog stand in the lane, one behind the other.
        WallWithOneLane();
        var cat = PetAt("Cat", 130, 80, 4.6f, 7.15f, speed: 3);
        var bodies = new[] { cat, PetAt("Chick", 80, 80, 4, 4.6f, speed: 2), PetAt("Dog", 72.5f, 80, 3.4f, 8.7f, speed: 3) };
        cat.Node.Get<NavAgent>()!.MoveTo(new Vector3(30, 0, 80));

        var (longest, inWhom) = LongestInside(cat, frame, 300, bodies[1..]);
        Assert.Equal(new Vector3(30, 0, 80), cat.Node.Position);
        Assert.True(longest < MomentOfPassing, $"The cat stood {longest:0.0} s in the {inWhom}.");
    }

    /// <summary>
    /// One who walks through another after its wait, in a lane too narrow for two, keeps behind nobody who walks slowly just
    /// ahead until it is out of them: a horse who walked through a visitor kept behind another who crawled beyond her, at a
    /// share of that one's pace, and stood in the first for as long.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(4)]
    public void One_who_walks_through_another_keeps_behind_nobody_who_crawls_beyond_them(float frame)
    {
        // A visitor stands in the lane, and another crawls on beyond her.
        WallWithOneLane();
        var horse = PetAt("Horse", 30, 80, 5.2f, 14.25f, speed: 1.5f);
        var (standing, crawling) = (VisitorAt(70, 80, 7, 6), VisitorAt(80, 80, 7, 6));
        crawling.Speed = 0.15f;
        crawling.MoveTo(new Vector3(150, 0, 80));
        horse.Node.Get<NavAgent>()!.MoveTo(new Vector3(130, 0, 80));

        var (longest, _) = LongestInside(horse, frame, 200, standing.Node.Get<NavBody>()!);
        Assert.Equal(new Vector3(130, 0, 80), horse.Node.Position);
        Assert.True(longest < MomentOfPassing, $"The horse stood {longest:0.0} s inside the visitor.");
    }

    /// <summary>
    /// One whose body is wider than a narrow lane between two walls, turned across it, and who meets another coming the other
    /// way there, gets where it goes, and does not stand in the walls meanwhile where its body reaches deeper into them than a
    /// graze: a dog who turned past the corner of the chicken coop stood in the coop for as long as it waited for another dog
    /// ahead of it. One whose body reaches in no deeper than a graze waits, and then goes round by another way: its way round,
    /// starting in the lane, was planned anew through the other at once, and it stood before them for good.
    /// </summary>
    [Theory]
    [InlineData(9, 1 / 30f)]
    [InlineData(9, 0.25f)]
    [InlineData(5.6f, 1 / 30f)]
    [InlineData(5.6f, 0.25f)]
    [InlineData(6, 1 / 30f)]
    public void One_wider_than_a_lane_who_meets_another_in_it_gets_by_without_standing_in_the_walls(float across, float frame)
    {
        // The lane is as wide as the walker's middle needs, and the walker's body, turned across it, reaches into both walls.
        var walls = new[] { Obstacle(57.5f, 80, 15, 40), Obstacle(77.5f, 80, 15, 40) };
        var node = new Node("Walker") { Position = new Vector3(67.5f, 0, 50) };
        var walker = node.Add(new NavAgent { TurnSpeed = 0 });
        var body = node.Add(new NavBody(new Vector2(across, 2)));
        var other = BodyAt(67.5f, 75).Node.Get<NavAgent>()!;
        other.Speed = 1;
        walker.MoveTo(new Vector3(67.5f, 0, 110));
        other.MoveTo(new Vector3(67.5f, 0, 20));

        var (standing, longest, deepest) = (0f, 0f, 0f);
        for (var played = 0f; walker.Destination != null && played < 300; played += frame)
        {
            var before = node.Position;
            runtime.Step(frame);
            var depth = walls.Max(wall => body.Footprint.DepthInto(Footprint.Of(wall.Area)));
            standing = node.Position == before && depth > 1 ? standing + frame : 0;
            (longest, deepest) = (MathF.Max(longest, standing), MathF.Max(deepest, depth));
        }
        Assert.Equal(new Vector3(67.5f, 0, 110), node.Position);
        Assert.True(deepest > 0, "It never came into the lane.");
        Assert.True(longest < MomentOfPassing, $"It stood {longest:0.0} s deep in a wall.");
    }

    /// <summary>
    /// Visitors, whose bodies reach farther at their corners than the radius that keeps them off walls, keep their corners out of
    /// each other however they are turned, head-on, across or coming up to one who hardly moves: two who waited side by side at
    /// their radii stood with their corners in each other for longer than a moment.
    /// </summary>
    [Theory]
    [InlineData("head-on", 5, 1 / 30f)]
    [InlineData("head-on", 5, 3)]
    [InlineData("across", 5, 1 / 30f)]
    [InlineData("across", 5, 3)]
    [InlineData("head-on", 0.01f, 1 / 30f)]
    [InlineData("head-on", 0.01f, 3)]
    public void Visitors_keep_the_corners_of_their_bodies_out_of_each_other(string meeting, float otherSpeed, float frame)
    {
        var (one, other) = (VisitorAt(60, 80, 7.5f, 6), VisitorAt(100, 81, 5.3f, 5.1f));
        other.Speed = otherSpeed;
        if (meeting == "across")
        {
            other.Node.Position = new Vector3(80, 0, 100);
        }
        one.MoveTo(new Vector3(120, 0, 80));
        other.MoveTo(meeting == "across" ? new Vector3(80, 0, 60) : new Vector3(40, 0, 81));

        var deepest = DeepestWhile(() => one.Destination != null, frame, one.Node.Get<NavBody>()!, other.Node.Get<NavBody>()!);
        Assert.Null(one.Destination);
        Assert.True(deepest <= BodyTolerance, $"{meeting}: their bodies went {deepest:0.0} deep into each other.");
    }

    /// <summary>
    /// One whose body, turned across its way, reaches a little into the wall that it walks along keeps out of another who comes
    /// the other way as anyone does: it waits for them to step round it rather than walk on into their body, as a visitor whose
    /// corner touched the mailbox walked into another who was waiting there.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(3)]
    public void One_who_brushes_a_wall_keeps_out_of_another_who_comes_the_other_way(float frame)
    {
        var wall = Obstacle(85, 80, 30, 60);
        var (brushing, other) = (BodyAt(68, 60), BodyAt(67.5f, 100));
        (brushing.Node.Yaw, brushing.Node.Get<NavAgent>()!.TurnSpeed, other.Node.Get<NavAgent>()!.Speed) = (45, 0, 1);
        Assert.True(brushing.Footprint.DepthInto(Footprint.Of(wall.Area)) > 0);
        brushing.Node.Get<NavAgent>()!.MoveTo(new Vector3(68, 0, 120));
        other.Node.Get<NavAgent>()!.MoveTo(new Vector3(67.5f, 0, 40));

        var deepest = DeepestWhile(() => other.Node.Get<NavAgent>()!.Destination != null, frame, brushing, other);
        Assert.Equal(new Vector3(68, 0, 120), brushing.Node.Position);
        Assert.True(deepest <= BodyTolerance, $"Their bodies went {deepest:0.0} deep into each other.");
    }

    /// <summary>
    /// Two bound for one end keep out of each other on the way there, as visitors who leave by the one road: two who came to a
    /// gate from either side walked on into each other, each letting the other be as though they stood at the end already.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(1)]
    public void Two_bound_for_one_end_keep_out_of_each_other_on_the_way(float frame)
    {
        // A wall with a gate in it, and the end beyond.
        Obstacles((100, 40, 6, 68), (100, 120, 6, 68));
        var (one, other) = (VisitorAt(60, 80, 7.5f, 6), VisitorAt(90, 50, 6.5f, 6));
        other.Speed = 3.5f;
        var end = new Vector3(160, 0, 80);
        one.MoveTo(end);
        other.MoveTo(end);

        // Where they both arrive, the one who comes second stands in the first, as any two sent to one point do.
        var deepest = DeepestWhile(() => one.Destination != null && other.Destination != null, frame, one.Node.Get<NavBody>()!, other.Node.Get<NavBody>()!);
        Assert.True(one.Destination == null || other.Destination == null, "Neither arrived.");
        Assert.True(deepest <= BodyTolerance, $"Their bodies went {deepest:0.0} deep into each other.");
    }

    /// <summary>
    /// One who walks through another after waiting too long for them, where there is no way round, gets out of them within a
    /// moment when they turn its way: past them at its own pace where they are slow, and back behind them where they are as
    /// quick. Following them inside their body, a visitor walked on in a slow dog; passing them at its own pace however quick
    /// they were, a dog walked on beside a cat who went as fast.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1 / 30f)]
    [InlineData(0.1f, 1)]
    [InlineData(8, 1 / 30f)]
    [InlineData(8, 1)]
    public void One_who_walks_through_another_gets_out_of_them_when_they_turn_its_way(float theirPace, float frame)
    {
        // A passage across the whole land, wide enough for one.
        Obstacles((0, 70, 400, 14), (0, 90, 400, 14));
        var (slow, passing) = (AgentAt(75, 80), AgentAt(65, 80));
        var end = new Vector3(150, 0, 80);
        slow.Speed = 0.1f;
        slow.MoveTo(end, via: [new Vector3(75.8f, 0, 80.9f)]);
        passing.MoveTo(end);

        var (together, longest) = (0f, 0f);
        for (var played = 0f; passing.Destination != null && played < 120; played += frame)
        {
            runtime.Step(frame);
            // It turns along the passage as the other comes up to it.
            slow.Speed = slow.Destination == end ? theirPace : slow.Speed;
            together = Vector3.Distance(slow.Node.Position, passing.Node.Position) < slow.Radius + passing.Radius - BodyTolerance ? together + frame : 0;
            longest = MathF.Max(longest, together);
        }
        Assert.True(longest < MomentOfPassing, $"They walked {longest:0.0} s in one body.");
        Assert.Null(passing.Destination);
    }

    [Fact]
    public void A_crowd_with_one_target_all_reaches_it()
    {
        var target = new Vector3(40, 0, 40);
        var crowd = Enumerable.Range(0, 12).Select(i => AgentAt(40 + 30 * MathF.Sin(i), 40 + 30 * MathF.Cos(i))).ToList();
        crowd.ForEach(agent => agent.MoveTo(target));

        crowd.ForEach(agent => Walk(agent, target));
    }

    /// <summary>Two roads that cross, with land off the farm south of the east-west one's western end.</summary>
    private static NavGround Survey(Vector3 point) =>
        MathF.Abs(point.X) < 10 || MathF.Abs(point.Z) < 10 ? NavGround.Road : point.X < -185 && point.Z < 0 ? NavGround.Impassable : NavGround.Open;

    private static NavAgent AgentAt(float x, float z) => new Node("Walker") { Position = new Vector3(x, 0, z) }.Add<NavAgent>();

    /// <summary>How deep the two bodies went into each other while they walked, for two minutes of play at most.</summary>
    private float DeepestWhile(Func<bool> walking, float frame, NavBody one, NavBody other)
    {
        var deepest = float.MinValue;
        for (var played = 0f; walking() && played < 120; played += frame)
        {
            runtime.Step(frame);
            deepest = MathF.Max(deepest, one.Footprint.DepthInto(other.Footprint));
        }
        return deepest;
    }

    /// <summary>A wall across the land whose only gap is a lane at z 80, too narrow for two to pass in it.</summary>
    private static void WallWithOneLane() => Obstacles((80, -62.5f, 60, 275), (80, 142.5f, 60, 115));

    /// <summary>
    /// Plays until the walker gets where it goes, or for the given seconds at most, and gives the longest it stood at one time more
    /// than a graze deep in one of the others, and in whom.
    /// </summary>
    private (float Longest, string InWhom) LongestInside(NavBody walker, float frame, float seconds, params NavBody[] others)
    {
        var together = new float[others.Length];
        var (longest, inWhom) = (0f, "");
        for (var played = 0f; walker.Node.Get<NavAgent>()!.Destination != null && played < seconds; played += frame)
        {
            runtime.Step(frame);
            for (var other = 0; other < others.Length; other++)
            {
                together[other] = walker.Footprint.DepthInto(others[other].Footprint) > 1 ? together[other] + frame : 0;
                (longest, inWhom) = together[other] > longest ? (together[other], others[other].Node.Name) : (longest, inWhom);
            }
        }
        return (longest, inWhom);
    }

    /// <summary>A visitor's body, wider than it is long, whose radius keeps its middle off walls, as the farm's visitors are.</summary>
    private static NavAgent VisitorAt(float x, float z, float width, float length)
    {
        var node = new Node("Visitor") { Position = new Vector3(x, 0, z) };
        var body = node.Add(new NavBody(new Vector2(width, length)));
        return node.Add(new NavAgent { Radius = body.Radius, Speed = 5 });
    }

    /// <summary>A pet, whose radius is as far as its body reaches, as the farm's pets are.</summary>
    private static NavBody PetAt(string name, float x, float z, float width, float length, float speed)
    {
        var node = new Node(name) { Position = new Vector3(x, 0, z) };
        var body = node.Add(new NavBody(new Vector2(width, length)));
        node.Add(new NavAgent { Radius = body.Reach, Speed = speed });
        return body;
    }

    private static NavBody BodyAt(float x, float z)
    {
        var node = new Node("Walker") { Position = new Vector3(x, 0, z) };
        node.Add<NavAgent>();
        return node.Add(new NavBody(new Vector2(2, 4)));
    }

    /// <summary>Builds each of the areas, given by their middles and sizes.</summary>
    private static void Obstacles(params (float X, float Z, float Width, float Depth)[] areas)
    {
        foreach (var (x, z, width, depth) in areas)
        {
            Obstacle(x, z, width, depth);
        }
    }

    private static NavObstacle Obstacle(float x, float z, float width, float depth) =>
        new Node("Wall") { Position = new Vector3(x, 0, z) }.Add(new NavObstacle(new Vector2(width, depth)));

    private List<Vector3> Walk(NavAgent agent, Vector3 target)
    {
        if (agent.Destination != target)
        {
            agent.MoveTo(target);
        }
        var trail = new List<Vector3>();
        while (agent.Destination != null && trail.Count < 2000)
        {
            runtime.Step(FrameTime);
            trail.Add(agent.Node.Position);
        }
        Assert.Equal(target, agent.Node.Position);
        return trail;
    }
}
