namespace Quillmoor.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>The pointer as it is in this frame, for code that polls. A press and its release never share a frame.</summary>
public static class Input
{
    public static Vector2 MousePosition => Queue.Mouse.Position;
    public static bool MouseWentDown => Queue.Mouse.WentDown;
    public static bool MouseIsHeld => Queue.Mouse.IsHeld;
    public static bool MouseWentUp => Queue.Mouse.WentUp;

    /// <inheritdoc cref="InputQueue.IsDragging"/>
    public static bool IsDragging => Queue.IsDragging;

    /// <inheritdoc cref="InputQueue.IsPressing"/>
    public static bool IsPressing => Queue.IsPressing;

    /// <summary>0.1 for each notch turned away from the player; 0 while the mouse is over a widget.</summary>
    public static float Wheel => Queue.Wheel;

    public static IReadOnlyList<Touch> Touches => Queue.Touches;

    /// <summary>The first finger while there is one, else the mouse.</summary>
    public static Vector2 PointerPosition => Touches.Count > 0 ? Touches[0].Position : MousePosition;

    /// <summary>
    /// What the press of the mouse or a finger that is held landed on, none for the ground: what the picture that the player saw
    /// showed there, which the view may have moved from under the pointer since.
    /// </summary>
    public static Behaviour? PressedOn(int pointerId) => Queue.PressedOn(pointerId);

    /// <summary>
    /// Where the eye stood and how it was turned in the picture that was on the screen as the press of the mouse or a finger that is
    /// held was made, when the game has drawn another since, as a slow frame draws a view that glides on; or, for a press made
    /// before the hand can have seen a glide that the game began by itself, the view it let go on (<see cref="KeepPlannedView"/>).
    /// </summary>
    public static (Vector3 Eye, Quaternion Turn)? ViewOnScreenAtPress(int pointerId) => Queue.ViewOnScreenAtPress(pointerId);

    /// <summary>A click is being handed to what was clicked, just now: what happens answers the player's tap.</summary>
    public static bool IsClicking => Queue.IsClicking;

    /// <summary>
    /// Called while a click in the world is handed out, by what turns the view to the thing clicked: while the view moves, and a
    /// moment after, a press near the click's spot is aimed at that thing again, not at whatever the view slid under the pointer.
    /// </summary>
    public static void HoldAimOfClick() => Queue.HoldAimOfClick();

    /// <summary>
    /// Called while a click is handed out, by what the click turns into something else, as a sold crate whose coins it collects into
    /// an empty one: a quick second press there is this click's double and acts on nothing, rather than on what came of the first.
    /// </summary>
    public static void ClickChangesWhatWasClicked() => Queue.ClickChangesWhatWasClicked();

    /// <summary>
    /// Called by what glides the view on by itself from where the player let go, as to a piece just placed: a quick hand goes on
    /// with what it planned by the picture it let go on, so <see cref="ViewOnScreenAtPress"/> tells that view for a press made
    /// before the hand can have seen the glide.
    /// </summary>
    public static void KeepPlannedView() => Queue.KeepPlannedView();

    /// <summary>
    /// Called by what glides the view by itself, though the player tapped nothing, as a lesson turns it to what comes next: a quick
    /// hand goes on with what it saw, so a press made before it can have taken the glide in is aimed by the still view before it,
    /// and one that the glide has since slid something else under is let go.
    /// </summary>
    public static void GlidesByItself() => Queue.GlidesByItself();

    /// <summary>The view is sent elsewhere than to what was clicked: presses go to what is drawn where they land.</summary>
    public static void LetGoOfAim() => Queue.LetGoOfAim();

    /// <summary>A press at the point goes to what the last tap was aimed at, which the view has moved from under it since.</summary>
    public static bool HoldsAimAt(Vector2 screenPoint) => Queue.HeldAimAt(screenPoint) != null;

    /// <summary>
    /// No press of the mouse or a finger is down, not even one that the game let go of, nothing is carried, and none was pressed or
    /// let go for so many seconds of play.
    /// </summary>
    /// <remarks>Judged by the events' own times as well as by the frames: a press made while a slow frame was drawn waits in the queue.</remarks>
    public static bool HandHasRested(double seconds) =>
        !IsPressing && !IsDragging && Time.Elapsed - Queue.HandMovedAt >= seconds && Queue.SinceHandMoved >= seconds;

    /// <summary>A press of the mouse or a finger has been played in this frame or since the given one.</summary>
    public static bool PressedSince(long frame) => Queue.PressedInFrame >= frame;

    /// <summary>
    /// Called as a panel that kept the farm out of reach closes, with the part of the screen it covered: a quick press there is
    /// still aimed at the panel, and does not act on the farm behind.
    /// </summary>
    public static void Closed((Vector2 Min, Vector2 Max) area) => Queue.Closed(area);

    /// <summary>
    /// Called as a screen comes over the farm that takes a click anywhere, such as a dialogue: a press on it that the player made
    /// before its picture came, or a moment after, was on its way to what lay there, and is let go; or, for a screen that came by
    /// itself and may come later, goes on to what lay there as the screen gives way.
    /// </summary>
    /// <param name="givesWay">Takes the screen away again.</param>
    /// <param name="showsAfterSeconds">
    /// For a screen that comes in before it shows what it is there for, as a talk whose words wait for its speaker to come in: a
    /// press made before then is still on its way to what lay there, even after the moment that other screens are given.
    /// </param>
    public static void CameOver(Widget screen, Action? givesWay = null, double showsAfterSeconds = 0) =>
        Queue.CameOver(screen, givesWay, showsAfterSeconds);

    private static InputQueue Queue => Runtime.Current.Input;

    /// <summary>A widget, or a collider that the camera lets the pointer reach, lies under the point.</summary>
    public static bool IsOverSomething(Vector2 screenPoint) => HitTest.Topmost(screenPoint) != null;
}
