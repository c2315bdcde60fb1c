using CheckpointDrive.Cli;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Sandbox;
using CheckpointDrive.Scripting;
using CheckpointDrive.Scripting.Commands;

namespace CheckpointDrive;

/// <summary>
/// Where the build's content is wired in: the scenes in build order with their templates, the
/// script commands, and what the game's own command-line options do.
/// </summary>
internal static class GameSetup
{
    /// <summary>Registers the scenes and templates of a new game instance, after the game's shared state is reset.</summary>
    public static void Configure(GameInstance game, LaunchOptions launch)
    {
        ArgumentNullException.ThrowIfNull(game);
        SharedState.ResetForNewGame();
        GameScenes.Register(game);
        SandboxScene.Register(game);
        EffectsDemoScene.Register(game);
        DirectStart.Prepare(game, StartScene(launch));
        if (launch.Get(launch.Options.Stage) is { } stage)
        {
            StageLaunch.Choose(game, stage, launch.Get(launch.Options.Vehicle) ?? 1);
        }
    }

    /// <summary>The scene the run starts in when the command line names one; null for the first in the build.</summary>
    private static string? StartScene(LaunchOptions launch) =>
        launch.BenchmarkScene ?? launch.Scene ?? (launch.AutoplayStages.Count > 0 ? StageLaunch.DrivingScene : null);

    /// <summary>The script commands this build knows.</summary>
    public static ScriptCommandRegistry ScriptCommands() => StandardCommands.CreateRegistry()
        .Add("autopilot", "autopilot on|off", ParseAutopilot);

    private static AutopilotStep ParseAutopilot(ScriptArgs a)
    {
        a.Expect(1, 1, "autopilot on|off");
        return a.Text(0) switch
        {
            "on" => new AutopilotStep(on: true),
            "off" => new AutopilotStep(on: false),
            var other => throw new ScriptParseException($"autopilot: '{other}' is neither on nor off"),
        };
    }
}
