namespace Quillmoor.Platform;

/// <summary>
/// Writes files off the main thread, one at a time. A file asked for twice while the writer is busy is written once, with its
/// newest content. Each file is tried on its own, so one that cannot be written holds up no other; a file that failed waits for
/// the next request, or for the quit, to be tried again.
/// </summary>
public sealed class FileWriteQueue : IDisposable
{
    private readonly Runtime runtime = Runtime.Current;
    private readonly object gate = new();
    private readonly List<(string Path, byte[] Bytes)> waiting = [];
    private readonly Dictionary<string, string> lastFailures = [];
    private bool writing;

    public FileWriteQueue() => runtime.Quitting += Finish;

    /// <summary>Raised on the main thread after a run in which a file could not be written, with the first failure of it.</summary>
    public event Action<Exception>? Failed;

    public bool IsWriting => Volatile.Read(ref writing);

    /// <summary>The files whose last try failed, and that have not been written since.</summary>
    public IReadOnlyList<string> Failing
    {
        get
        {
            lock (gate)
                return [.. lastFailures.Keys];
        }
    }

    /// <summary>
    /// Raised with <see cref="Failed"/>: the files of that run that could not be written, and those that were, so that a player
    /// can be told which copy holds the progress.
    /// </summary>
    public event Action<IReadOnlyList<string>, IReadOnlyList<string>>? FailedIn;

    /// <summary>Everything that was asked for is on the disk.</summary>
    public bool IsUpToDate
    {
        get
        {
            lock (gate)
                return waiting.Count == 0;
        }
    }

    /// <summary>The files are written in this order, ahead of any that still wait. The bytes must not change afterwards.</summary>
    public void Write(IReadOnlyList<string> paths, byte[] bytes)
    {
        lock (gate)
        {
            waiting.RemoveAll(file => paths.Contains(file.Path));
            waiting.InsertRange(0, paths.Select(path => (path, bytes)));
        }
        Start();
    }

    /// <summary>Blocks until everything asked for is on the disk, or has failed once more.</summary>
    public void Finish()
    {
        WaitForWriter();
        Start();
        WaitForWriter();
    }

    public void Dispose() => WaitForWriter();

    private void Start()
    {
        lock (gate)
        {
            if (writing || waiting.Count == 0)
                return;
            writing = true;
        }
        var disk = runtime.State<Disk>();
        runtime.RunInBackground(() => Drain(disk));
    }

    private void WaitForWriter()
    {
        lock (gate)
        {
            while (writing)
                Monitor.Wait(gate);
        }
    }

    private void Drain(Disk disk)
    {
        var failed = new HashSet<string>();
        var written = new List<string>();
        Exception? firstFailure = null;
        while (Next(failed) is { } file)
        {
            try
            {
                disk.WriteAtomically(file.Path, file.Bytes);
                lock (gate)
                {
                    waiting.Remove(file); // Finds nothing when newer bytes have taken its place.
                    lastFailures.Remove(file.Path);
                }
                written.Add(file.Path);
            }
            catch (Exception failure)
            {
                failed.Add(file.Path);
                firstFailure ??= failure;
                ReportOnce(file.Path, failure);
            }
        }
        if (firstFailure is not null)
        {
            runtime.MainThread.Post(() =>
            {
                FailedIn?.Invoke([.. failed], [.. written.Except(failed).Distinct()]);
                Failed?.Invoke(firstFailure);
            });
        }
    }

    /// <summary>A file that keeps failing for the same reason is logged once, not at every try.</summary>
    private void ReportOnce(string path, Exception failure)
    {
        lock (gate)
        {
            if (lastFailures.GetValueOrDefault(path) == failure.Message)
                return;
            lastFailures[path] = failure.Message;
        }
        Journal.Error($"{Path.GetFileName(path)} cannot be written: {failure}");
    }

    /// <summary>The first file that waits and has not failed in this run; with none left, the run ends.</summary>
    private (string Path, byte[] Bytes)? Next(HashSet<string> failed)
    {
        lock (gate)
        {
            foreach (var file in waiting)
            {
                if (!failed.Contains(file.Path))
                    return file;
            }
            Rest();
            return null;
        }
    }

    private void Rest()
    {
        writing = false;
        Monitor.PulseAll(gate);
    }
}
