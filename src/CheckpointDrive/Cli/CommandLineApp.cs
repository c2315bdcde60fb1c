using System.CommandLine;

namespace CheckpointDrive.Cli;

/// <summary>Parses the command line and runs the game; bad arguments give exit code 2 and a one-line reason.</summary>
internal static class CommandLineApp
{
    /// <summary>Runs with the build's own scenes.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error) =>
        Run(args, output, error, GameSetup.Configure, Environment.GetEnvironmentVariable);

    /// <summary>Runs with the given scene set-up (tests pass a small scene of their own).</summary>
    public static int Run(
        string[] args,
        TextWriter output,
        TextWriter error,
        Action<GameInstance, LaunchOptions> configure,
        Func<string, string?> environment)
    {
        var options = new CommandLineOptions();
        var root = options.CreateRootCommand();
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine($"checkpoint-drive: {parsed.Errors[0].Message}");
            return ExitCodes.BadArguments;
        }

        root.SetAction(result => new Launcher(output, error, configure).Run(LaunchOptions.From(result, options, environment)));
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }
}
