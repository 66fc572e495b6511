/*
 * Carries input both ways between SDL and the game. Handle offers each event to the mouse first,
 * then sorts fingers, text and keys into the runtime's queue, and its answer tells GameLoop
 * whether the player is active. FollowGame runs after each step and sets the cursor and text input
 * from the queue's hover and focus. It remembers what it last set, so SDL is called only when
 * something changes.
 */
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>Hands the window's mouse, touch and keyboard events to the game, in canvas units.</summary>
internal sealed unsafe class WindowInput(Runtime runtime, GameWindow window)
{
    private const int CaretHeight = 24;

    private readonly WindowFingers fingers =
        new(runtime.Input, static device => SDL_GetTouchDeviceType(device) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT);
    /// <summary>
    /// The density is read anew for each event, as it can change when the window moves to another
    /// display.
    /// </summary>
    private readonly WindowMouse mouse = new(runtime.Input, () => window.PixelDensity, window.ButtonTimes);
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private Vector2? caret;
    private bool showsHand;

    private InputQueue Queue => runtime.Input;

    /// <returns>Whether the event came from the player's hand.</returns>
    public bool Handle(in SDL_Event message)
    {
        if (mouse.Handle(message))
        {
            return true;
        }
        switch (message.Type)
        {
            // The finger events have consecutive numbers, so the range takes in landing, lifting,
            // moving and cancelling. It counts as the player's hand even if WindowFingers ignores
            // the finger.
            case >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                fingers.Handle(message.tfinger);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Queue.Type(message.text.GetText() ?? "");
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Queue.Compose(message.edit.GetText() ?? "");
                return true;
            // A key without a meaning here falls to the default and returns false; letters come
            // separately, as text input.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(message.key) is { } key:
                Queue.PressKey(key);
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc cref="WindowMouse.KeepUpWithTheHand"/>
    public void KeepUpWithTheHand() => mouse.KeepUpWithTheHand();

    /// <summary>Shows the cursor and the input method that the game's state calls for.</summary>
    public void FollowGame()
    {
        if (showsHand != Queue.IsHovering)
        {
            showsHand = Queue.IsHovering;
            SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
        }
        // Null when nothing that takes text has the focus.
        var wanted = Queue.Focus?.CaretScreenPoint;
        if (wanted == caret)
        {
            return;
        }
        if (wanted is { } point)
        {
            // The canvas counts y upwards and SDL downwards. With a canvas height of 1080, 1.5
            // pixels per unit and a density of 2, the point (200, 980) becomes (150, 75) in window
            // units.
            var at = new Vector2(point.X, Display.Height - point.Y) * Display.PixelsPerUnit / window.PixelDensity;
            var area = new SDL_Rect { x = (int)at.X, y = (int)at.Y, w = 1, h = CaretHeight };
            // Set before text input starts, so that the input method opens beside the caret.
            SDL_SetTextInputArea(window.Handle, &area, 0);
        }
        // Only a caret that appears or vanishes starts or stops text input; one that moves just
        // shifts the area, leaving any composition under way.
        if (wanted.HasValue != caret.HasValue)
        {
            _ = wanted.HasValue ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
        caret = wanted;
    }

    private static Key? KeyOf(in SDL_KeyboardEvent press)
    {
        // Command on macOS, control elsewhere. Without it V and A yield null here and reach the
        // game only as typed text.
        var shortcut = (press.mod & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0;
        return press.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_V when shortcut => Key.Paste,
            SDL_Keycode.SDLK_A when shortcut => Key.SelectAll,
            _ => null,
        };
    }
}
