/*
 * Builds the save command with its download and upload subcommands. The local Add runs each inside
 * an OperatorSession and gives it a PlayerDataReader made for that call from the signed-in client
 * and the preview option. File access goes through SaveFile, cloud access through the reader.
 */
using System.CommandLine;

namespace Quillmoor.Tools;

/// <summary>For looking into one player's trouble, and mending it.</summary>
public sealed class SaveTool : ITool
{
    public Command Describe()
    {
        var file = new Argument<FileInfo>("file") { Description = "The save on this machine." };
        var code = new Option<string>("--code") { Description = "The player's invite code." };
        var user = new Option<string>("--user") { Description = "The player's user id." };
        var preview = new Option<bool>("--preview") { Description = "Work on the saves of preview builds.", Recursive = true };
        var save = new Command("save", "Downloads and uploads single players' saves, as the cloud's operator.") { preview };
        var session = new OperatorSession(save);

        var download = new Command("download", "Writes a player's cloud save to a file.") { file, code, user };
        download.Validators.Add(call =>
        {
            // Equal when both options are missing or both are given, and either is an error;
            // exactly one makes the two sides differ.
            if (call.GetValue(code) is null == call.GetValue(user) is null)
            {
                call.AddError($"Name the player with either {code.Name} or {user.Name}.");
            }
        });
        // The save is fetched before Write is called, so a failed download leaves an existing file
        // untouched. The validator guarantees a user id when there is no code.
        Add(download, (call, reader) => SaveFile.Write(
            call.GetRequiredValue(file),
            call.GetValue(code) is { } inviteCode ? reader.Search(inviteCode) : reader.ReadDataFromUserId(call.GetValue(user)!)));
        Add(new Command("upload", "Checks a save and makes it the cloud save of the player whose id it holds.") { file },
            (call, reader) => reader.Upload(SaveFile.Read(call.GetRequiredValue(file))));
        return save;

        void Add(Command command, Action<ParseResult, PlayerDataReader> work)
        {
            command.SetAction(call =>
            {
                // Stays 0 if the sign-in fails, since the work is then never run.
                int outcome = 0;
                int signIn = session.Run(call, client =>
                    outcome = ToolRun.Run(call, () => work(call, new PlayerDataReader(client, call.GetValue(preview)))));
                // Two results become one exit code, the larger: a missing password gives 2 and 0,
                // hence 2, while work that fails after a good sign-in still shows through the
                // session's 0.
                return Math.Max(signIn, outcome);
            });
            save.Subcommands.Add(command);
        }
    }
}
