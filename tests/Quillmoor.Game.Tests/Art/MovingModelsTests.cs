/*
 * Compares models at chosen moments of their clips, and checks the height and portrait of the
 * characters. Fingerprint reduces a model's vertices at one moment to a single number, and the
 * trigger test asks that these numbers differ from clip to clip.
 */
namespace Quillmoor.Game.Tests;

public class MovingModelsTests
{
    [Theory]
    [InlineData("Chicken Chicken.Golden Cow Pig Sheep Goat", "Idle Walk Hungry CollectReady")]
    [InlineData("Dog Cat BayHorse", "Idle Walk Run Hungry Eat Sleep")]
    [InlineData("Chick", "Idle Walk Hungry Eat Sleep")]
    [InlineData("GermanShepherd_1", "Idle_1 Idle_2 Walk Run Bark")]
    [InlineData("MIKE LUKE", "Idle0 Idle1 Idle2 Victory0 Victory1 Victory2 Victory3 Walk WalkSad WalkMean PlayGuitar")]
    [InlineData("Truck", "Drive")]
    [InlineData("MysteryBox.Ordinary MysteryBox.Big MysteryBox.Huge GoldenEgg", "Idle Sink")]
    public void Every_trigger_that_the_game_fires_has_a_look_of_its_own(string names, string triggers)
    {
        foreach (var model in names.Split(' ').Select(Models.Get))
        {
            // The made-up name shows what a missing clip looks like, so a trigger that looks the
            // same fails. Truck, for one, must give two different looks, Drive and the made-up
            // one.
            var looks = triggers.Split(' ').Append("no such clip").Select(clip => Fingerprint(model, clip, 1.7f) + Fingerprint(model, clip, 2.3f)).ToList();

            Assert.True(looks.Distinct().Count() == looks.Count, $"Two clips of {model.Name} look the same, or one is missing.");
        }
    }

    [Fact]
    public void Every_character_stands_on_the_ground_and_has_a_portrait()
    {
        foreach (var name in Enum.GetNames<Visitor>().Except([nameof(Visitor.None)]))
        {
            var (feet, crown) = Models.Get(name).Bounds;

            Assert.InRange(feet.Y, -0.3f, 0.1f);
            Assert.InRange(crown.Y, 10, 15);
            Assert.Contains(name, Portraits.Names);
        }
    }

    /// <summary>
    /// The weights tell the axes apart: moving one vertex by 1 adds 1 along X but 3 along Z.
    /// </summary>
    private static float Fingerprint(Model model, string clip, float seconds) =>
        model.Flatten(clip, seconds).Vertices.Sum(vertex => Vector3.Dot(vertex.Position, new(1, 2, 3)));
}
