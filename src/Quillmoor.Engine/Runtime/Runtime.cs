using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quillmoor.Engine;

/// <summary>What a running game is given by whoever hosts it: a window, or a test.</summary>
/// <param name="DataFolder">Where this device keeps its files.</param>
/// <param name="Calendar">The date, the time of day and the time zone.</param>
/// <param name="Seed">Starts the one random source.</param>
public sealed record RuntimeOptions(string DataFolder, TimeProvider Calendar, int Seed)
{
    /// <summary>Receives every log line, from any thread.</summary>
    public Action<LogEntry> Log { get; init; } = _ => { };

    /// <summary>Runs work off the main thread. Tests run it at once instead, so that virtual time never races a thread.</summary>
    public Func<Action, Task> RunInBackground { get; init; } = Task.Run;
}

/// <summary>
/// One running game. Everything that looks static in the game (<c>Time</c>, <c>Input</c>, the single instances) is an accessor
/// onto <see cref="Current"/>, so several games can live in one process.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> Ambient = new();

    private readonly Dictionary<Type, object> services = [];
    private readonly List<IDisposable> owned = [];
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current as MainThread is null
        ? SynchronizationContext.Current
        : null;
    private bool disposed;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Random = new Random(options.Seed);
        MainThread = new MainThread();
        Scenes = new SceneLoader();
        Input = new InputQueue(() => Elapsed);
        MakeCurrent();
    }

    public static Runtime Current => Ambient.Value ?? throw new InvalidOperationException("No game is running here.");

    /// <summary>The current runtime, or none on a thread that plays no game.</summary>
    public static Runtime? Existing => Ambient.Value;

    public RuntimeOptions Options { get; }
    public string DataFolder => Options.DataFolder;
    public SceneLoader Scenes { get; }
    public InputQueue Input { get; }

    /// <summary>Where awaits resume and other threads post their results.</summary>
    public MainThread MainThread { get; }

    /// <summary>Turns a text key into the player's language.</summary>
    public Func<string, string> Translate { get; set; } = key => key;

    /// <summary>Writes a whole number as the player's language does, its thousands grouped.</summary>
    public Func<long, string> WriteNumber { get; set; } = value => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>How the player's language writes money; none leaves it to the device.</summary>
    public Func<NumberFormatInfo?> MoneyWay { get; set; } = () => null;

    public IClipboard Clipboard { get; set; } = new PrivateClipboard();

    internal Random Random { get; }

    /// <summary>Makes the static accessors answer for this game, until another is made current.</summary>
    public void MakeCurrent()
    {
        if (Ambient.Value != this)
        {
            Ambient.Value = this;
        }
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>This game's one <typeparamref name="T"/>, made on first use: the home of what would be a static field.</summary>
    public T State<T>() where T : class, new() => TryGet<T>(out var state) ? state : Provide(new T());

    /// <summary>Registers a service. One that is <see cref="IDisposable"/> is disposed with the runtime.</summary>
    public T Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        if (service is IDisposable disposable && !owned.Contains(disposable))
        {
            owned.Add(disposable);
        }
        return service;
    }

    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class
    {
        service = services.GetValueOrDefault(typeof(T)) as T;
        return service != null;
    }

    /// <summary>Starts work that touches no game state. Await the result, or yield <c>Wait.For</c> it.</summary>
    public Task RunInBackground(Action work) => Options.RunInBackground(work);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        MakeCurrent();
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            owned[i].Dispose();
        }
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }
}
