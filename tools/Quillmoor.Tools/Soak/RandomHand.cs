namespace Quillmoor.Tools;

/// <summary>
/// A player with no plan and no patience. It aims at what can be pressed, prefers what it has pressed least,
/// and often acts again before the last thing has settled.
/// </summary>
public sealed partial class RandomHand(TestGame game, Random dice)
{
    private const int TrailLength = 10;
    private const int Finger = 1;

    /// <summary>Canvas units that a press may wander and still be a click, as the game counts them.</summary>
    private const float ClickWander = 14;

    private static readonly string[] Words = ["", " ", "Ann", "rhubarb", "../..", "a/b.c#$[]", "{0} <b>", "農場 🐔", new('W', 80)];

    private readonly Queue<string> trail = new();

    /// <summary>Raised in the middle of some drags.</summary>
    public event Action? Interrupted;

    /// <summary>The last few things that happened, for a failure's report.</summary>
    public IEnumerable<string> Trail => trail;

    public bool IsInTutorial => game.Player.PlayerSTATS.TutSteps < Tutorial.lastTutorialStep;

    public void Note(string what)
    {
        trail.Enqueue(what);
        if (trail.Count > TrailLength)
        {
            trail.Dequeue();
        }
    }

    public void Act()
    {
        game.Use();
        if (game.Runtime.Input.Focus != null && dice.Next(2) == 0)
        {
            game.Runtime.Input.Type(dice.Pick(Words));
            game.Runtime.Input.PressKey(dice.Pick(Enum.GetValues<Key>()));
            // Played before the next aim is taken, as the player sees what the keys did before pointing.
            game.Step();
        }
        switch (dice.Next(100))
        {
            case < 3 when WayOut.IsAtRest(game) && !game.View.cameraLocked: GoShopping(); break;
            case < 4 when WayOut.IsAtRest(game) && !game.View.cameraLocked && dice.Next(3) == 0: SellSomething(); break;
            case < 30 when SignInDialog.IsOpen: SignIn(); break;
            case < 12: Tap(AimAtWidget(widget => widget is CloseButton) ?? AimAtWorld() ?? AimAtWidget()); break;
            case < 17: Use(AimAtWidget() ?? AimAtWorld()); break;
            case < 56: Use(AimAtWidget(IsOpenPanel) ?? AimAtWorld() ?? AimAtWidget()); break;
            case < 80: Use(AimAtWorld() ?? AimAtWidget()); break;
            case < 86: Drag(AimAtWorld(), holdSeconds: 0.8f); break;
            case < 90: Tap(Anywhere()); break;
            case < 94: Drag(Anywhere(), holdSeconds: 0); break;
            case < 97: Scroll(); break;
            default: Pinch(); break;
        }
        Pause();
    }

    /// <summary>Plays through the loading screen, and no further than the first moment at which the farm can be touched.</summary>
    public void PlayUntilPlaced()
    {
        for (var frames = 0; MainSceneLogic.instance is not { IsPlaced: true }; frames++)
        {
            game.Step(frames < 600 ? 0.2f : throw new PlayException($"The farm did not load: {string.Join(" | ", game.VisibleTexts)}"));
            if (game.Runtime.Scenes.Active.Name == SceneNames.Preload && frames % 20 == 19)
            {
                game.Link.Release();
                Tap(AimAtWidget());
            }
        }
    }

    public void Tap(Vector2? target)
    {
        if (target is { } point)
        {
            // A press while the button is still down from before is none of its own: its release lets go of that one, which, let
            // go where it was made, is a tap whose aim the game may hold.
            var stillDown = Input.MouseIsHeld ? lastPress : null;
            var aim = Press(point, "tap");
            // Let go farther from where it went down than a click may wander, or after the hand dragged it about, it ends a drag,
            // which is no tap.
            if (stillDown != null && (stillDown.Dragged || Vector2.Distance(stillDown.Point, point) > ClickWander))
            {
                lastTap = null;
                Release(point);
                return;
            }
            Tapped(stillDown ?? aim, point);
            Release(point);
            NoteWhatTheTapClosed();
        }
    }

    /// <summary>What can be dragged mostly is; a button is often pressed twice, as spending asks for.</summary>
    private void Use(Vector2? target)
    {
        if (target is { } point && HitTest.Topmost(point) is Widget widget && widget.FindAbove<IDraggable>() is { } draggable
            && dice.Next(10) < (draggable is ScrollView ? 2 : 8))
        {
            Drag(point, holdSeconds: 0);
            return;
        }
        var again = dice.Next(6);
        if (again == 0 && target is { } spot && !Input.MouseIsHeld)
        {
            QuickDouble(spot);
            return;
        }
        Tap(target);
        if (again <= 2)
        {
            Pause();
            Tap(target);
        }
    }

    private void Drag(Vector2? target, float holdSeconds)
    {
        if (target is not { } point)
        {
            return;
        }
        var aim = Press(point, holdSeconds > 0 ? "lift" : "drag");
        lastTap = null;
        game.Play(holdSeconds, frameSeconds: 0.1f);
        if (holdSeconds > 0 && dice.Next(2) == 0)
        {
            // Let go where it was pressed, a long press is a tap, whose aim the view may hold as it turns to what was tapped.
            Tapped(aim, point);
            LetGo(point);
            return;
        }
        aim.Dragged = true;
        Glide(ref point, point + new Vector2(150, 0), frames: 2);
        for (var stops = dice.Next(1, 4); stops > 0; stops--)
        {
            Glide(ref point, dice.Next(5) switch { 0 => Anywhere(), 1 or 2 => NearLastTouched(), _ => OnLastTouched() }, frames: 3);
        }
        LetGo(point);
    }

    /// <summary>Now and then the button stays down, through whatever comes next.</summary>
    private void LetGo(Vector2 point)
    {
        if (dice.Next(10) == 0)
        {
            Interrupted?.Invoke();
            game.Play(dice.Next(3), frameSeconds: 0.1f);
        }
        if (dice.Next(25) > 0)
        {
            Release(point);
        }
    }

    private void Scroll()
    {
        Note("scroll");
        var point = Anywhere();
        game.Runtime.Input.Move(point);
        game.Runtime.Input.Scroll(dice.Next(-8, 9));
        // Over the world the wheel moves the view, by the player's own hand: what he tapped before is no longer what he aims at.
        if (Canvas.WidgetAt(point, hits: null) == null)
        {
            Forget();
        }
    }

    private void Pinch()
    {
        WatchRuntime();
        Vector2[] fingers = [AimAtWidget() ?? Anywhere(), (dice.Next(2) == 0 ? AimAtWidget() : null) ?? Anywhere()];
        Note($"two fingers on {NameAt(fingers[0])} and {NameAt(fingers[1])}");
        var spread = dice.Next(2) * new Vector2(dice.Next(-200, 200));
        for (var id = 0; id <= Finger; id++)
        {
            game.Runtime.Input.Press(fingers[id], id);
            game.Step();
        }
        for (var id = 0; id <= Finger; id++)
        {
            game.Runtime.Input.Move(fingers[id] += id == Finger ? spread : -spread, id);
            game.Step();
        }
        for (var id = 0; id <= Finger; id++)
        {
            game.Runtime.Input.Release(fingers[id], id);
            game.Step();
        }
    }

    private Aim Press(Vector2 point, string verb)
    {
        Note($"{verb} {NameAt(point)}");
        var aim = Expect(point, doubleOf: null);
        if (!Input.MouseIsHeld)
        {
            lastPress = aim;
        }
        game.Runtime.Input.Press(point);
        game.Step();
        return aim;
    }

    private void Release(Vector2 point)
    {
        game.Runtime.Input.Release(point);
        game.Step();
    }

    private void Glide(ref Vector2 point, Vector2 to, int frames)
    {
        for (; frames > 0; frames--)
        {
            game.Runtime.Input.Move(point = Vector2.Lerp(point, to, 1f / frames));
            game.Step();
        }
    }

    private void Pause() => game.Play(dice.Pick([0, 0.1f, 0.3f, 0.3f, 0.6f]), frameSeconds: 0.1f);

    private static string NameAt(Vector2 point) => HitTest.Topmost(point) switch
    {
        Widget widget => $"{widget.FindAbove<Screen>()?.Name}/{widget.Name}",
        Component thing => thing.Node.GetInParents<GridElementLogic>()?.Kind.ToString() ?? thing.Node.Name,
        _ => "ground",
    };
}
