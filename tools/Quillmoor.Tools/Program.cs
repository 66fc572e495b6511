using System.CommandLine;

namespace Quillmoor.Tools;

/// <summary>One subcommand of the tools. Every class that implements this is listed by <c>--help</c>.</summary>
public interface ITool
{
    Command Describe();
}

public static class Program
{
    public static int Main(string[] args) => Commands().Parse(args).Invoke();

    public static RootCommand Commands()
    {
        var root = new RootCommand("The tools of Quillmoor's makers.");
        var commands = typeof(Program).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(ITool)))
            .Select(type => ((ITool)Activator.CreateInstance(type)!).Describe());
        foreach (var command in commands.OrderBy(command => command.Name))
        {
            root.Subcommands.Add(command);
        }
        return root;
    }
}
