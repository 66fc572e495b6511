namespace Quillmoor.Platform;

/// <summary>
/// Writes files off the main thread, one at a time. A file asked for twice while the writer is busy is written once, with its
/// newest content. A failure ends the run; what is left is tried again with the next request, and when the game quits.
/// </summary>
public sealed class FileWriteQueue : IDisposable
{
    private readonly Runtime runtime = Runtime.Current;
    private readonly object gate = new();
    private readonly List<(string Path, byte[] Bytes)> waiting = [];
    private bool writing;

    public FileWriteQueue() => runtime.Quitting += Finish;

    /// <summary>Raised on the main thread.</summary>
    public event Action? Failed;

    public bool IsWriting => Volatile.Read(ref writing);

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
        try
        {
            while (Next() is { } file)
            {
                disk.WriteAtomically(file.Path, file.Bytes);
                lock (gate)
                    waiting.Remove(file); // Finds nothing when newer bytes have taken its place.
            }
        }
        catch (Exception failure)
        {
            Journal.Error(failure);
            runtime.MainThread.Post(() => Failed?.Invoke());
            lock (gate)
                Rest();
        }
    }

    private (string Path, byte[] Bytes)? Next()
    {
        lock (gate)
        {
            if (waiting.Count > 0)
                return waiting[0];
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
