using System.Runtime.CompilerServices;

namespace CheckpointDrive.Kits.Shared;

/// <summary>
/// The one place on a game's screen where a full-screen ad can be, shared by every ad kit: a second
/// ad, from either kit, over one already up would hide its close button and leave the player stuck.
/// </summary>
internal sealed class FullScreenSlot
{
    private static readonly ConditionalWeakTable<GameInstance, FullScreenSlot> PerGame = [];
    private readonly object _gate = new();
    private string? _holder;

    public static FullScreenSlot For(GameInstance game) => PerGame.GetValue(game, static _ => new FullScreenSlot());

    /// <summary>Takes the slot for a kit; false, with the kit holding it, when another ad is up.</summary>
    public bool TryTake(string kit, out string? holder)
    {
        lock (_gate)
        {
            holder = _holder;
            if (_holder is not null)
            {
                return false;
            }

            _holder = kit;
            return true;
        }
    }

    /// <summary>Frees the slot when the kit holding it has taken its ad down.</summary>
    public void Release(string kit)
    {
        lock (_gate)
        {
            if (_holder == kit)
            {
                _holder = null;
            }
        }
    }
}
