using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quillmoor.Workbench;

/// <summary>A program whose output is kept, and which does not outlive this object.</summary>
public class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();
    private readonly Process process = new();

    /// <param name="display">The X screen that it may use, if any. It never gets a sound device.</param>
    public ChildProcess(string program, string? display, params string[] arguments)
        : this(program, display, Environment.CurrentDirectory, arguments)
    {
    }

    /// <param name="folder">The working folder that it starts in.</param>
    /// <param name="environment">Variables that it gets besides those of this process.</param>
    public ChildProcess(string program, string? display, string folder, string[] arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        process.StartInfo = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        process.StartInfo.Environment["DISPLAY"] = display;
        process.StartInfo.Environment.Remove("WAYLAND_DISPLAY");
        process.StartInfo.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        process.StartInfo.Environment["LANG"] = process.StartInfo.Environment["LC_ALL"] = "C.UTF-8";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            process.StartInfo.Environment[name] = value;
        }
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public string[] Output => [.. output];
    public string[] Errors => [.. errors];

    /// <returns>The exit code.</returns>
    public int WaitForExit(TimeSpan? patience = null)
    {
        if (!process.WaitForExit(patience ?? Patience))
        {
            throw new TimeoutException($"{process.StartInfo.FileName} did not end.");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Sends SIGTERM.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("sh", ["-c", $"kill -TERM {Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Sends SIGKILL.</summary>
    public void Kill() => process.Kill();

    /// <summary>The processor time that it uses over the next <paramref name="span"/>.</summary>
    public TimeSpan WorkDuring(TimeSpan span)
    {
        var before = process.TotalProcessorTime;
        Thread.Sleep(span);
        process.Refresh();
        return process.TotalProcessorTime - before;
    }

    /// <summary>Kills it without warning, if it still runs.</summary>
    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        GC.SuppressFinalize(this);
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line != null)
        {
            lines.Enqueue(line);
        }
    }
}
