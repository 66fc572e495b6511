/*
 * Lays out the test game's dialog over a title picture; each prize's button calls its reward
 * method on the game, and closing the dialog leaves without a prize.
 */
namespace Quillmoor.Rewards;

public sealed class TestMiniGameCanvas(TestMiniGame game) : Screen
{
    private const float PrizeSize = 300;

    protected override Widget Build() => new Widget
    {
        new AdjustBackgroundImage(Icons.Get("title")),
        new Dialog("fair_TestGame", onClose: game.LeaveMiniGame, width: 1000)
        {
            Label.Translated(Theme.Body, "fair_TestGameText"),
            new Row(gap: 60) { Prize("MysteryBox.Ordinary", "fair_RewardA", game.RewardA), Prize("MysteryBox.Big", "fair_RewardB", game.RewardB) },
        },
    }.Covering();

    /// <summary>
    /// The button is 60 wider than the picture above it: 360 against 300.
    /// </summary>
    private static Column Prize(string model, string key, Action choose) =>
        new() { new Showcase(Models.Picture(model), PrizeSize), new Button(Theme.Confirm, key, choose).Wide(PrizeSize + 60) };
}
