/*
 * Checks the layout, input and drawing of widgets on a canvas inside an empty test game. Tests
 * build a small tree under the shared canvas, change the display or send input through the game,
 * and then read sizes, screen positions, text or drawn vertices. Input goes through the game's
 * pointer and keyboard helpers, so hit testing, clipping and focus take part as well as the widget
 * itself. Screen and widget coordinates have Y pointing up.
 */
using Quillmoor.Art;

namespace Quillmoor.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    private readonly Canvas canvas = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(960, 540, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(3440, 1440, 2580, 1080)]
    public void The_canvas_grows_along_one_axis_and_corners_follow(int pixelsX, int pixelsY, int width, int height)
    {
        var corner = canvas.Add(new Widget().Sized(100).At(Anchors.TopRight, -20, -20));
        Display.Pixels = new Vector2(pixelsX, pixelsY);

        // The widget is 100 wide and its corner is inset by 20, so its centre lies 20 + 50 = 70
        // from both edges. The canvas keeps at least 1920 by 1080 units: 3440 by 1440 pixels give
        // a height of 1080 and a width of 3440 * 1080 / 1440 = 2580.
        Assert.Equal(new Vector2(width - 70, height - 70), Vector2.Round(corner.ScreenCenter));
    }

    /// <summary>
    /// A sign over a point of the world, pushed down below what runs along the top of the screen or held in from the edge the point
    /// has gone past, turns its tail towards the point; left where it hangs, it keeps the tail it was made with.
    /// </summary>
    [Theory]
    [InlineData("hangs")]
    [InlineData("pushed down")]
    [InlineData("pushed aside")]
    public void A_pushed_sign_points_its_tail_at_what_it_hangs_over(string where)
    {
        var camera = new Node("Camera") { Position = new Vector3(0, 100, -110) }.Add<Camera>();
        camera.Node.LookAt(default);
        var skin = Theme.Bubble with { TailAt = 0.3f };
        var bubble = new Panel(skin).Sized(240, 120);
        var sign = canvas.Add(new WorldAnchor { bubble }.Pivoted(new Vector2(0.3f, 0)));
        sign.Point = where == "pushed aside" ? new Vector3(-400, 0, 0) : default;
        if (where == "pushed down")
        {
            // The ceiling lies 60 below the point on the screen, so the bubble cannot hang above
            // the point and its tail has to leave through the top.
            sign.Ceiling = () => camera.WorldToScreen(default).Y - 60;
        }
        sign.ScreenMargin = new Insets(40, 40, 40, 40);
        game.Step();

        var drawn = bubble.DrawnSkin;
        if (where == "hangs")
        {
            // The same instance is expected, not just an equal skin: an unpushed sign makes no
            // altered copy.
            Assert.Same(skin, drawn);
            return;
        }
        // Rebuilds the tail from the drawn skin: the root sits on the top or bottom edge at the
        // share TailAt, and the tip lies Tail outwards and TailLean sideways.
        var root = new Vector2(drawn.TailAt * bubble.Size.X, drawn.TailOnTop ? bubble.Size.Y : 0);
        var tip = root + new Vector2(drawn.TailLean, drawn.TailOnTop ? drawn.Tail : -drawn.Tail);
        var (pointing, towards) = (bubble.ToScreen(tip) - bubble.ToScreen(root), sign.PointOnScreen!.Value - bubble.ToScreen(root));
        // The cosine of the angle between the tail and the direction to the point; above 0.7 means
        // within about 45 degrees.
        var cosine = Vector2.Dot(pointing, towards) / pointing.Length() / towards.Length();
        Assert.True(cosine > 0.7f, $"The tail points {pointing} from {bubble.ToScreen(root)}; the point is at {sign.PointOnScreen}.");
    }

    [Fact]
    public void A_row_gives_spare_room_to_what_grows_and_takes_it_from_text()
    {
        var (icon, text) = (new Widget().Sized(100), new Label(Theme.Body, "Wheat").Growing());
        var row = canvas.Add(new Row(gap: 20) { icon, text }.Wide(500));
        // 500 wide, less the icon's 100 and the gap of 20, leaves 380.
        Assert.Equal(380, text.Size.X, 0.01f);

        text.Text = string.Join(' ', Enumerable.Repeat("golden wheat", 8));
        Assert.Equal((100, Theme.Body.Size), (icon.Size.X, text.FittedSize));
        Assert.True(text.Size.X <= 380.01f && row.Size.Y > 3 * Theme.Body.Size, "The text wraps and the row grows.");

        // With a free height the long text kept its full size and the row grew. A fixed height
        // takes that way out, so the font has to shrink.
        row.Height = 120;
        Assert.InRange(text.FittedSize, 15, Theme.Body.Size - 1);
    }

    [Fact]
    public void A_list_clips_scrolls_and_keeps_a_drag_from_its_buttons()
    {
        var clicked = new List<int>();
        var buttons = Enumerable.Range(0, 20).Select(i => new Button(Theme.Confirm, $"{i}", () => clicked.Add(i))).ToList();
        var list = canvas.Add(new ScrollView(Axes.Y, new Column()) { buttons }.Sized(400, 400));
        Assert.False(game.CanTap(buttons[4]));

        // The drag starts on button 3, which would be clicked if the release counted as a tap. The
        // final list holding only 19 rules that out.
        game.Drag(buttons[3], game.PointOf(buttons[0]));
        Assert.True(list.NormalizedPosition > 0.1f);
        game.Scroll(list, notches: -30);
        game.Play(1);
        game.Tap(buttons[19]);

        Assert.Equal([19], clicked);
    }

    [Fact]
    public void Reparenting_keeps_the_place_on_the_screen()
    {
        var icon = new Widget().Sized(50);
        canvas.Add(new Row { new Widget().Sized(300), icon }.At(Anchors.TopLeft, 40, -40));
        // Has to be read before SetParent, while the row still places the icon.
        var before = icon.ScreenCenter;
        icon.SetParent(canvas);

        Assert.Equal(before, icon.ScreenCenter);
    }

    [Fact]
    public void A_field_takes_typing_pasting_and_an_input_method_up_to_its_length()
    {
        var field = canvas.Add(new TextInput(Theme.Input, maxLength: 8));
        var input = game.Runtime.Input;
        // The emoji takes two chars but one Backspace removes it, leaving "Fxm". Left and
        // Backspace delete the x, "ar" replaces the uncommitted kana to give "Farm", and the paste
        // drops its line break and is cut to the four letters that still fit in 8.
        game.Type(field, "Fxm😀");
        input.PressKey(Key.Backspace);
        input.PressKey(Key.Left);
        input.PressKey(Key.Backspace);
        input.Compose("あ");
        input.Type("ar");
        input.PressKey(Key.End);
        game.Runtime.Clipboard.Text = "\nyard and more";
        input.PressKey(Key.Paste);
        game.Step();

        Assert.Equal("Farmyard", field.Text);
    }

    [Fact]
    public void A_turned_mask_cuts_what_is_drawn()
    {
        var mask = canvas.Add(new Widget { new Panel(Skin.Flat(Color.White)).Sized(1000) }.Sized(300));
        (mask.ClipsChildren, mask.Rotation) = (true, 30);
        var list = new UiDrawList();
        Canvas.DrawAll(list);

        // Without this, an empty draw list would pass the check below.
        Assert.NotEqual(0, list.Vertices.Length);
        // Vertices are in pixels, so they are taken back into the mask's own space. Half the
        // diagonal of a 300 square is about 212.1; cutting by the upright box around the turned
        // mask would leave corners about 290 away.
        Assert.All(list.Vertices.ToArray(), vertex =>
            Assert.InRange(Vector2.Abs(mask.ToLocal(Display.FromPixels(vertex.Position)) - mask.Size / 2).Length(), 0, 213));
    }
}
