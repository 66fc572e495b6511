using System.CommandLine;
using System.Runtime.Serialization;
using System.Text.Json;

namespace Quillmoor.Tools;

/// <summary>A tool cannot go on, for a reason that its user can mend.</summary>
public sealed class ToolException(string message) : Exception(message);

/// <summary>Runs a tool's work inside an empty game, whose log is the tool's output.</summary>
public static class ToolRun
{
    /// <summary>Gives a command its work. The exit code is 1 when that meets a file or a value that it cannot use.</summary>
    public static Command Doing(this Command command, Action<ParseResult> work)
    {
        command.SetAction(call => Run(call, () => work(call)));
        return command;
    }

    public static int Run(ParseResult call, Action work, int seed = 0)
    {
        var (output, errors) = (call.InvocationConfiguration.Output, call.InvocationConfiguration.Error);
        var folder = Directory.CreateTempSubdirectory("quillmoor-");
        var outer = Runtime.Existing;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions(folder.FullName, TimeProvider.System, seed)
            {
                Log = entry => (entry.Severity == Severity.Info ? output : errors).WriteLine(entry.Message),
            });
            new Node(nameof(GameControl)).Add<GameControl>();
            work();
            return 0;
        }
        catch (Exception failure) when (failure is ToolException or JsonException or SerializationException || Disk.IsFileFailure(failure))
        {
            errors.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            outer?.MakeCurrent();
            folder.Delete(recursive: true);
        }
    }
}
