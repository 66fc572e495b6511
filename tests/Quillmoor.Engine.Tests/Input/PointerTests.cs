namespace Quillmoor.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    private readonly Canvas canvas = new();
    private readonly Camera camera = new Node("Camera") { Position = new Vector3(0, 100, -110) }.Add<Camera>();
    private readonly Crate crate = new Node("Crate").Add<Crate>();

    public PointerTests()
    {
        camera.Node.LookAt(default);
        new Node("Box", crate.Node).Add(BoxCollider.Standing(10, 10, 10));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Clicks_within_one_frame_all_arrive()
    {
        for (var i = 0; i < 2; i++)
        {
            game.Runtime.Input.Press(Display.Center);
            game.Runtime.Input.Release(Display.Center);
        }
        game.Play(0.1f);

        Assert.Equal(["down", "up", "click", "down", "up", "click"], crate.Heard);
    }

    [Fact]
    public void A_drag_outlasts_the_ray_caster_and_gives_no_click()
    {
        game.Press(crate);
        game.MoveTo(new Vector2(100, 100), frames: 1);
        camera.Raycaster.Enabled = false;
        game.MoveTo(Display.Center, frames: 1);
        game.Runtime.SetFocus(false);
        game.Step();

        Assert.Equal(["down", "begin", "drag", "drag", "up", "end"], crate.Heard);
    }

    [Fact]
    public void A_widget_covers_the_world_until_it_fades()
    {
        var panel = canvas.Add(new Panel(Skin.Flat(Color.White)).Covering());

        Assert.Throws<PlayException>(() => game.Tap(crate));
        Assert.Equal([panel, crate.Node.Children[0].Components[0]], HitTest.All(Display.Center));
        panel.Alpha = 0;
        Assert.True(game.CanTap(crate));
    }

    [Fact]
    public void A_widget_that_opens_under_a_held_press_takes_its_click()
    {
        game.Press(crate);
        canvas.Add(new Panel(Skin.Flat(Color.White)).Covering());
        game.Release();

        Assert.Equal(["down", "up"], crate.Heard);
    }

    /// <summary>
    /// A dialog that its own time opens while a button is held was not there when the player aimed: the button keeps its click,
    /// the dialog hears nothing of it, and it takes the clicks that come once it is on the screen. Letting go elsewhere is no click.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_dialog_that_opens_under_a_held_button_leaves_it_its_click(bool queuedTogether, bool releasedOnTheButton)
    {
        var heard = new List<string>();
        var cog = canvas.Add(new Pad("cog", heard).Sized(100, 100).At(Anchors.TopRight, -20, -20));
        canvas.Add(new Pad("other", heard).Sized(100, 100).At(Anchors.TopLeft, 20, -20));
        game.Step();
        var (onCog, release) = (cog.ScreenCenter, releasedOnTheButton ? cog.ScreenCenter : Display.Center);

        game.Runtime.Input.Move(onCog);
        game.Runtime.Input.Press(onCog);
        if (queuedTogether)
        {
            game.Runtime.Input.Release(release);
        }
        game.Step();
        canvas.Add(new Pad("dialog", heard).Covering());
        if (!queuedTogether)
        {
            game.Runtime.Input.Release(release);
        }
        game.Play(0.5f);
        Assert.Equal(releasedOnTheButton ? ["cog"] : [], heard);

        game.Tap(onCog);
        Assert.Equal("dialog", heard.LastOrDefault());
    }

    /// <summary>
    /// A dialog that an answer from afar opens in the frame that plays a press was not in the picture that the player pressed on:
    /// the press and its click go to the button that was there, and the dialog takes the clicks that come once it is seen.
    /// </summary>
    [Fact]
    public void A_dialog_that_opens_before_a_press_is_played_is_not_what_it_pressed()
    {
        var heard = new List<string>();
        canvas.Add(new Pad("cog", heard).Covering());
        game.Step();

        game.Runtime.Input.Press(Display.Center);
        game.Runtime.MainThread.Post(() => canvas.Add(new Pad("dialog", heard).Covering()));
        game.Step();
        game.Runtime.Input.Release(Display.Center);
        game.Play(0.5f);
        Assert.Equal(["cog"], heard);

        game.Tap(Display.Center);
        Assert.Equal(["cog", "dialog"], heard);
    }

    /// <summary>
    /// What the last picture showed at the point, switched off by an answer from afar in the frame that plays the press, was what
    /// the player aimed at: a cover taken away, or a panel swapped for another in its place. Neither what lay beneath nor what came
    /// instead hears the press, nor a quick second press at the spot; a tap once the new picture is seen goes to what it shows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_what_goes_away_before_it_is_played_is_let_go(bool swapped)
    {
        var heard = new List<string>();
        canvas.Add(new Pad("under", heard).Covering());
        var gone = canvas.Add(new Pad("gone", heard).Covering());
        var next = canvas.Add(new Pad("next", heard).Covering());
        next.Active = false;
        game.Step();

        game.Runtime.MainThread.Post(() => (gone.Active, next.Active) = (false, swapped));
        game.Runtime.Input.Press(Display.Center);
        game.Runtime.Input.Release(Display.Center);
        game.Runtime.Input.Press(Display.Center);
        game.Runtime.Input.Release(Display.Center);
        game.Play(0.5f);
        Assert.Empty(heard);

        game.Tap(Display.Center);
        Assert.Equal([swapped ? "next" : "under"], heard);
    }

    /// <summary>
    /// A picture on a canvas of its own, torn down with its scene in the frame that plays a press, was what the player aimed at: the
    /// press is let go, and neither what lay beneath nor what came in its place hears it. A tap once the new picture is seen goes
    /// to what it shows.
    /// </summary>
    [Fact]
    public void A_press_on_a_canvas_torn_down_before_it_is_played_is_let_go()
    {
        var heard = new List<string>();
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        canvas.Add(new Pad("under", heard).Covering());
        var picture = new Canvas("Picture", order: 1);
        picture.Add(new Panel(Skin.Flat(Color.White)).Covering());
        game.Step();

        game.Runtime.MainThread.Post(() =>
        {
            picture.DestroyNow();
            canvas.Add(new Pad("next", heard).Covering());
        });
        game.Runtime.Input.Press(Display.Center);
        game.Runtime.Input.Release(Display.Center);
        game.Play(0.5f);
        Assert.Empty(heard);
        Assert.True(Assert.Single(landed).LetGo);

        game.Tap(Display.Center);
        Assert.Equal(["next"], heard);
    }

    /// <summary>
    /// A window's button that closes it, or opens another over it, must not hand the second press of a quick double
    /// click to whatever now lies under the pointer; a button that stays hears both, as does one that its click builds anew.
    /// </summary>
    [Theory]
    [InlineData("closes", false)]
    [InlineData("closes", true)]
    [InlineData("opens", false)]
    [InlineData("opens", true)]
    [InlineData("stays", false)]
    [InlineData("stays", true)]
    [InlineData("rebuilds", false)]
    [InlineData("rebuilds", true)]
    public void A_quick_double_click_stays_with_what_the_first_click_was_aimed_at(string firstClick, bool oneFrame)
    {
        var heard = new List<string>();
        var under = canvas.Add(new Pad("under", heard).Covering());
        var window = canvas.Add(new Pad("window", heard).Covering());
        window.Clicked = firstClick switch
        {
            "closes" => window.DestroyNow,
            "opens" => () => canvas.Add(new Pad("next", heard).Covering()),
            "rebuilds" => Rebuild,
            _ => null,
        };
        game.Step();

        for (var i = 0; i < 2; i++)
        {
            game.Runtime.Input.Press(Display.Center);
            StepUnless(oneFrame);
            game.Runtime.Input.Release(Display.Center);
            StepUnless(oneFrame);
        }
        game.Play(0.5f);
        Assert.Equal(firstClick is "stays" or "rebuilds" ? ["window", "window"] : ["window"], heard);
        Assert.Empty(crate.Heard);

        game.Tap(Display.Center);
        Assert.Equal(firstClick switch { "closes" => "under", "opens" => "next", _ => "window" }, heard[^1]);

        void Rebuild()
        {
            window.DestroyNow();
            window = canvas.Add(new Pad("window", heard).Covering());
            window.Clicked = Rebuild;
        }

        void StepUnless(bool skip)
        {
            if (!skip)
            {
                game.Step();
            }
        }
    }

    /// <summary>
    /// A click that makes what it clicked something else, as a hurry that goes on to the next hen or finishes the work and closes its
    /// panel, has a double as long as a double click: a press at its spot 0.3 s after letting go acts on nothing, not even on what
    /// the close uncovered, and one 0.6 s after acts on what is there. A quick press on a button that stood beside it all along is
    /// the player's next click, and takes it.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, false, "hurry")]
    [InlineData(false, 0.6f, false, "hurry hurry")]
    [InlineData(true, 0.3f, false, "hurry")]
    [InlineData(true, 0.6f, false, "hurry under")]
    [InlineData(false, 0.3f, true, "hurry beside")]
    [InlineData(true, 0.3f, true, "hurry beside")]
    public void A_click_that_changes_what_it_clicked_has_a_double_click_s_double(bool closes, float apart, bool besideIt, string heardAll)
    {
        var heard = new List<string>();
        canvas.Add(new Pad("under", heard).Covering());
        var panel = canvas.Add(new Pad("hurry", heard).Sized(200, 100).At(Anchors.Center));
        canvas.Add(new Pad("beside", heard).Sized(200, 100).At(Anchors.Center, x: 300));
        panel.Clicked = () =>
        {
            Input.ClickChangesWhatWasClicked();
            panel.Active = !closes;
        };
        game.Step();

        foreach (var (spot, after) in new[] { (Display.Center, apart), (Display.Center + new Vector2(besideIt ? 300 : 0, 0), 0.5f) })
        {
            game.Runtime.Input.Press(spot);
            game.Step();
            game.Runtime.Input.Release(spot);
            game.Play(after);
        }

        Assert.Equal(heardAll.Split(' '), heard);
        Assert.Empty(crate.Heard);
    }

    /// <summary>
    /// A click on the crate turns the view to it and opens an icon beside it, which the glide brings under the spot. A press there
    /// begins on the icon that the player sees, and drags it; an icon faded out of sight leaves the press to the crate.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_where_the_glide_brought_an_icon_of_the_clicked_things_panel_goes_to_the_icon_the_player_sees(bool shown)
    {
        var heard = new List<string>();
        var spot = game.PointOf(crate);
        var icon = new WorldAnchor { Target = crate.Node, Position = new Vector2(150, 0), Alpha = shown ? 1 : 0 };
        icon.Add(new Grip(heard).Sized(60));
        crate.Clicked = () =>
        {
            Input.HoldAimOfClick();
            canvas.Add(icon);
        };
        game.Tap(spot);
        var shift = camera.ScreenToGround(icon.ScreenCenter)!.Value - camera.ScreenToGround(spot)!.Value;
        for (var step = 0; step < 3; step++)
        {
            camera.Node.Position += shift / 3;
            game.Step();
        }
        Assert.True(Vector2.Distance(icon.ScreenCenter, spot) < 10);

        game.Drag(spot, spot + new Vector2(0, 200));

        Assert.Equal(shown, heard.Count > 0);
        Assert.Equal(shown ? ["down", "up", "click"] : ["down", "up", "click", "down", "begin"], crate.Heard.Where(news => news != "drag").Take(5));
    }

    /// <summary>
    /// The view turned from under a tapped crate keeps a press at its spot aimed at the crate; once the player turns the wheel over
    /// the world, he moves the view himself, and once the window is resized it shows a picture of its own: he sees what lies
    /// there, and the press goes to that.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("wheel")]
    [InlineData("resize")]
    [InlineData("wheel within the tap")]
    public void A_view_that_the_player_moves_himself_lets_go_of_the_tapped_things_aim(string moved)
    {
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        var spot = game.PointOf(crate);
        crate.Clicked = Input.HoldAimOfClick;
        if (moved == "wheel within the tap")
        {
            // Turned once the press was played, before the release.
            game.Runtime.Input.Press(spot);
            game.Step();
            game.Runtime.Input.Scroll(1);
            game.Runtime.Input.Release(spot);
            game.Step();
        }
        else
        {
            game.Tap(spot);
        }
        camera.Node.Position += new Vector3(60, 0, 0);
        game.Step();
        if (moved == "wheel")
        {
            game.Runtime.Input.Scroll(1);
        }
        else if (moved == "resize")
        {
            Display.Pixels += new Vector2(0, 4);
        }
        game.Step();
        game.Runtime.Input.Press(spot);
        game.Step();

        Assert.Equal(moved == "" ? crate.Node : null, (landed[^1].On as BoxCollider)?.Node.Parent);
    }

    /// <summary>
    /// Of two hens whose boxes overlap on the screen, the one drawn in front takes a tap on it, even nearer the middle of the
    /// other; the other takes a tap on what shows of it; and a near miss lands on the one drawn nearest.
    /// </summary>
    [Fact]
    public void A_tap_goes_to_the_walking_figure_drawn_in_front_and_else_nearest_the_pointer()
    {
        var front = Figure(new Vector3(30, 0, 0));
        var behind = Figure(new Vector3(32, 0, 4));
        var centreOf = (Node figure) => camera.WorldToScreen(figure.Position + new Vector3(0, 5, 0));
        var showing = camera.WorldToScreen(behind.Position + new Vector3(2.5f, 9.5f, 2.5f));

        Assert.Equal(front, Physics.Cast(camera.ScreenToRay(centreOf(behind)))?.Collider.Node);
        Assert.Equal(front, (HitTest.Topmost(centreOf(behind)) as BoxCollider)?.Node);
        Assert.Equal(behind, Physics.Cast(camera.ScreenToRay(showing))?.Collider.Node);
        Assert.Equal(behind, (HitTest.Topmost(showing) as BoxCollider)?.Node);
        Assert.Equal(front, (HitTest.Topmost(camera.WorldToScreen(front.Position + new Vector3(-5, 5, 0))) as BoxCollider)?.Node);
        Figure(new Vector3(0, 0, 7));
        Assert.Equal(crate.Node, (HitTest.Topmost(Display.Center) as BoxCollider)?.Node.Parent);
    }

    /// <summary>
    /// One who walks by with nothing to say is not there for the pointer: the crate behind takes the tap, and a near miss is a
    /// tap on the ground, which closes what is open, rather than a tap used up on nothing.
    /// </summary>
    [Fact]
    public void A_figure_that_would_not_answer_lets_the_tap_through()
    {
        var passer = Figure(new Vector3(0, 0, -9), answers: false);
        Assert.Equal(passer, Physics.Cast(camera.ScreenToRay(Display.Center))?.Collider.Node);
        Assert.Equal(crate.Node, (HitTest.Topmost(Display.Center) as BoxCollider)?.Node.Parent);

        var alone = Figure(new Vector3(40, 0, 0), answers: false);
        var nearMiss = camera.WorldToScreen(alone.Position + new Vector3(-5, 5, 0));
        Assert.Null(HitTest.Topmost(nearMiss));
        alone.Get<Hen>()!.AnswersTaps = true;
        Assert.Equal(alone, (HitTest.Topmost(nearMiss) as BoxCollider)?.Node);
    }

    [Fact]
    public void The_camera_converts_both_ways_with_east_on_the_right()
    {
        var point = new Vector3(30, 0, 20);
        var seen = camera.WorldToScreen(point);

        Assert.True(seen.X > Display.Center.X && seen.Y > Display.Center.Y);
        Assert.True(Vector3.Distance(point, camera.ScreenToGround(seen)!.Value) < 0.01f);
    }

    [Theory]
    [InlineData(7, 0, Physics.AllLayers, false)]
    [InlineData(7, 3, Physics.AllLayers, true)]
    [InlineData(0, 0, 1 << 10, false)]
    public void A_cast_minds_its_radius_and_mask(float x, float radius, int mask, bool hits) =>
        Assert.Equal(hits, Physics.Cast(new Ray(new Vector3(x, 50, 0), -Vector3.UnitY), mask, radius) != null);

    private sealed class Crate : Component, IPressable, IClickable, IDraggable
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent eventData) => Heard.Add("down");

        public void OnPointerUp(PointerEvent eventData) => Heard.Add("up");

        public Action? Clicked { get; set; }

        public void OnPointerClick(PointerEvent eventData)
        {
            Heard.Add("click");
            Clicked?.Invoke();
        }

        public void OnBeginDrag(PointerEvent eventData) => Heard.Add("begin");

        public void OnDrag(PointerEvent eventData) => Heard.Add("drag");

        public void OnEndDrag(PointerEvent eventData) => Heard.Add("end");
    }

    private static Node Figure(Vector3 place, bool answers = true)
    {
        var node = new Node("Hen") { Position = place };
        node.Add<Hen>().AnswersTaps = answers;
        node.Add(BoxCollider.Standing(6, 10, 6));
        return node;
    }

    private sealed class Hen : Component, IClickable, IWalkingFigure
    {
        public bool AnswersTaps { get; set; } = true;

        public void OnPointerClick(PointerEvent eventData) { }
    }

    private sealed class Grip(List<string> heard) : Widget, IDraggable
    {
        public void OnDrag(PointerEvent eventData) => heard.Add("grip");
    }

    private sealed class Pad : Widget, IClickable
    {
        private readonly List<string> heard;

        public Pad(string name, List<string> heard) => (Name, this.heard) = (name, heard);

        public Action? Clicked { get; set; }

        public void OnPointerClick(PointerEvent eventData)
        {
            heard.Add(Name);
            Clicked?.Invoke();
        }
    }
}
