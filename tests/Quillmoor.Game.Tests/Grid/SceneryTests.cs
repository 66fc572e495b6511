/*
 * Checks soil painting and floating against values worked out by hand. Both tests build their
 * nodes in an empty game and call the components directly.
 */
namespace Quillmoor.Game.Tests.Grid;

public sealed class SceneryTests
{
    [Fact]
    public void Soil_is_painted_on_the_copy_turned_with_its_element_and_cleared_again()
    {
        using var game = TestGame.Empty();
        var original = new Node("Terrain").Add(new Terrain { Size = new Vector2(128), Splats = new SplatMap(128) });
        var land = new Node("Land").Add(new TerrainLogic(original));
        var strip = new Node("Marker").Add(new GroundMarker
        {
            type = GroundMarker.MarquerType.Rectangle, OpaqueRadiusX = 20, OpaqueRadiusZ = 4, GadientRadiusX = 2, GadientRadiusZ = 2,
        });
        var middle = new Vector3(64, 0, 64);
        land.InitializeTerrain();
        var splats = land.newTerrain!.Splats;

        land.CreateGroundSplat(middle, Quaternion.Identity, Orientation.E, strip);
        // Turned to E, the strip's long side lies along z: 16 off the middle in z is within the
        // radius of 20, while 16 off in x is beyond 4 + 2.
        Assert.Equal((1, 0, 0), (splats.Soil(64, 80), splats.Soil(80, 64), original.Splats.Soil(64, 64)));
        // 5 off in x is 1 past the opaque radius of 4, halfway through the fade of 2.
        Assert.InRange(splats.Soil(69, 64), 0.5f, 0.7f);

        land.ClearGroundSplat(middle, Quaternion.Identity, Orientation.E, strip);
        // With its centre off the map the circle paints nothing, though (0, 10) is only 1 away
        // from it.
        land.SetGroundSplatCircle(new Vector3(-1, 0, 10), radius: 8, transition: 2);
        Assert.Equal((0, 0), (splats.Soil(64, 80), splats.Soil(0, 10)));
        land.SetGroundSplatCircle(new Vector3(1, 0, 10), radius: 8, transition: 2);
        // (14, 10) is 13 from the centre, beyond 8 + 2.
        Assert.Equal((1, 0), (splats.Soil(0, 10), splats.Soil(14, 10)));
    }

    [Fact]
    public void What_floats_rises_and_rolls_with_the_waves_and_keeps_its_heading()
    {
        using var game = TestGame.Empty();
        var waves = new Waves(Frequency: 0.05f, Height: 1, Speed: 1, SineCount: 2);
        var ship = new Node("Ship") { Yaw = 10 }.Add(new GetPosOnWaterCustom(waves) { heightOffset = -2 });

        game.Play(0.5f);

        var (stern, bow) = (ship.GetPositionOnWater(ship.Node.Right * 20), ship.GetPositionOnWater(ship.Node.Right * -40));
        // The two points lie 60 apart along Right: the ship takes their mean height plus its
        // offset of -2, and its roll is their height difference over 60.
        Assert.Equal((stern.Y + bow.Y) / 2 - 2, ship.Node.Position.Y, 0.01f);
        Assert.Equal((stern.Y - bow.Y) / 60, ship.Node.Right.Y, 0.001f);
        Assert.Equal(10, ship.Node.Yaw, 0.01f);
    }
}
