using CheckpointDrive.Cli;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Sandbox;
using CheckpointDrive.Scripting;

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
        _ = launch;
        SharedState.ResetForNewGame();
        GameScenes.Register(game);
        SandboxScene.Register(game);
        EffectsDemoScene.Register(game);
    }

    /// <summary>The script commands this build knows.</summary>
    public static ScriptCommandRegistry ScriptCommands() => StandardCommands.CreateRegistry();
}
