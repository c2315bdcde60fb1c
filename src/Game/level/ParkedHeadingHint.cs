using System.Numerics;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Shows "Reverse in" near a parking spot that must be reversed into while the driven vehicle faces the
/// wrong way, so a player who drives in nose first knows why the stage does not end.
/// </summary>
public sealed class ParkedHeadingHint : Component
{
    /// <summary>The hint's text for a spot to be reversed into.</summary>
    public const string ReverseMessage = "Reverse in";

    /// <summary>The hint's text for a spot to be entered some other way than its painted heading or the opposite.</summary>
    public const string LineUpMessage = "Line up with the spot";

    /// <summary>How near the spot's centre the hint starts to show, in metres.</summary>
    public const float NearMetres = 14f;

    private const float CheckEvery = 0.1f;

    private float _sinceCheck = CheckEvery;

    /// <summary>Each stage's layout; element s - 1 is stage s.</summary>
    public IReadOnlyList<StageLayout?> Layouts { get; set; } = [];

    /// <summary>The object that shows the hint; switched on and off.</summary>
    public SceneObject? Hint { get; set; }

    /// <summary>The hint's text for a layout: null when its spot can be entered either way.</summary>
    public static string? MessageFor(StageLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        if (layout.ParkingSpot is not { } spot || layout.ParkedHeading is not { } heading)
        {
            return null;
        }

        return Vector2.Dot(spot.Pose.Forward, heading.Forward) < -0.5f ? ReverseMessage : LineUpMessage;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _sinceCheck += Game.Time.DeltaTime;
        if (_sinceCheck < CheckEvery || Hint is null)
        {
            return;
        }

        _sinceCheck = 0f;
        var show = FacesWrongWayNearSpot();
        if (Hint.ActiveSelf != show)
        {
            Hint.SetActive(show);
        }
    }

    private bool FacesWrongWayNearSpot()
    {
        var stage = MenuManager.StageSelection;
        if (stage < 1 || stage > Layouts.Count || Layouts[stage - 1] is not { ParkingSpot: { } spot, ParkedHeading: not null })
        {
            return false;
        }

        if (CarCollision.OfDrivenVehicle(Game) is not { FinishReached: false } vehicle)
        {
            return false;
        }

        var position = vehicle.Transform.Position;
        var near = Vector2.Distance(new Vector2(position.X, position.Z), spot.Pose.Ground) < NearMetres;
        return near && !vehicle.FacesParkedHeading();
    }
}
