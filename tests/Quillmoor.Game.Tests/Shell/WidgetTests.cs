/*
 * Puts a 300 by 540 panel in a vertical scaler on the 1080-high canvas: the scale is 1080 / 540 =
 * 2, so the width becomes 600.
 */
namespace Quillmoor.Game.Tests.Shell;

public class WidgetTests
{
    [Fact]
    public void A_scaled_panel_takes_all_the_height_and_keeps_its_shape()
    {
        using var game = TestGame.Empty();
        var panel = new Widget();
        var scaler = new Canvas().Add(new ScalerToVertical(panel, new Vector2(300, 540)));

        game.Play(0.2f);

        Assert.Equal((new Vector2(600, 1080), new Vector2(2)), (scaler.Size, panel.Scale));
    }
}
