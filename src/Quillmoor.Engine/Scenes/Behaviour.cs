namespace Quillmoor.Engine;

/// <summary>
/// Something with a life: a <see cref="Component"/> in the world or a widget on the screen. It is created when it first becomes
/// active, then enabled, then started before its first update.
/// </summary>
public abstract partial class Behaviour
{
    private bool created;

    /// <summary>False once destroyed. Many rules treat a destroyed object as absent: <c>target is { IsAlive: true }</c>.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Destroyed, or will be at the end of this frame.</summary>
    public abstract bool IsDoomed { get; }

    /// <summary>Its object and all above it are active.</summary>
    public abstract bool IsActive { get; }

    /// <summary>Between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }
    internal bool IsOnRoster { get; set; }
    private protected virtual bool WantsToRun => true;

    /// <summary>The nearest <typeparamref name="T"/> on this object or above it.</summary>
    public abstract T? FindAbove<T>() where T : class;

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStarted() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After every update and timed task of the frame.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a behaviour that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Brings the hooks in line with <see cref="IsActive"/>.</summary>
    internal void RefreshLife()
    {
        if (IsAlive && IsActive && !created)
        {
            created = true;
            Journal.Guard(this, static behaviour => behaviour.OnCreated());
        }
        if (!IsActive)
        {
            StopTasks();
        }
        SetRunning(IsAlive && IsActive && WantsToRun);
    }

    internal void Start()
    {
        HasStarted = true;
        Journal.Guard(this, static behaviour => behaviour.OnStarted());
    }

    internal void EndLife()
    {
        if (!IsAlive)
        {
            return;
        }
        SetRunning(false);
        if (created)
        {
            Journal.Guard(this, static behaviour => behaviour.OnDestroyed());
        }
        IsAlive = false;
        StopTasks();
        CancelCalls();
    }

    private void SetRunning(bool running)
    {
        if (IsRunning == running)
        {
            return;
        }
        IsRunning = running;
        if (running)
        {
            Runtime.Current.Roster.Join(this);
            Journal.Guard(this, static behaviour => behaviour.OnEnabled());
        }
        else
        {
            Journal.Guard(this, static behaviour => behaviour.OnDisabled());
        }
    }
}
