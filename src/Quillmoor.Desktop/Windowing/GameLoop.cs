/*
 * Runs the game from its first picture to its end. Each turn of Run's loop does one thing: it
 * handles an event if one waits, else rests until the pacer says a frame is due, else plays that
 * frame. PlayFrame advances the runtime by the time since lastStep, then gathers, draws and
 * presents the picture. Once anything asks to stop, the input still waiting is played out unseen
 * before the runtime quits.
 */
using System.Diagnostics;
using Quillmoor.Art;
using Quillmoor.Platform;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>Plays a runtime in a window until either wants to stop: events, one step, one picture, and a rest.</summary>
internal sealed unsafe class GameLoop : IDisposable
{
    /// <summary>
    /// Bounds the sleep of a paused game, so that due notifications are looked for at least this
    /// often while no events come.
    /// </summary>
    private const int PausedWakeMilliseconds = 5000;

    /// <summary>A longer hitch plays as this much, so that nothing leaps.</summary>
    private const double LongestStep = 0.25;

    /// <summary>
    /// A bound on the steps after the close, so that input which never runs dry cannot keep the
    /// program from ending.
    /// </summary>
    private const int MostStepsToPlayOut = 60;

    private readonly Runtime runtime;
    private readonly GameWindow window;
    private readonly WindowInput input;
    private readonly Renderer renderer;
    private readonly Frame frame = new();
    private readonly FramePacer pacer = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly EndRequest end;
    private AudioOutput? audio;
    private bool closing;
    private double lastStep;
    /// <summary>
    /// Set when a scene loads and cleared once a picture has been presented; of two scenes loaded
    /// before the same picture, only the later is logged.
    /// </summary>
    private string? sceneNotShown;

    public GameLoop(Runtime runtime, GameWindow window, EndRequest end)
    {
        this.runtime = runtime;
        this.window = window;
        this.end = end;
        input = new WindowInput(runtime, window);
        // Input that the window makes without an event of the system's, such as the releases at a loss of focus, counts on the
        // same clock as the events.
        runtime.Input.Clock = () => WindowMouse.Now;
        renderer = new Renderer(window.Gl);
        runtime.Clipboard = new SystemClipboard();
        Display.Pixels = new Vector2(window.Target.Width, window.Target.Height);
        Journal.Info($"Drawing with {renderer.Device}");
        runtime.Scenes.Loaded += scene => sceneNotShown = scene.Name;
    }

    /// <summary>The line that the log holds once a scene's first picture is on the screen.</summary>
    public static string Showed(string scene) => $"Showed {scene}";

    private double Now => clock.Elapsed.TotalSeconds;

    public void Run()
    {
        // One picture is up before the icon is drawn and the sound device opened, so neither holds
        // it back.
        PlayFrame();
        window.ShowIcon();
        audio = AudioOutput.Open(runtime.State<Mixer>());
        if (audio != null)
        {
            foreach (var effect in Sounds.Effects)
            {
                effect.Prepare();
            }
        }
        while (!closing && !end.IsMade && !runtime.QuitRequested && !GameWindow.IsGone)
        {
            SDL_Event message;
            // A paused game sleeps here until an event or the timeout, while a running one only
            // looks and goes on. Either way one event is taken per turn, so no frame is played
            // until the queue is empty.
            if (runtime.IsPaused ? SDL_WaitEventTimeout(&message, PausedWakeMilliseconds) : SDL_PollEvent(&message))
            {
                Handle(message);
            }
            else if (runtime.IsPaused)
            {
                LocalNotifications.Current.DeliverDue();
            }
            else if (pacer.Rest(Now, runtime.HasFocus) is var rest and > 0)
            {
                // The rest is in seconds and the delay in nanoseconds: 0.01 becomes 10,000,000. No
                // single sleep exceeds a second, after which events are looked at again.
                SDL_DelayNS((ulong)(Math.Min(rest, 1) * 1e9));
            }
            else
            {
                PlayFrame();
            }
        }
        if (GameWindow.IsGone)
        {
            Journal.Warn("The window was destroyed from outside");
        }
        else
        {
            Journal.Info(closing ? "The window was closed" : end.IsMade ? "Asked to end" : "The game ends itself");
        }
        // Comes before Quit, so that whatever the last clicks change has happened by the time the
        // runtime quits.
        PlayOutInput();
        // The game logs whether its save was written.
        runtime.Quit();
        Journal.Info("Closing");
    }

    public void Dispose() => audio?.Dispose();

    private void PlayFrame()
    {
        var target = window.Target;
        Display.Pixels = new Vector2(target.Width, target.Height);
        var now = Now;
        // Goes before the step, so that a release found here is already queued when the step
        // begins.
        input.KeepUpWithTheHand();
        // After a hitch of 2 seconds the game advances by 0.25; as lastStep still moves to now,
        // the other 1.75 are dropped, not caught up later.
        runtime.Step((float)Math.Min(now - lastStep, LongestStep));
        lastStep = now;
        input.FollowGame();
        // The tuple hands the static lambda what it needs, so no closure is allocated each frame.
        Journal.Guard((frame, runtime), static both => both.frame.Gather(both.runtime));
        renderer.Draw(frame, target);
        window.Present();
        runtime.Input.Shown();
        if (sceneNotShown != null)
        {
            Journal.Info(Showed(sceneNotShown));
            sceneNotShown = null;
        }
    }

    /// <summary>A click made just before the close still counts: its press and release take a step each, unseen.</summary>
    private void PlayOutInput()
    {
        SDL_Event message;
        while (SDL_PollEvent(&message))
        {
            // Goes straight to the input, past this class's own Handle, so a late minimise or
            // change of focus no longer pauses the runtime.
            input.Handle(message);
        }
        for (var step = 0; step < MostStepsToPlayOut && runtime.Input.HasWaiting; step++)
        {
            var now = Now;
            runtime.Step((float)Math.Min(now - lastStep, LongestStep));
            lastStep = now;
        }
    }

    private void Handle(in SDL_Event message)
    {
        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            // A window can also be maximised while the game runs; the event then falls to the
            // default case, where the input does not claim it.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when runtime.IsPaused:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SetFocus(message.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            default:
                if (input.Handle(message))
                {
                    // Only what the player's hand did counts, so other window events do not lift a
                    // background game out of its idle rate.
                    pacer.Touched(Now);
                }
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        runtime.SetPaused(paused);
        audio?.SetPaused(paused);
        // Starts the measure afresh, so that the time spent paused is not played as a long first
        // step on return.
        lastStep = Now;
    }
}
