/*
 * Builds the cloud command, with subcommands that print, replace and export nodes and that link
 * two friends. Each goes through the local Add, which wraps its work in the one OperatorSession,
 * so the work gets a client that is already signed in. The session sets the exit code and reports
 * cloud failures.
 */
using System.CommandLine;

namespace Quillmoor.Tools;

/// <summary>The operator's hands on the live tree.</summary>
public sealed class CloudTool : ITool
{
    public Command Describe()
    {
        var path = new Argument<string>("path") { Description = "Such as MetaData/ServerVer." };
        var json = new Argument<string>("json") { Description = "The new value; null removes." };
        var file = new Argument<FileInfo>("file");
        var first = new Argument<string>("name");
        var second = new Argument<string>("friend");

        var cloud = new Command("cloud", "Reads and writes a cloud as its operator.");
        var session = new OperatorSession(cloud);
        Add(new Command("get", "Prints a node as JSON.") { path },
            (call, client) => call.InvocationConfiguration.Output.WriteLine(Read(client, call.GetRequiredValue(path))));
        Add(new Command("set", "Replaces a node.") { path, json },
            (call, client) => client.Finish(client.Default.Database.Child(call.GetRequiredValue(path)).SetJsonAsync(call.GetRequiredValue(json))));
        // The empty path stands for the root of the tree, so this is the same read as get, only of
        // everything.
        Add(new Command("export", "Writes the whole tree to a JSON file.") { file },
            (call, client) => File.WriteAllText(call.GetRequiredValue(file).FullName, Read(client, "")));
        // Both names are lower-cased before they become keys, so the case typed does not matter.
        Add(new Command("befriend", "Makes two social-network accounts each other's friends.") { first, second },
            (call, client) => Befriend(client, call.GetRequiredValue(first).ToLowerInvariant(), call.GetRequiredValue(second).ToLowerInvariant()));
        return cloud;

        void Add(Command command, Action<ParseResult, CloudClient> work)
        {
            command.SetAction(call => session.Run(call, client => work(call, client)));
            cloud.Subcommands.Add(command);
        }
    }

    /// <summary>
    /// A node without a value prints as null, the same word that set takes to remove one.
    /// </summary>
    private static string Read(CloudClient client, string path) =>
        client.Finish(client.Default.Database.Child(path).GetAsync()).Json ?? "null";

    /// <summary>
    /// Both directions go in one update: ann and bob give ann/bob and bob/ann.
    /// </summary>
    private static void Befriend(CloudClient client, string a, string b) =>
        client.Finish(client.Default.Database.Child("SocialFriends").UpdateAsync([new($"{a}/{b}", true), new($"{b}/{a}", true)]));
}
