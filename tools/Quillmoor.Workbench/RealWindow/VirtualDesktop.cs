using System.Buffers.Binary;
using System.Diagnostics;

namespace Quillmoor.Workbench;

/// <summary>An X screen of its own, with a window manager and a pointer, on which the real program can run. Linux only.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillmoor-screen-");
    private readonly ChildProcess server;
    private readonly ChildProcess manager;

    public VirtualDesktop(int width = 1600, int height = 1100)
    {
        server = new ChildProcess("Xvfb", null, "-displayfd", "1", "-noreset", "-nolisten", "tcp", "-fbdir", folder.FullName, "-screen", "0", $"{width}x{height}x24");
        WaitUntil(() => server.Output.Length > 0, "the X server to start");
        Name = ":" + server.Output[0];
        // The first key that xdotool presses moves the server to a keyboard of its own, and a window manager that hears of new
        // keys lets go of its shortcuts and takes them again: an alt+F4 in that moment reaches the window as a plain key, and
        // the close is lost. Pressed once before the manager starts, the keyboard never changes under it.
        Do("key", "shift");
        manager = new ChildProcess("openbox", Name, "--sm-disable");
        WaitUntil(() => Do("get_num_desktops") != "", "the window manager to start");
    }

    /// <summary>The value of <c>DISPLAY</c>.</summary>
    public string Name { get; }

    /// <summary>Polls in real time, patiently enough for a busy machine.</summary>
    public static void WaitUntil(Func<bool> condition, string what, double seconds = 90)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > seconds)
            {
                throw new TimeoutException($"Waited in vain for {what}.");
            }
            Thread.Sleep(50);
        }
    }

    /// <summary>Runs xdotool and gives what it printed.</summary>
    public string Do(params object[] arguments)
    {
        using var tool = new ChildProcess("xdotool", Name, [.. arguments.Select(argument => $"{argument}")]);
        tool.WaitForExit();
        return string.Join('\n', tool.Output);
    }

    /// <summary>Copies a rectangle out of the screen's memory, which the server keeps in a file in the XWD format.</summary>
    public Bitmap Capture(int left, int top, int width, int height)
    {
        const int RowLengthField = 12, ColorCountField = 19, ColorLength = 12;
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var start = Field(0) + Field(ColorCountField) * ColorLength;
        var picture = new Bitmap(width, height);
        for (var i = 0; i < width * height; i++)
        {
            var from = start + (top + i / width) * Field(RowLengthField) + (left + i % width) * 4;
            ReadOnlySpan<byte> pixel = [dump[from + 2], dump[from + 1], dump[from], byte.MaxValue];
            pixel.CopyTo(picture.Pixels.AsSpan(i * 4));
        }
        return picture;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        manager.Dispose();
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
