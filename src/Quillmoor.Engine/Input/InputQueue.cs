using System.Runtime.InteropServices;

namespace Quillmoor.Engine;

/// <summary>
/// Takes the host's input, in canvas units, and plays it to the game. A frame takes at most one press or release and leaves
/// the rest queued, so that however quick a click is, handlers and polling code both see all of it.
/// </summary>
public sealed class InputQueue
{
    private const float WheelPerNotch = 0.1f;

    private readonly Queue<Message> messages = new();
    private readonly List<PointerEvent> pointers;
    private readonly List<Touch> touches = [];
    private readonly PointerRouter router = new();

    internal InputQueue() => pointers = [Mouse];

    private enum Kind { Move, Press, Release, Scroll, Keyboard }

    /// <summary>The text field being edited. The host takes text input while there is one.</summary>
    public ITextTarget? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
            {
                previous?.OnFocusLost();
            }
        }
    }

    /// <summary>The mouse is over a widget that answers it.</summary>
    public bool IsHovering => router.Hovered != null;

    /// <summary>The mouse or a finger is carrying something, such as a tool over the fields.</summary>
    public bool IsDragging => pointers.Exists(static pointer => pointer.IsDragging);

    /// <summary>Input has come that the game has yet to play.</summary>
    public bool HasWaiting => messages.Count > 0;

    internal PointerEvent Mouse { get; } = new(PointerEvent.MouseId) { Position = new Vector2(-1, -1) };
    internal float Wheel { get; private set; }
    internal IReadOnlyList<Touch> Touches => touches;

    public void Move(Vector2 position, int pointerId = PointerEvent.MouseId) => messages.Enqueue(new(Kind.Move, pointerId, position));

    public void Press(Vector2 position, int pointerId = PointerEvent.MouseId) => messages.Enqueue(new(Kind.Press, pointerId, position));

    public void Release(Vector2 position, int pointerId = PointerEvent.MouseId) => messages.Enqueue(new(Kind.Release, pointerId, position));

    /// <param name="notches">Positive away from the player.</param>
    public void Scroll(float notches) => messages.Enqueue(new(Kind.Scroll, PointerEvent.MouseId, new Vector2(0, notches)));

    public void Type(string text) => Send(target => target.OnText(text));

    public void Compose(string text) => Send(target => target.OnComposition(text));

    public void PressKey(Key key) => Send(target => target.OnKey(key));

    internal void ReleaseAll()
    {
        foreach (var pointer in pointers.Where(pointer => pointer.IsHeld))
        {
            pointer.Clicked = null;
            Release(pointer.Position, pointer.PointerId);
        }
    }

    internal void Dispatch()
    {
        pointers.RemoveAll(static pointer => pointer.PointerId != PointerEvent.MouseId && !pointer.IsHeld && !pointer.IsLetGo);
        foreach (var pointer in pointers)
        {
            (pointer.WentDown, pointer.WentUp, pointer.Delta, pointer.Moved) = (false, false, default, false);
            pointer.PathPoints.Clear();
        }
        var notches = ReadMessages();
        touches.Clear();
        foreach (var pointer in CollectionsMarshal.AsSpan(pointers)[1..])
        {
            if (!pointer.IsLetGo)
            {
                touches.Add(new Touch(pointer.PointerId, pointer.Position, pointer.Delta, PhaseOf(pointer)));
            }
        }
        Wheel = notches != 0 && !PointerRouter.Scroll(Mouse, notches) ? notches * WheelPerNotch : 0;
        foreach (var pointer in pointers)
        {
            router.Route(pointer);
        }
    }

    private static TouchPhase PhaseOf(PointerEvent finger) =>
        finger.WentDown ? TouchPhase.Began : finger.WentUp ? TouchPhase.Ended : finger.Delta != default
            ? TouchPhase.Moved : TouchPhase.Stationary;

    private void Send(Action<ITextTarget> edit) => messages.Enqueue(new(Kind.Keyboard, 0, default, edit));

    private float ReadMessages()
    {
        var notches = 0f;
        while (messages.TryDequeue(out var message))
        {
            if (message.Kind == Kind.Scroll)
            {
                notches += message.Position.Y;
            }
            else if (message.Edit == null)
            {
                if (Apply(message))
                {
                    break;
                }
            }
            else if (Focus != null)
            {
                Journal.Guard(Focus, message.Edit);
            }
        }
        return notches;
    }

    /// <returns>Whether a button changed.</returns>
    private bool Apply(Message message)
    {
        var pointer = pointers.Find(pointer => pointer.PointerId == message.PointerId);
        if (pointer == null)
        {
            if (message.Kind != Kind.Press)
            {
                return false;
            }
            pointers.Add(pointer = new PointerEvent(message.PointerId));
        }
        pointer.Delta += message.Position - pointer.Position;
        pointer.Moved |= message.Position != pointer.Position;
        pointer.Position = message.Position;
        pointer.PathPoints.Add(message.Position);
        if (message.Kind == Kind.Press && !pointer.IsHeld)
        {
            pointer.IsLetGo = router.IsDoubleOfLastTap(message.Position);
            if (!pointer.IsLetGo)
            {
                (pointer.IsHeld, pointer.WentDown, pointer.Delta) = (true, true, default);
            }
        }
        else if (message.Kind == Kind.Release && pointer.IsLetGo)
        {
            pointer.IsLetGo = false;
        }
        else if (message.Kind == Kind.Release && pointer.IsHeld)
        {
            (pointer.IsHeld, pointer.WentUp) = (false, true);
        }
        return pointer.WentDown || pointer.WentUp;
    }

    private readonly record struct Message(Kind Kind, int PointerId, Vector2 Position, Action<ITextTarget>? Edit = null);
}
