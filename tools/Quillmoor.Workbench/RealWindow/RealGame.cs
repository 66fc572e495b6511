namespace Quillmoor.Workbench;

/// <summary>The shipped program in a real window, played with a real pointer. Points are window pixels from the top left.</summary>
/// <param name="program">Where the program is, such as in a published folder.</param>
/// <param name="folder">The working folder that it starts in.</param>
/// <param name="environment">Variables that it gets besides those of the tests.</param>
public sealed class RealGame(VirtualDesktop desktop, string program, string folder, string[] arguments,
    IReadOnlyDictionary<string, string>? environment = null)
    : ChildProcess(program, desktop.Name, folder, arguments, environment)
{
    private Dictionary<string, int>? origin;

    /// <summary>The program built beside the tests.</summary>
    public RealGame(VirtualDesktop desktop, params string[] arguments)
        : this(desktop, Program, Environment.CurrentDirectory, arguments)
    {
    }

    public static string Program => Path.Combine(AppContext.BaseDirectory, "Quillmoor.Desktop");

    /// <summary>The id of the window titled "Quillmoor", once it has opened.</summary>
    public string Window => field ??= FindWindow();

    public Bitmap Capture()
    {
        // The pointer is the one thing whose place xdotool reports without the window frame's offset.
        var size = Numbers(desktop.Do("getwindowgeometry", "--shell", Window));
        var corner = origin ??= Numbers(desktop.Do("mousemove", "--window", Window, 0, 0, "getmouselocation", "--shell"));
        return desktop.Capture(corner["X"], corner["Y"], size["WIDTH"], size["HEIGHT"]);
    }

    public void PointAt(Vector2 point) => desktop.Do("mousemove", "--window", Window, (int)point.X, (int)point.Y);

    public void Click(Vector2 point)
    {
        PointAt(point);
        desktop.Do("click", 1);
    }

    /// <summary>Holds the button down from the first point to the last, gliding through the others a frame or two at each step.</summary>
    public void Drag(params Vector2[] points)
    {
        const int StepsBetween = 6;
        var step = TimeSpan.FromMilliseconds(25);
        PointAt(points[0]);
        desktop.Do("mousedown", 1);
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            for (var along = 1; along <= StepsBetween; along++)
            {
                PointAt(Vector2.Lerp(from, to, (float)along / StepsBetween));
                Thread.Sleep(step);
            }
        }
        desktop.Do("mouseup", 1);
    }

    public void Resize(int width, int height)
    {
        desktop.Do("windowmove", Window, 0, 0, "windowsize", Window, width, height);
        VirtualDesktop.WaitUntil(() => desktop.Do("getwindowgeometry", Window).Contains($"{width}x{height}"), "the window to resize");
        origin = null;
    }

    public void Minimise() => desktop.Do("windowminimize", "--sync", Window);

    public void Restore() => desktop.Do("windowactivate", "--sync", Window);

    /// <summary>Asks as the title bar's button would.</summary>
    public void Close() => desktop.Do("windowactivate", "--sync", Window, "key", "--window", 0, "alt+F4");

    /// <summary>Destroys the window under the program, as some window managers do when it is closed.</summary>
    public void Destroy() => desktop.Do("windowclose", Window);

    private static Dictionary<string, int> Numbers(string lines) =>
        lines.Split('\n').Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));

    private string FindWindow()
    {
        var found = "";
        VirtualDesktop.WaitUntil(
            () => HasExited || (found = desktop.Do("search", "--all", "--onlyvisible", "--pid", Id, "--name", "^Quillmoor$")) != "", "the window to open");
        return HasExited ? throw new InvalidOperationException($"The game ended: {string.Join('\n', Errors)}") : found;
    }
}
