using SDL;

namespace Quillmoor.Desktop;

/// <summary>Hands the fingers on a touch screen to the game, each under the lowest id that is free, from 0.</summary>
/// <param name="isScreen">Whether a touch device is a screen; a touch pad moves the pointer, and its fingers are not the game's.</param>
internal sealed class WindowFingers(InputQueue queue, Func<SDL_TouchID, bool> isScreen)
{
    private const int MostFingers = 10;

    /// <summary>The system's id of each finger that is down; its place here is the game's id for it.</summary>
    private readonly SDL_FingerID?[] fingers = new SDL_FingerID?[MostFingers];

    public void Handle(in SDL_TouchFingerEvent touch)
    {
        var lands = touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN;
        var id = Array.IndexOf(fingers, lands ? null : touch.fingerID);
        if (id < 0 || !isScreen(touch.touchID))
        {
            return;
        }
        var point = Display.FromPixels(new Vector2(touch.x, touch.y) * Display.Pixels);
        if (lands)
        {
            fingers[id] = touch.fingerID;
            queue.Press(point, id, WindowMouse.Seconds(touch.timestamp));
        }
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            queue.Move(point, id, WindowMouse.Seconds(touch.timestamp));
        }
        else
        {
            fingers[id] = null;
            queue.Release(point, id, WindowMouse.Seconds(touch.timestamp));
        }
    }
}
