using SDL;

namespace Quillmoor.Desktop;

/// <summary>
/// Hands the window's mouse to the game in canvas units, each move, press and release with the time at which the system saw it,
/// so that the game judges how quickly one click follows another by the player's hand, not by how long its frames took.
/// </summary>
/// <param name="pixelDensity">Pixels of the drawing for each unit of the window's events.</param>
/// <param name="buttonTimes">When the buttons were pressed and let go, where the system says so better than the events' stamps.</param>
internal sealed class WindowMouse(InputQueue queue, Func<float> pixelDensity, XButtonTimes? buttonTimes = null)
{
    /// <summary>Where the last press that the library heard was made.</summary>
    private Vector2 pressPoint;

    /// <summary>Where the library last saw the pointer.</summary>
    private Vector2 lastPoint;

    /// <summary>The clock that the system stamps its events by, in seconds.</summary>
    public static double Now => SDL3.SDL_GetTicksNS() / 1e9;

    /// <returns>Whether the event was the mouse's.</returns>
    public bool Handle(in SDL_Event message)
    {
        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                lastPoint = OnCanvas(message.motion.x, message.motion.y);
                queue.Move(lastPoint, at: Seconds(message.motion.timestamp));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when message.button.Button == SDLButton.SDL_BUTTON_LEFT:
                pressPoint = lastPoint = OnCanvas(message.button.x, message.button.y);
                queue.Press(pressPoint, at: MadeAt(press: true, message.button.timestamp));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when message.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var point = lastPoint = OnCanvas(message.button.x, message.button.y);
                var at = MadeAt(press: false, message.button.timestamp);
                // The hand let go and pressed again in between, where the last click was and where this one is, but the library
                // lost both: two quick taps, not one long press from the first to the second.
                if (buttonTimes?.TakeLost() is { } lost)
                {
                    queue.Release(pressPoint, at: lost.Released);
                    queue.Press(point, at: lost.Pressed);
                }
                queue.Release(point, at: at);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                queue.Scroll(message.wheel.y);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Called before each frame: a release that the mouse's own copy of the button tells of, and that the library has yet to hand
    /// on, is played where the pointer is, so that the frames that pass meanwhile do not hold the tap down.
    /// </summary>
    public void KeepUpWithTheHand()
    {
        if (buttonTimes?.TakeLetGo() is { } at)
        {
            queue.Release(lastPoint, at: at);
        }
    }

    /// <summary>An event's time on <see cref="Now"/>; none for one that nothing stamped, which takes the queue's clock.</summary>
    public static double? Seconds(ulong nanoseconds) => nanoseconds == 0 ? null : nanoseconds / 1e9;

    private double? MadeAt(bool press, ulong stamp) =>
        Seconds(stamp) is { } stamped ? buttonTimes?.Take(press, stamped) ?? stamped : null;

    private Vector2 OnCanvas(float x, float y) => Display.FromPixels(new Vector2(x, y) * pixelDensity());
}
