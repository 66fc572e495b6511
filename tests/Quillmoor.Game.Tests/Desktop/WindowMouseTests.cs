using Quillmoor.Desktop;
using SDL;

namespace Quillmoor.Game.Tests;

/// <summary>
/// Clicks as the window hears them, each event stamped by the system in nanoseconds, played in frames as slow as a busy machine
/// with software drawing makes them.
/// </summary>
public sealed class WindowMouseTests
{
    private const float SlowFrame = 0.3f;
    private const ulong Millisecond = 1_000_000;

    private ulong now = 1000 * Millisecond;

    /// <summary>
    /// The second press of a quick double click on a board's button that closes the board, even one that comes in frames of 300 ms,
    /// is the same click again: it presses neither the building behind nor the same button of a board of one layout that came in
    /// the first one's place. A click made once the double is over goes to what is there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_double_click_on_a_closing_boards_button_presses_nothing_after_it(bool anotherInItsPlace)
    {
        using var game = TestGame.Empty();
        var camera = new Node("Camera") { Position = new Vector3(0, 100, -110) }.Add<Camera>();
        camera.Node.LookAt(default);
        var house = new Node("House").Add<House>();
        new Node("Box", house.Node).Add(BoxCollider.Standing(40, 40, 40));
        var canvas = new Canvas();
        var heard = new List<string>();
        Board Open(string name)
        {
            var board = canvas.Add(new Board(name, heard));
            board.Show();
            return board;
        }
        var first = Open("first");
        first.Sent = () =>
        {
            first.Hide();
            if (anotherInItsPlace)
            {
                Open("second");
            }
        };
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        game.Step();

        DoubleClick(mouse, Display.Center);
        game.Play(SlowFrame * 6, frameSeconds: SlowFrame);
        Assert.Equal(["first"], heard);
        Assert.Equal(0, house.Clicks);

        now += 1000 * Millisecond;
        Click(mouse, Display.Center, held: 80);
        game.Play(SlowFrame * 2, frameSeconds: SlowFrame);
        Assert.Equal(anotherInItsPlace ? ["first", "second"] : ["first"], heard);
        Assert.Equal(anotherInItsPlace ? 0 : 1, house.Clicks);
    }

    /// <summary>
    /// A click on the rock turns the view to it. Clicks at the same spot 0.3 s apart while it glides, at 60 frames a second or at
    /// three, go to the rock, whatever the view slid under the pointer; a click elsewhere stops the glide and goes to what was drawn
    /// there.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void Clicks_during_the_glide_to_what_was_clicked_go_where_they_were_aimed(float frameSeconds)
    {
        using var game = TestGame.AtLevel(5);
        var (rock, tree, spot, landed) = RockOffTheMiddle(game);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var slid = new List<Obstacle?>();

        for (var click = 0; click < 3; click++)
        {
            Click(mouse, spot, held: 60);
            PlayOut(game, frameSeconds, atLeast: 0.3f);
            slid.Add(HitTest.Drawn(spot)?.FindAbove<Obstacle>());
            now += 300 * Millisecond;
        }
        Assert.Contains(slid, drawn => drawn != rock);
        Assert.All(landed, press => Assert.Same(rock, press.On?.FindAbove<Obstacle>()));
        Assert.Equal(3, landed.Count);

        var elsewhere = game.PointOf(tree);
        Assert.True(Vector2.Distance(elsewhere, spot) > 100);
        var drawnThere = HitTest.Drawn(elsewhere);
        Press(mouse, elsewhere);
        PlayOut(game, frameSeconds);
        var stoppedAt = game.View.trCameraCarrier.Position;
        game.Play(0.5f, frameSeconds);
        Assert.Equal(stoppedAt, game.View.trCameraCarrier.Position);
        Release(mouse, elsewhere);
        PlayOut(game, frameSeconds);
        Assert.Same(drawnThere, landed[^1].On);
        Assert.NotSame(rock, landed[^1].On?.FindAbove<Obstacle>());
    }

    /// <summary>Sent elsewhere by the game rather than turning to what was tapped, the view holds no aim: a press goes to what is drawn.</summary>
    [Fact]
    public void A_view_sent_elsewhere_leaves_a_press_to_what_it_shows()
    {
        using var game = TestGame.AtLevel(5);
        var (rock, tree, spot, landed) = RockOffTheMiddle(game);

        game.Tap(spot);
        game.View.SetCameraTarget(tree.Position, ignoreZoom: true);
        game.Play(0.3f);
        var drawn = HitTest.Drawn(spot);
        Assert.NotSame(rock, drawn?.FindAbove<Obstacle>());
        game.Tap(spot);

        Assert.Same(drawn, landed[^1].On);
    }

    /// <summary>
    /// Looks past a tree at the farm's rock, so that a tap on the rock turns the view a long way to it, and lists where presses land.
    /// </summary>
    private static (Obstacle Rock, Obstacle Tree, Vector2 Spot, List<PressLanding> Landed) RockOffTheMiddle(TestGame game)
    {
        var rock = game.Element<Obstacle>();
        var tree = Node.FindAll<Obstacle>().Single(tree => Vector3.Distance(tree.Position, new Vector3(-20, 0, 170)) < 1);
        game.LookAt(tree.Position + (tree.Position - rock.Position) * 0.4f);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        return (rock, tree, game.PointOf(rock), landed);
    }

    /// <summary>Plays until the game has taken all the input, a press or a release a frame, and for as long again as asked.</summary>
    private static void PlayOut(TestGame game, float frameSeconds, float atLeast = 0)
    {
        var played = 0f;
        for (; game.Runtime.Input.HasWaiting || played < atLeast; played += frameSeconds)
        {
            game.Step(frameSeconds);
        }
    }

    private void DoubleClick(WindowMouse mouse, Vector2 point)
    {
        Click(mouse, point, held: 80);
        now += 80 * Millisecond;
        Click(mouse, point, held: 80);
    }

    /// <summary>Queues a press and its release, <paramref name="held"/> milliseconds apart, as the system stamps them.</summary>
    private void Click(WindowMouse mouse, Vector2 point, ulong held)
    {
        Press(mouse, point);
        now += held * Millisecond;
        Release(mouse, point);
    }

    private void Press(WindowMouse mouse, Vector2 point)
    {
        var pixel = Pixel(point);
        mouse.Handle(new SDL_Event { motion = new() { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, timestamp = now, x = pixel.X, y = pixel.Y } });
        mouse.Handle(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, point));
    }

    private void Release(WindowMouse mouse, Vector2 point) => mouse.Handle(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, point));

    private static Vector2 Pixel(Vector2 point) => new Vector2(point.X, Display.Height - point.Y) * Display.PixelsPerUnit;

    private SDL_Event Button(SDL_EventType type, Vector2 point) => new()
    {
        button = new() { type = type, timestamp = now, button = (byte)SDLButton.SDL_BUTTON_LEFT, x = Pixel(point).X, y = Pixel(point).Y },
    };

    /// <summary>A board of one layout whatever it shows: a button in its middle, which every board names alike.</summary>
    private sealed class Board(string name, List<string> heard) : Screen
    {
        public Action? Sent { get; set; }

        protected override Widget Build() => new Widget { new Pad(() => { heard.Add(name); Sent?.Invoke(); }).Sized(300, 150).Named("Send") };
    }

    private sealed class Pad(Action clicked) : Widget, IClickable
    {
        public void OnPointerClick(PointerEvent eventData) => clicked();
    }

    private sealed class House : Component, IClickable
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEvent eventData) => Clicks++;
    }
}
