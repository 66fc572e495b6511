namespace Quillmoor.Workbench;

/// <summary>Something to point at: a widget, a widget's name, a node or component with a collider, or a screen point.</summary>
public readonly record struct Target(object Thing)
{
    public static implicit operator Target(Behaviour behaviour) => new(behaviour is Component component ? component.Node : behaviour);

    public static implicit operator Target(Node node) => new(node);

    public static implicit operator Target(string widgetName) => new(widgetName);

    public static implicit operator Target(Vector2 screenPoint) => new(screenPoint);

    /// <summary>Where a point of the world is seen.</summary>
    public static implicit operator Target(Vector3 worldPoint) => new(worldPoint);
}

// The mouse goes through the game's real hit testing, so what is covered or off the screen cannot be pressed.
public sealed partial class TestGame
{
    /// <summary>Long enough for a panel to pop in, and for the next press not to count as part of this one.</summary>
    private const float SettleSeconds = 0.3f;

    private const int DragFrames = 12;

    private static readonly float[] Probes = [0, 0.25f, -0.25f, 0.42f, -0.42f];

    public Vector2 Pointer { get; private set; }

    public void Tap(Target target)
    {
        Press(target);
        Release();
    }

    /// <summary>
    /// A tap by the window's own pointer at that point, pressed and let go a frame of that length apart, as the player makes it
    /// whatever the screen shows, and half a second of play after it.
    /// </summary>
    public void TapAsItComes(Vector2 point, float frameSeconds)
    {
        var input = Runtime.Input;
        input.Move(point);
        input.Press(point);
        Step(frameSeconds);
        input.Release(point);
        Step(frameSeconds);
        Play(0.5f, frameSeconds);
    }

    /// <summary>
    /// Presses and releases by the window's own pointer at the point, made that many seconds after the first, each reaching the
    /// game as the frame after it was made begins and stamped with when it was made; frames of that length are played between.
    /// </summary>
    public void ClickAsItComes(Vector2 point, float frameSeconds, params (double After, bool IsPress)[] presses)
    {
        var input = Runtime.Input;
        input.Move(point);
        Step(frameSeconds);
        var start = input.Clock();
        foreach (var (after, isPress) in presses)
        {
            while (input.Clock() < start + after)
            {
                Step(frameSeconds);
            }
            (isPress ? (Action<Vector2, int, double?>)input.Press : input.Release)(point, PointerEvent.MouseId, start + after);
        }
    }

    /// <summary>The second tap that confirms spending.</summary>
    public void TapTwice(Target target)
    {
        Tap(target);
        Tap(target);
    }

    public void Drag(Target target, params Target[] onto)
    {
        Press(target);
        foreach (var next in onto)
        {
            MoveTo(next);
        }
        Release();
    }

    public void Press(Target target)
    {
        LetGo();
        Pointer = Reach(target) ?? throw new PlayException($"{target.Thing} is off the screen or covered by {HitTest.Topmost(PointOf(target))}.");
        // A player's next press where a dialog has just closed, or on a dialogue that has just come, is its own only once the moment
        // of a double tap is over.
        while (Runtime.Input.IsTooSoonAt(Pointer))
        {
            Step();
            Pointer = Reach(target) ?? throw new PlayException($"{target.Thing} is off the screen or covered by {HitTest.Topmost(PointOf(target))}.");
        }
        Runtime.Input.Move(Pointer);
        Runtime.Input.Press(Pointer);
        Step();
    }

    /// <summary>Glides the mouse to the target, following it if the view moves meanwhile.</summary>
    public void MoveTo(Target target, int frames = DragFrames)
    {
        for (var left = frames; left > 0; left--)
        {
            Runtime.Input.Move(Pointer = Vector2.Lerp(Pointer, PointOf(target), 1f / left));
            Step();
        }
    }

    public void Release()
    {
        Runtime.Input.Release(Pointer);
        Play(SettleSeconds);
    }

    public void Scroll(Target over, float notches)
    {
        MoveTo(over, frames: 1);
        Runtime.Input.Scroll(notches);
        Play(SettleSeconds);
    }

    /// <summary>Clicks a text field and replaces its text.</summary>
    public void Type(Target field, string text)
    {
        Tap(field);
        Runtime.Input.PressKey(Key.SelectAll);
        Runtime.Input.Type(text);
        Step();
    }

    public bool CanTap(Target target) => Reach(target) != null;

    /// <summary>The middle of the target on the screen, covered or not.</summary>
    public Vector2 PointOf(Target target) => Candidates(Resolve(target)).First();

    /// <summary>
    /// The points of a square about the element's middle on the screen, <paramref name="reach"/> steps of <paramref name="step"/>
    /// pixels each way, where the element itself is drawn topmost.
    /// </summary>
    public List<Vector2> PointsDrawnOn(GridElementLogic element, int reach, float step) =>
        [.. from x in Enumerable.Range(-reach, 2 * reach + 1)
            from y in Enumerable.Range(-reach, 2 * reach + 1)
            let point = PointOf(element) + new Vector2(x, y) * step
            where HitTest.Drawn(point)?.FindAbove<GridElementLogic>() == element
            select point];

    /// <summary>
    /// A hand lifts a button that is still down before it presses again; a press while it is held would only carry on the old drag.
    /// </summary>
    private void LetGo()
    {
        Use();
        if (Input.MouseIsHeld)
        {
            Runtime.Input.Release(Input.MousePosition);
            Step();
        }
    }

    private object Resolve(Target target)
    {
        Use();
        return target.Thing is string name ? Widget(name) : target.Thing;
    }

    /// <summary>A point at which a press would land on the target.</summary>
    private Vector2? Reach(Target target)
    {
        var thing = Resolve(target);
        return Candidates(thing).Where(point => Vector2.Clamp(point, default, Display.Size) == point && Lands(thing, HitTest.Topmost(point)))
            .Select(point => (Vector2?)point).FirstOrDefault();
    }

    private static bool Lands(object thing, Behaviour? hit) => (thing, hit) switch
    {
        (Widget widget, Widget top) => widget.IsVisible && (top == widget || top.IsInside(widget) || (!widget.BlocksPointer && widget.IsInside(top))),
        (Node node, BoxCollider collider) => node.Branch().Contains(collider.Node),
        _ => thing is Vector2 or Vector3,
    };

    private static IEnumerable<Vector2> Candidates(object thing) => thing switch
    {
        Vector2 point => [point],
        Vector3 point => [Camera.Main!.WorldToScreen(point)],
        Widget widget => from y in Probes from x in Probes select widget.ToScreen(widget.Size * new Vector2(0.5f + x, 0.5f + y)),
        Node node => PointsIn(node).Select(Camera.Main!.WorldToScreen),
        _ => throw new ArgumentException($"Cannot point at {thing}."),
    };

    private static IEnumerable<Vector3> PointsIn(Node node) => (
        from box in node.GetInBranch<BoxCollider>()
        where box.IsRunning
        from y in Probes
        from z in Probes
        from x in Probes
        select box.Node.ToWorld(box.Center + box.Size * new Vector3(x, y, z))).DefaultIfEmpty(node.Position);
}
