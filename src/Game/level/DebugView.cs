using System.Runtime.CompilerServices;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The debug view of a game instance, toggled by F4: it shows the level's marker nodes, which normal play
/// never draws. The first caller in a frame reads the key, so every node agrees on the state.
/// </summary>
public sealed class DebugView
{
    private static readonly ConditionalWeakTable<GameInstance, DebugView> PerGame = [];
    private long _frameSeen = -1;

    /// <summary>Whether the debug view is on.</summary>
    public bool Visible { get; set; }

    /// <summary>The debug view of a game instance, brought up to date with this frame's F4 press.</summary>
    public static DebugView For(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var view = PerGame.GetValue(game, _ => new DebugView());
        var frame = game.Time.FrameCount;
        if (view._frameSeen != frame)
        {
            view._frameSeen = frame;
            if (game.Input.Pressed(Key.F4))
            {
                view.Visible = !view.Visible;
            }
        }

        return view;
    }
}
