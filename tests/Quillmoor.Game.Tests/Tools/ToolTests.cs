/*
 * Gives each test a fresh folder, helpers that put texts and saves into it, and a way to run a
 * command inside the test process. xUnit makes a new instance for each test, so no two share
 * files, and Dispose removes the folder with all that the commands wrote.
 */
using System.CommandLine;

namespace Quillmoor.Game.Tests.Tools;

/// <summary>Runs the tools from their command lines, in a folder of their own.</summary>
public abstract class ToolTests : IDisposable
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory("quillmoor-").FullName;

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Checks the exit code, and gives all that was printed.</summary>
    protected static string Run(int exitCode, params string[] arguments)
    {
        // Both streams go to one writer, so messages and errors are found alike. With the default
        // handler off, an exception in a command reaches the test instead of turning into an exit
        // code.
        var output = new StringWriter();
        int actual = Quillmoor.Tools.Program.Commands().Parse(arguments)
            .Invoke(new InvocationConfiguration { Output = output, Error = output, EnableDefaultExceptionHandler = false });
        Assert.True(actual == exitCode, $"Exit code {actual}: {output}");
        return output.ToString();
    }

    protected string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>
    /// Returns the full path, so that a call can stand directly among a command's arguments.
    /// </summary>
    protected string Write(string name, string text)
    {
        File.WriteAllText(PathOf(name), text);
        return PathOf(name);
    }

    /// <summary>
    /// Writes a level 12 farm in the game's save format; the change sets fields such as the user id
    /// before it is written.
    /// </summary>
    protected string WriteSave(string name, Action<PlayerData>? change = null)
    {
        File.WriteAllBytes(PathOf(name), SaveFormat.Write(PreparedFarms.AtLevel(12, PathOf("device"), new VirtualClock(), change)));
        return PathOf(name);
    }
}
