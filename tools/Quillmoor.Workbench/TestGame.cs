namespace Quillmoor.Workbench;

/// <summary>The game did not do what a player would have needed it to.</summary>
public sealed class PlayException(string message) : Exception(message);

/// <summary>
/// The real game without a window, on virtual time. Every call makes it the current game, so the game's static accessors answer for
/// the one last played. An error in the log that was not expected fails the next step.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly List<LogEntry> log = [];
    private readonly List<string> expectedErrors;
    private int checkedEntries;

    /// <summary>Launches the game and plays no frame yet.</summary>
    public TestGame(TestSetup? setup = null, Action<string, TimeProvider>? fillDataFolder = null)
    {
        Setup = setup ?? new TestSetup();
        DataFolder = Setup.DataFolder ?? Directory.CreateTempSubdirectory("quillmoor-").FullName;
        expectedErrors = [.. Setup.ExpectedErrors];
        fillDataFolder?.Invoke(DataFolder, Clock);
        Runtime = Launch();
    }

    public TestSetup Setup { get; }
    public string DataFolder { get; }
    public Runtime Runtime { get; private set; }
    public VirtualClock Clock => Setup.Clock;
    public IReadOnlyList<LogEntry> Log => log;

    /// <summary>After each step, for what watches the game as it plays.</summary>
    public event Action? Stepped;

    /// <summary>A runtime with no game in it.</summary>
    public static TestGame Empty() => new(new TestSetup { StartsGame = false });

    /// <summary>Makes this the game that the static accessors answer for.</summary>
    public TestGame Use()
    {
        Runtime.MakeCurrent();
        return this;
    }

    public void Step(float seconds = FrameSeconds)
    {
        KeepPaceWithTheCloud(seconds);
        Clock.Now += TimeSpan.FromSeconds(seconds);
        Runtime.Step(seconds);
        Stepped?.Invoke();
        FailOnErrors();
    }

    /// <param name="frameSeconds">Longer frames pass a long stretch sooner.</param>
    public void Play(float seconds, float frameSeconds = FrameSeconds)
    {
        for (var frames = MathF.Ceiling(seconds / frameSeconds); frames > 0; frames--)
        {
            Step(frameSeconds);
        }
    }

    /// <summary>Plays until the condition holds, and fails when it has not within the limit.</summary>
    public void PlayUntil(Func<bool> condition, float limitSeconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Use();
        for (var played = 0f; !condition(); played += FrameSeconds)
        {
            if (played > limitSeconds)
            {
                throw new PlayException($"Waited {limitSeconds} s in vain for {what}. On screen: {Describe()}");
            }
            Step();
        }
    }

    /// <summary>Moves the calendar at once, then plays long enough for every once-a-second check to notice.</summary>
    public void Skip(TimeSpan time)
    {
        Clock.Now += time;
        Play(1.2f);
    }

    /// <summary>Closes the window, or with <paramref name="killed"/> ends the process unwarned, and launches again. Plays no frame.</summary>
    /// <param name="whileDown">Changes the data folder while no game runs.</param>
    public void Relaunch(bool killed = false, TimeSpan away = default, Action<string>? whileDown = null)
    {
        if (!killed)
        {
            Runtime.Quit();
        }
        Runtime.Dispose();
        whileDown?.Invoke(DataFolder);
        Clock.Now += away;
        Runtime = Launch();
    }

    /// <summary>Lets errors that contain this text pass from now on.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public bool Logged(string text) => log.Exists(entry => entry.Message.Contains(text));

    public void Dispose()
    {
        Runtime.Dispose();
        if (Setup.DataFolder == null)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        FailOnErrors();
    }

    private Runtime Launch()
    {
        var runtime = new Runtime(new RuntimeOptions(DataFolder, Clock, Setup.Seed) { Log = Record, RunInBackground = RunAtOnce });
        Display.Pixels = Setup.WindowPixels;
        runtime.Provide<IInAppReview>(Review);
        runtime.Provide<Disk>(new UnsyncedDisk());
        Setup.Prepare?.Invoke(runtime);
        ConnectCloud(runtime);
        if (Setup.StartsGame)
        {
            QuillmoorGame.Start(runtime, Setup.Options);
        }
        return runtime;
    }

    internal static Task RunAtOnce(Action work)
    {
        try
        {
            work();
            return Task.CompletedTask;
        }
        catch (Exception exception)
        {
            return Task.FromException(exception);
        }
    }

    private void Record(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
        }
    }

    private void FailOnErrors()
    {
        lock (log)
        {
            if (checkedEntries == log.Count)
            {
                return;
            }
            var errors = log[checkedEntries..].Where(entry => entry.Severity == Severity.Error && !expectedErrors.Exists(entry.Message.Contains)).ToList();
            checkedEntries = log.Count;
            if (errors.Count > 0)
            {
                throw new PlayException("The game logged: " + string.Join("\n", errors.Take(3).Select(entry => entry.Message)));
            }
        }
    }
}
