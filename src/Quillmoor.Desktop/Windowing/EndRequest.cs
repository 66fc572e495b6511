using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>
/// Hears the system ask the program to end (SIGTERM, SIGINT, SIGHUP) from its first moment on, so that the game ends as if its
/// window were closed even when asked while it still opens.
/// </summary>
internal sealed unsafe class EndRequest : IDisposable
{
    private readonly PosixSignalRegistration[] signals;
    private volatile bool isMade;

    public EndRequest() => signals =
        [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, Hear))];

    public bool IsMade => isMade;

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());

    // Runs on a thread of its own. The event wakes a loop that waits; before the window opens there is none to wake.
    private void Hear(PosixSignalContext signal)
    {
        signal.Cancel = true;
        isMade = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
