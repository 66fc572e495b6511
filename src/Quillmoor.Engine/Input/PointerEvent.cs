namespace Quillmoor.Engine;

/// <summary>
/// The live state of the mouse or of one finger; the same object is passed throughout a press. Positions are canvas units.
/// </summary>
public sealed class PointerEvent(int pointerId)
{
    public const int MouseId = -1;

    /// <summary><see cref="MouseId"/>, or a finger counted from 0.</summary>
    public int PointerId { get; } = pointerId;

    public Vector2 Position { get; internal set; }

    /// <summary>The movement during this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Every point that the pointer was reported at during this frame, oldest first; the last is <see cref="Position"/>.</summary>
    public IReadOnlyList<Vector2> Path => PathPoints;

    internal List<Vector2> PathPoints { get; } = [];

    /// <summary>The pointer went somewhere during this frame, even if it came back.</summary>
    internal bool Moved { get; set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The press has travelled far enough to count as a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The widget or collider that the press landed on.</summary>
    public Behaviour? PressedOn { get; internal set; }

    /// <summary>When the player made the last of this frame's messages, on the input's own clock.</summary>
    internal double MadeAt { get; set; }

    /// <summary>The view of the picture that the player saw as he pressed, when the game had drawn another since.</summary>
    internal (Vector3 Eye, Quaternion Turn)? SeenAs { get; set; }

    /// <summary>The seconds played that the picture the player saw as he pressed was drawn at, when the game knows them.</summary>
    internal double? SeenWind { get; set; }

    /// <summary>The view of the picture that was on the screen as the player pressed, when the game had drawn another since.</summary>
    internal (Vector3 Eye, Quaternion Turn)? OnScreenAtPress { get; set; }

    /// <summary>
    /// The frame of the tap whose still view the press is aimed by, if it is: what came onto the screen since, such as the panel and
    /// icons that the tap brought, was not in the picture that the player aimed at, and the press passes beneath it.
    /// </summary>
    internal long? AimedBefore { get; set; }

    /// <summary>
    /// The icon around the thing of a held tap that was drawn under a press which went beneath it to the world, once the hand has
    /// had a moment to see it: a stroke from the press is the icon's.
    /// </summary>
    internal Widget? IconUnder { get; set; }

    /// <summary>The frame whose input held the press.</summary>
    internal long PressFrame { get; set; }

    internal IPressable? Pressed { get; set; }
    internal IClickable? Clicked { get; set; }
    internal IDraggable? Dragged { get; set; }
    internal bool WentDown { get; set; }
    internal bool IsHeld { get; set; }
    internal bool WentUp { get; set; }

    /// <summary>The button is down, but its press is heard by nobody, polling code included, until it comes up.</summary>
    internal bool IsLetGo { get; set; }

    /// <summary>Gives the drag to another, which gets its own <c>OnBeginDrag</c> now. The old holder hears no more of it.</summary>
    public void HandDragTo(IDraggable next)
    {
        Dragged = next;
        IsDragging = true;
        next.OnBeginDrag(this);
    }
}
