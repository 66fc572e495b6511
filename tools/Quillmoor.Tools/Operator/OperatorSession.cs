/*
 * Adds the options that choose a cloud to a command, and runs work there as the operator. Open
 * turns the options into an endpoint and a password, Run signs in with them, calls the work and
 * disposes of what it opened. Messages go to the error writer, apart from the command's output.
 * The exit code is 0 for success, 1 when the cloud fails or refuses, and 2 when the cloud or the
 * password was not given.
 */
using System.CommandLine;
using Quillmoor.Server;

namespace Quillmoor.Tools;

/// <summary>The options by which a command names a cloud, and the operator's sign-in there.</summary>
public sealed class OperatorSession
{
    private readonly Option<string> url = new("--cloud")
    {
        Description = $"A server's address; the password is read from {ServerSettings.PasswordVariable}.", Recursive = true,
    };
    private readonly Option<DirectoryInfo> dataFolder = new("--data-dir")
    {
        Description = "A game's data folder, to work on its embedded cloud.", Recursive = true,
    };

    public OperatorSession(Command command)
    {
        // Both options are recursive, so adding them to the parent command lets each of its
        // subcommands take them.
        command.Options.Add(url);
        command.Options.Add(dataFolder.AcceptExistingOnly());
    }

    /// <summary>
    /// Runs <paramref name="work"/> signed in, and gives the exit code. Wait for the cloud with <see cref="CloudClient.Finish(Task)"/>.
    /// </summary>
    public int Run(ParseResult call, Action<CloudClient> work)
    {
        var errors = call.InvocationConfiguration.Error;
        var (endpoint, password) = Open(call, errors);
        if (endpoint is null)
        {
            errors.WriteLine($"Name a cloud with {url.Name} URL or {dataFolder.Name} DIR.");
            return 2;
        }
        // Declared before the client, so it is disposed after it: the embedded cloud outlives its
        // user. For an endpoint that is not disposable this is null, and using does nothing.
        using var embedded = endpoint as IDisposable;
        // Only a remote cloud can get here with an empty password, as an embedded one is given a
        // fresh one by Open.
        if (password == "")
        {
            errors.WriteLine($"Set {ServerSettings.PasswordVariable} to the operator's password of {call.GetValue(url)}.");
            return 2;
        }
        using var client = new CloudClient(endpoint);
        // Sign-in has its own try so that its failures get their own wording, and the work never
        // starts after one.
        try
        {
            client.Finish(client.Default.Auth.SignInAsOperatorAsync(password));
        }
        catch (CloudException failure)
        {
            errors.WriteLine(SignInFailure(failure, call.GetValue(url)));
            return 1;
        }
        try
        {
            work(client);
            return 0;
        }
        catch (CloudException failure)
        {
            // Only cloud failures become an exit code here; other exceptions from the work pass
            // through to the caller.
            errors.WriteLine(failure.Message);
            return 1;
        }
    }

    private static string SignInFailure(CloudException failure, string? address) => failure.Error switch
    {
        CloudError.WrongCredentials => $"The cloud refused the operator's password, read from {ServerSettings.PasswordVariable}.",
        CloudError.TooManyRequests => "Too many sign-ins as the operator failed lately. Try again in a few minutes.",
        CloudError.TimedOut or CloudError.Unreachable => $"The cloud at {address} does not answer ({failure.Error}).",
        _ => $"The operator cannot sign in: {failure.Message}",
    };

    /// <summary>
    /// An absolute address wins when both options are given. A missing or relative one falls
    /// through to the data folder, and without that the endpoint is null.
    /// </summary>
    private (ICloudEndpoint? Endpoint, string Password) Open(ParseResult call, TextWriter errors)
    {
        if (Uri.TryCreate(call.GetValue(url), UriKind.Absolute, out var address))
        {
            var remote = new RemoteCloud(address);
            if (remote.Warning is { } warning)
            {
                errors.WriteLine(warning);
            }
            return (remote, Environment.GetEnvironmentVariable(ServerSettings.PasswordVariable) ?? "");
        }

        // Whoever can open the file is its operator.
        var password = Guid.NewGuid().ToString();
        // The same random password goes into the cloud's options and back to Run, which is how the
        // sign-in matches.
        return call.GetValue(dataFolder) is { } folder
            ? (new EmbeddedCloud(CloudHost.EmbeddedFolder(folder.FullName), new CloudOptions { OperatorPassword = password }), password)
            : (null, password);
    }
}
