using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Sparks spray from where the vehicle's body grinds along a wall, a barrier or a parked car, for as long as it
/// grinds fast enough; once it leaves the wall the last sparks fall and the spray goes out.
/// </summary>
public sealed class ScrapeSparks : Component
{
    /// <summary>Speed along the wall, in metres a second, from which the grinding throws sparks.</summary>
    public const float LeastSpeed = 2f;

    private VehicleController? _vehicle;

    /// <summary>The looping spray moved to the contact; it is this vehicle's own.</summary>
    public ParticleBurst? Sparks;

    /// <summary>Whether the spray is throwing new sparks now.</summary>
    public bool IsSpraying => Sparks is { Loop: true } burst && burst.Object.ActiveSelf;

    /// <inheritdoc />
    protected override void OnStart() => _vehicle = GetComponent<VehicleController>();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_vehicle is null || Sparks is null)
        {
            return;
        }

        if (_vehicle.ScrapeSpeed >= LeastSpeed && !_vehicle.IsKinematic)
        {
            Spray(Sparks, _vehicle);
        }
        else
        {
            Stop(Sparks);
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (Sparks is not null)
        {
            Sparks.Loop = false;
            Sparks.Object.SetActive(false);
        }
    }

    private static void Spray(ParticleBurst sparks, VehicleController vehicle)
    {
        sparks.Transform.Position = vehicle.ScrapePoint;
        sparks.Loop = true;
        if (!sparks.Object.ActiveSelf)
        {
            sparks.Object.SetActive(true);
        }
    }

    // No new sparks, and the spray is switched off only once those in the air have fallen.
    private static void Stop(ParticleBurst sparks)
    {
        sparks.Loop = false;
        if (sparks.Object.ActiveSelf && sparks.AliveCount == 0)
        {
            sparks.Object.SetActive(false);
        }
    }
}
