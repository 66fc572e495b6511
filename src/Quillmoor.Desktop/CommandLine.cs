/*
 * Turns the command line into an Arguments record and hands it to the play callback. Run declares
 * the options, parses, and throws a StartupException for the first parse error; otherwise it
 * invokes the command, whose action converts the texts with the Parse methods and then calls play.
 * Asking for help prints it and skips that action. Options left out become defaults or null.
 */
using System.CommandLine;
using Quillmoor.Boot;
using Quillmoor.Online;

namespace Quillmoor.Desktop;

/// <param name="Size">None lets the window fit itself to the desktop.</param>
internal sealed record Arguments(string DataFolder, (int Width, int Height)? Size, LaunchOptions Launch);

internal static class CommandLine
{
    private const int LargestSide = 8192;

    /// <summary>Plays with the parsed arguments, or prints the help.</summary>
    public static int Run(string[] args, Action<Arguments> play)
    {
        var folder = Text("--data-dir", "DIR", "Keep the farm, the settings and the log in this folder.");
        var size = Text("--size", "WxH", "The window's size, from 960x540.");
        var cloud = Text("--cloud", "URL", "Play with others through this server.");
        var invite = Text("--invite", "LINK", "Open a friend's invitation.");
        var scene = Text("--scene", "NAME", "The scene that the loading screen leads to.");
        var timeServer = Text("--time-server", "HOST[:PORT]", $"Correct the clock of live events by this time server, not {LaunchOptions.PublicTimeServer}.");
        var development = Once(new Option<bool>("--dev") { Description = "Run in the development environment." });
        var command = new RootCommand("Quillmoor, a farm-building game.") { folder, size, cloud, timeServer, development, invite, scene };
        // Only registered here: it runs inside Invoke below, once parsing has found no errors, so
        // a bad size, host or address throws from there.
        command.SetAction(line =>
        {
            var (timeHost, timePort) = line.GetValue(timeServer) is { } server
                ? ParseHost(server)
                : (LaunchOptions.PublicTimeServer, NtpConnection.DefaultPort);
            play(new Arguments(
            line.GetValue(folder) ?? DataFolder.Default,
            line.GetValue(size) is { } sizeText ? ParseSize(sizeText) : null,
            new LaunchOptions
            {
                CloudUrl = line.GetValue(cloud) is { } url ? ParseUrl(url) : null,
                Dev = line.GetValue(development),
                InviteLink = line.GetValue(invite),
                Scene = line.GetValue(scene) ?? SceneNames.Farm,
                TimeServer = timeHost,
                TimeServerPort = timePort,
            }));
        });

        var parsed = command.Parse(args);
        // The library's default handler is off so that a StartupException from the action, or a
        // failure in play, reaches Run's caller instead of being printed and turned into an exit
        // code.
        return parsed.Errors is [var error, ..]
            ? throw new StartupException($"{error.Message} Try --help.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static Option<string> Text(string name, string value, string description) => Once(new Option<string>(name) { HelpName = value, Description = description });

    /// <summary>Refuses an option given twice, which would otherwise hide a second one left without its value.</summary>
    private static Option<T> Once<T>(Option<T> option)
    {
        // Counts how often the option's name appears, so --dev --dev has a count of 2 and is
        // refused, while an option given once passes.
        option.Validators.Add(result =>
        {
            if (result.IdentifierTokenCount > 1)
            {
                result.AddError($"{option.Name} is given more than once.");
            }
        });
        return option;
    }

    /// <summary>
    /// 1280x720 gives (1280, 720). Text that splits into one part or three, such as 1280x720x2,
    /// fails the list pattern, and the limits themselves are allowed sizes.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        text.Split('x', 'X') is [var across, var down] && int.TryParse(across, out var width) && int.TryParse(down, out var height)
        && width is >= GameWindow.LeastWidth and <= LargestSide && height is >= GameWindow.LeastHeight and <= LargestSide
            ? (width, height)
            : throw new StartupException($"--size takes a width and a height from 960x540 to {LargestSide}x{LargestSide}, not \"{text}\".");

    /// <summary>
    /// A host alone gets the default port. A second colon makes three parts and is refused, as are
    /// an empty host, port 0 and port 65536.
    /// </summary>
    private static (string Host, int Port) ParseHost(string text) => text.Split(':') switch
    {
        [var host] when host.Length > 0 => (host, NtpConnection.DefaultPort),
        [var host, var port] when host.Length > 0 && int.TryParse(port, out var number) && number is > 0 and <= ushort.MaxValue => (host, number),
        _ => throw new StartupException($"--time-server takes a host and perhaps a port, as HOST:PORT, not \"{text}\"."),
    };

    /// <summary>
    /// A bare host name is not an absolute address and is refused. Uri gives the scheme in lower
    /// case, so one typed in capitals passes.
    /// </summary>
    private static Uri ParseUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
            ? url
            : throw new StartupException($"--cloud takes an http or https address, not \"{text}\".");
}
