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
        foreach (var command in All<ITool>().Select(tool => tool.Describe()).OrderBy(command => command.Name))
        {
            root.Subcommands.Add(command);
        }
        return root;
    }

    /// <summary>One of each class here that implements <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> All<T>() => typeof(Program).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .Select(type => (T)Activator.CreateInstance(type)!);
}
