/*
 * Feeds hand-built SDL finger events to WindowFingers and checks the view's zoom and the touches
 * left over. The function given to its constructor decides which device is a screen, so one
 * gesture serves both cases.
 */
using Quillmoor.Desktop;
using SDL;

namespace Quillmoor.Game.Tests;

/// <summary>Fingers as the window hears them, in shares of its width and height from the top left.</summary>
public sealed class WindowFingersTests
{
    private static readonly SDL_TouchID Screen = (SDL_TouchID)1, Pad = (SDL_TouchID)2;

    /// <summary>
    /// 200 is the zoom that scrolling out leaves, which the pad must not change; a smaller number
    /// is nearer.
    /// </summary>
    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 200)]
    public void Two_fingers_spread_on_a_touch_screen_zoom_in_and_on_a_touch_pad_do_nothing(bool onScreen, float zoom)
    {
        using var game = TestGame.AtLevel(5);
        game.LookAt(new Vector3(FarmMap.RoadX, 0, 150));
        game.Scroll(Display.Center, notches: -30);
        game.Play(1);
        var fingers = new WindowFingers(game.Runtime.Input, device => device == Screen);
        var device = onScreen ? Screen : Pad;

        fingers.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, device, 7, 0.5f));
        fingers.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, device, 9, 0.52f));
        game.Play(0.05f);
        // Finger 7 rests at 0.5 while finger 9 moves right, one step a frame, widening the gap
        // from 0.02 to about 0.45 of the width.
        for (var right = 0.55f; right <= 0.95f; right += 0.025f)
        {
            fingers.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, device, 9, right));
            game.Step();
        }
        fingers.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, device, 9, 0.95f));
        fingers.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, device, 7, 0.5f));
        game.Play(1);

        Assert.Equal(zoom, game.View.Zoom, 0.2f);
        Assert.Empty(Input.Touches);
    }

    private static SDL_TouchFingerEvent Finger(SDL_EventType type, SDL_TouchID device, ulong finger, float x) =>
        new() { type = type, touchID = device, fingerID = (SDL_FingerID)finger, x = x, y = 0.5f };
}
