namespace Quillmoor.Engine;

// A widget or component implements these to hear the pointer. Each event goes to the nearest implementer on or above what was hit.
// A press runs: OnPointerDown, OnInitializePotentialDrag, [OnBeginDrag, OnDrag...], OnPointerUp, then OnPointerClick or OnEndDrag.

public interface IPressable
{
    void OnPointerDown(PointerEvent eventData) { }

    /// <summary>Comes wherever the pointer is by then.</summary>
    void OnPointerUp(PointerEvent eventData) { }

    /// <summary>Comes in place of the release when a list around this widget took the press as a drag.</summary>
    void OnPointerCancel(PointerEvent eventData) { }
}

public interface IClickable
{
    /// <summary>
    /// Whether a tap on this thing in the world does anything at all just now. One that does not is not there for the pointer:
    /// the tap goes to what is drawn behind it, or to the ground, and is never used up on nothing.
    /// </summary>
    bool AnswersTaps => true;

    void OnPointerClick(PointerEvent eventData);
}

/// <summary>The pressed object keeps its drag until the release, even when it is hidden or moved, or the ray casters are off.</summary>
public interface IDraggable
{
    void OnInitializePotentialDrag(PointerEvent eventData) { }

    void OnBeginDrag(PointerEvent eventData) { }

    /// <summary>In every frame in which the pointer moved.</summary>
    void OnDrag(PointerEvent eventData);

    void OnEndDrag(PointerEvent eventData) { }
}

/// <summary>
/// A figure that walks about: a tap is aimed at where it is drawn, and the figure drawn nearest the pointer takes it, unless it
/// has nothing to offer just now and another within reach has.
/// </summary>
public interface IWalkingFigure
{
    /// <summary>Whether a tap on it would find something to do: food to take, goods to hand over, a word to say.</summary>
    bool HasSomethingToOffer => true;
}

public interface IHoverable
{
    void OnHover(bool hovered);
}

public interface IScrollable
{
    /// <param name="notches">Positive away from the player.</param>
    void OnScroll(float notches);
}

/// <summary>A switch between the pointer and what a camera or a canvas shows.</summary>
public sealed class Raycaster
{
    public bool Enabled { get; set; } = true;
}
