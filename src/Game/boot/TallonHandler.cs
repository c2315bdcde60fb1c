using CheckpointDrive.Engine.Platform;

namespace CheckpointDrive.Game.Boot;

/// <summary>
/// The game's sender to the analytics service kit. The first one created stays for the whole run and
/// survives scene changes; later ones destroy themselves. Events are forwarded only once the kit has
/// reported its dependencies available; until then they are dropped.
/// </summary>
public sealed partial class TallonHandler : Component
{
    /// <summary>The registered sender; senders skip the kit when it is empty.</summary>
    public static TallonHandler? instance;

    private int _enabled;

    /// <summary>True once the kit's dependencies are available and collection is on; never goes back.</summary>
    public bool isTallonEnabled => Volatile.Read(ref _enabled) == 1;

    /// <summary>Forwards one event by name to the kit, only while enabled; otherwise drops it.</summary>
    public void _SendEvents(string _event)
    {
        if (isTallonEnabled)
        {
            LogKitEvent(_event);
        }
    }

    internal static void ResetSharedState() => instance = null;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (instance is not null)
        {
            DestroyObject();
            return;
        }

        instance = this;
        Object.KeepAcrossScenes();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (instance == this)
        {
            InitTallon();
        }
    }

    private void InitTallon()
    {
        var reach = Game.Platform.Reachability;
        if (reach is not (Reachability.CarrierData or Reachability.LocalAreaNetwork))
        {
            return;
        }

        StartDependencyCheck();
    }
}
