using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmoor.Art;
using Quillmoor.Platform;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>Plays a runtime in a window until either wants to stop: events, one step, one picture, and a rest.</summary>
internal sealed unsafe class GameLoop : IDisposable
{
    private const double FullRate = 60;
    private const double IdleRate = 15;
    private const double SecondsToIdle = 2;
    private const int PausedWakeMilliseconds = 5000;

    /// <summary>A longer hitch plays as this much, so that nothing leaps.</summary>
    private const double LongestStep = 0.25;

    private readonly Runtime runtime;
    private readonly GameWindow window;
    private readonly WindowInput input;
    private readonly Renderer renderer;
    private readonly Frame frame = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly PosixSignalRegistration[] signals;
    private AudioOutput? audio;
    private bool closing;
    private double lastTouched;
    private double lastStep;
    private string? sceneNotShown;

    public GameLoop(Runtime runtime, GameWindow window)
    {
        this.runtime = runtime;
        this.window = window;
        input = new WindowInput(runtime, window);
        renderer = new Renderer(window.Gl);
        signals = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, AskToClose))];
        runtime.Clipboard = new SystemClipboard();
        Display.Pixels = new Vector2(window.Target.Width, window.Target.Height);
        Journal.Info($"Drawing with {renderer.Device}");
        runtime.Scenes.Loaded += scene => sceneNotShown = scene.Name;
    }

    /// <summary>The line that the log holds once a scene's first picture is on the screen.</summary>
    public static string Showed(string scene) => $"Showed {scene}";

    private double Now => clock.Elapsed.TotalSeconds;
    private bool IsIdle => !runtime.HasFocus && Now - lastTouched > SecondsToIdle;

    public void Run()
    {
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
        var due = Now;
        while (!closing && !runtime.QuitRequested)
        {
            SDL_Event message;
            if (runtime.IsPaused ? SDL_WaitEventTimeout(&message, PausedWakeMilliseconds) : SDL_PollEvent(&message))
            {
                Handle(message);
            }
            else if (runtime.IsPaused)
            {
                LocalNotifications.Current.DeliverDue();
            }
            else if (Now < due)
            {
                SDL_DelayNS((ulong)(Math.Clamp(due - Now, 0, 1) * 1e9));
            }
            else
            {
                // Counting from when the frame was due, not from now, keeps the rate from drifting under the display's.
                var period = 1 / (IsIdle ? IdleRate : FullRate);
                due = Math.Max(due, Now - period / 2) + period;
                PlayFrame();
            }
        }
        runtime.Quit();
    }

    public void Dispose()
    {
        audio?.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    private static void AskToClose(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void PlayFrame()
    {
        var target = window.Target;
        Display.Pixels = new Vector2(target.Width, target.Height);
        var now = Now;
        runtime.Step((float)Math.Min(now - lastStep, LongestStep));
        lastStep = now;
        input.FollowGame();
        Journal.Guard((frame, runtime), static both => both.frame.Gather(both.runtime));
        renderer.Draw(frame, target);
        window.Present();
        if (sceneNotShown != null)
        {
            Journal.Info(Showed(sceneNotShown));
            sceneNotShown = null;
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
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when runtime.IsPaused:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SetFocus(message.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            default:
                lastTouched = input.Handle(message) ? Now : lastTouched;
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        runtime.SetPaused(paused);
        audio?.SetPaused(paused);
        lastStep = Now;
    }
}
