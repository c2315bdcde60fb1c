using System.Runtime.CompilerServices;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Controls;

/// <summary>
/// The player's controls of one game: what the controls screen edits and <see cref="ControlsFile"/>
/// keeps. The driving actions share one set of keys and pad buttons, so that no key does two of them.
/// </summary>
public sealed partial class PlayerControls
{
    /// <summary>The actions a player can rebind, in the order the controls screen lists them.</summary>
    public static readonly IReadOnlyList<InputAction> DrivingActions =
    [
        InputAction.Accelerate, InputAction.BrakeReverse, InputAction.SteerLeft, InputAction.SteerRight,
        InputAction.Handbrake, InputAction.Reset, InputAction.Camera, InputAction.LookBack, InputAction.Pause, InputAction.Restart,
    ];

    private static readonly ConditionalWeakTable<GameInstance, PlayerControls> PerGame = [];
    private readonly GameInstance _game;

    private PlayerControls(GameInstance game) => _game = game;

    /// <summary>When the on-screen driving controls show (the file's choice; <c>controls.onScreen</c> wins for a run).</summary>
    public OnScreenControlsMode OnScreen { get; set; }

    /// <summary>The player's controls of a game.</summary>
    public static PlayerControls For(GameInstance game) => PerGame.GetValue(game, g => new PlayerControls(g));

    /// <summary>Reads the game's controls from its file: call once as the game starts.</summary>
    public static PlayerControls Load(GameInstance game)
    {
        var controls = For(game);
        ControlsFile.Load(game, controls);
        return controls;
    }

    /// <summary>Whether an action is one the player rebinds.</summary>
    public static bool IsDriving(InputAction action) => DrivingActions.Contains(action);

    /// <summary>The driving action other than <paramref name="action"/> whose keys or button the binding would share, or null.</summary>
    public static InputAction? TakenBy(ActionMap actions, InputAction action, ActionBinding binding)
    {
        foreach (var other in DrivingActions)
        {
            var b = actions.Binding(other);
            if (other != action && (b.Uses(binding.Key) || b.Uses(binding.AltKey) || (binding.Button is { } pad && b.Button == pad)))
            {
                return other;
            }
        }

        return null;
    }

    /// <summary>The name of an action as the controls screen shows it.</summary>
    public static string NameOf(InputAction action) => action switch
    {
        InputAction.Accelerate => "Accelerate",
        InputAction.BrakeReverse => "Brake / reverse",
        InputAction.SteerLeft => "Steer left",
        InputAction.SteerRight => "Steer right",
        InputAction.Handbrake => "Handbrake",
        InputAction.Reset => "Back on the wheels",
        InputAction.Camera => "Camera",
        InputAction.LookBack => "Look back",
        InputAction.Pause => "Pause",
        InputAction.Restart => "Retry",
        _ => action.ToString(),
    };

    /// <summary>Writes the controls to their file.</summary>
    public void Save() => ControlsFile.Save(_game, this);
}
