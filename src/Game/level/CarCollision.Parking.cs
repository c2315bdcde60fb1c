using System.Numerics;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

// A spot that must be entered a certain way (reversed into, say) counts the vehicle parked only once it
// faces that way on the finish box; it may turn there, so the box is checked while the vehicle stays on it.
public sealed partial class CarCollision
{
    /// <summary>Each stage's layout; element s - 1 is stage s. Only its parking heading is read.</summary>
    public IReadOnlyList<StageLayout?> Layouts { get; set; } = [];

    /// <summary>The way the current stage's spot must be faced in, or null when any way will do.</summary>
    public StageParkedHeading? RequiredHeading
    {
        get
        {
            var stage = MenuManager.StageSelection;
            return stage >= 1 && stage <= Layouts.Count ? Layouts[stage - 1]?.ParkedHeading : null;
        }
    }

    /// <summary>Whether the vehicle faces the way the current stage's spot asks for (always, when it asks for none).</summary>
    public bool FacesParkedHeading()
    {
        var forward = Transform.Forward;
        return RequiredHeading is not { } heading || heading.Allows(new Vector2(forward.X, forward.Z));
    }

    private void StayOnFinish()
    {
        if (_handlerflag && RequiredHeading is not null && FacesParkedHeading())
        {
            Finish();
        }
    }
}
