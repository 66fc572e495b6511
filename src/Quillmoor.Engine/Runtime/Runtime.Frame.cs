namespace Quillmoor.Engine;

public sealed partial class Runtime
{
    private readonly Queue<Action> doomed = new();

    /// <summary>The window was minimised (true) or restored (false). Closing pauses first.</summary>
    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    /// <summary>The last thing that happens; a handler may block to finish a write.</summary>
    public event Action? Quitting;

    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>The game asked its host to end.</summary>
    public bool QuitRequested { get; private set; }

    public Scheduler Tasks { get; } = new();

    internal Roster Roster { get; } = new();
    internal float DeltaTime { get; private set; }
    internal double Elapsed { get; private set; }
    internal long Frame { get; private set; }

    /// <summary>Plays one frame. The order here is the order that the whole game relies on.</summary>
    public void Step(float deltaTime)
    {
        MakeCurrent();
        DeltaTime = deltaTime;
        Elapsed += deltaTime;
        Frame++;

        Scenes.Advance();
        Roster.StartNewcomers();
        MainThread.RunPosted();
        Input.Dispatch();
        Roster.StartNewcomers();
        Roster.Update();
        Tasks.Advance(endOfFrame: false);
        Roster.StartNewcomers();
        Roster.LateUpdate();
        Tasks.Advance(endOfFrame: true);
        while (doomed.TryDequeue(out var destroy))
        {
            destroy();
        }
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            Raise(PauseChanged, handler => handler(paused));
        }
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
        {
            return;
        }
        HasFocus = focused;
        if (!focused)
        {
            Input.ReleaseAll();
        }
        Raise(FocusChanged, handler => handler(focused));
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Called by the host as it closes: a pause, then the quit.</summary>
    public void Quit()
    {
        SetPaused(true);
        Raise(Quitting, handler => handler());
    }

    internal void AtEndOfFrame(Action destroy) => doomed.Enqueue(destroy);

    private void Raise<T>(T? handlers, Action<T> call) where T : Delegate
    {
        MakeCurrent();
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Journal.Guard(handler, call);
        }
    }
}
