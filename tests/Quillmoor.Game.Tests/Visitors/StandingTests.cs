/*
 * Checks where characters come to rest, by playing a farm for 400 frames of a quarter second, 100
 * s in all, and comparing each position with that of the frame before. One who has hardly moved
 * counts as standing, and only then is the place checked, so walking past buildings or people is
 * allowed. Both tests end by making sure that the characters really reached the state in which
 * they stand.
 */
using static Quillmoor.Visitors.FarmCharacter;

namespace Quillmoor.Game.Tests;

/// <summary>Where people stand still on a grown farm: clear of what is built and of each other, so that each can be tapped and seen.</summary>
public sealed class StandingTests
{
    private const float Stride = 0.25f;

    // As wide as a character's tappable box.
    private const float TapWidth = 9;

    [Theory]
    [InlineData(24)]
    [InlineData(3)]
    public void Those_who_wait_stand_apart_and_off_the_tulip_beds_beside_the_driveway(int level)
    {
        using var game = TestGame.AtLevel(level);
        // From level 24 on the farm must have ornaments beside the driveway, or the test would
        // pass with nothing there to stand on.
        Assert.True(level < 24 || game.Grid.Elements.Any(element => element is Ornament && MathF.Abs(element.Position.Z) < 20 && element.Position.X is > -70 and < -30));
        List<FarmCharacter> waiting =
        [
            game.Customer(Visitor.MIKE, Resource.Bread, slot: 0),
            game.Customer(Visitor.SARAH, Resource.Bread, slot: 1),
        ];
        if (level >= 24)
        {
            waiting.Add(game.Giver(VisitorMission.LUKE_BUFF_Chicken));
        }

        var last = waiting.Select(character => character.Node.Position).ToArray();
        for (var step = 0; step < 400; step++)
        {
            game.Play(Stride, Stride);
            var now = waiting.Select(character => character.Node.Position).ToArray();
            var still = Enumerable.Range(0, now.Length).Where(index => Vector3.Distance(now[index], last[index]) < 0.01f).ToList();
            foreach (var index in still)
            {
                // The corners of the tappable box lie 4.5 to each side of the character; any grid
                // element under one of them fails the test.
                var corners = new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }.Select(c => now[index] + new Vector3(c.Item1, 0, c.Item2) * TapWidth / 2);
                var under = corners.Select(game.Grid.OccupantAt).FirstOrDefault(element => element != null);
                Assert.True(under == null, $"{waiting[index].Data.Visitor_Def} waits at {now[index]} on {under?.Get_GridEle_Def()}.");
                foreach (var other in still.Where(other => other != index))
                {
                    Assert.True(Vector3.Distance(now[index], now[other]) >= TapWidth,
                        $"{waiting[index].Data.Visitor_Def} at {now[index]} and {waiting[other].Data.Visitor_Def} at {now[other]} stand together.");
                }
            }
            last = now;
        }
        // Guards against a hollow pass: characters who never arrived would not have been checked
        // above.
        Assert.All(waiting, character => Assert.Equal(VisitorState.Waiting, character.State));
    }

    [Fact]
    public void Henry_works_with_his_hammer_clear_of_the_bakery()
    {
        using var game = TestGame.AtLevel(26, player => player.GRID_ENT.NPCsUnlocked.Clear());
        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        var (low, high) = Models.Get(bakery.GridElementData.ModelName).Bounds;
        var (min, max) = (bakery.Position + low, bakery.Position + high);
        var (figureLow, figureHigh) = Models.Get(nameof(Visitor.HENRY)).Bounds;
        // The diagonal of the figure's greatest extents from its middle, so it holds whichever way
        // Henry turns: 3 by 4 would give 5.
        var reach = new Vector2(MathF.Max(-figureLow.X, figureHigh.X), MathF.Max(-figureLow.Z, figureHigh.Z)).Length();
        // The bakery's bounds are used unturned, which a quarter turn would make wrong by swapping
        // width and depth.
        Assert.Equal(0, bakery.TrRotator.Yaw % 180, 0.1);

        var henry = game.Giver(VisitorMission.HENRY_BUFF_Bakery);
        henry.BtnYesCallback();
        var (last, rests) = (henry.Node.Position, 0);
        for (var step = 0; step < 400; step++)
        {
            game.Play(Stride, Stride);
            var now = henry.Node.Position;
            if (Vector3.Distance(now, last) < 0.01f)
            {
                // Distance on the ground from Henry's middle to the bakery's box. An axis on which
                // he is within the box adds 0, so 3 beyond it in X and 4 in Z give 5, and inside
                // it the gap is 0.
                var gap = new Vector2(MathF.Max(0, MathF.Max(min.X - now.X, now.X - max.X)), MathF.Max(0, MathF.Max(min.Z - now.Z, now.Z - max.Z)));
                Assert.True(gap.Length() >= reach, $"At {now - bakery.Position} from the bakery's middle, Henry reaches {reach - gap.Length()} into it.");
                rests++;
            }
            last = now;
        }
        Assert.Equal(VisitorState.onMission, henry.State);
        // At least 40 still frames, 10 s, so that the gap was really measured while he worked.
        Assert.InRange(rests, 40, 400);
    }
}
