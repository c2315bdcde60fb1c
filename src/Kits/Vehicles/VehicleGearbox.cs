namespace CheckpointDrive.Kits.Vehicles;

/// <summary>
/// An automatic gearbox read from the road speed: the forward speeds up to the top speed are shared out among
/// the gears, and a gear is kept a little below its band's lower edge so that a speed hovering at a change
/// does not shift back and forth every frame. It drives no wheel: the engine note and the gauges follow it.
/// </summary>
public sealed class VehicleGearbox
{
    /// <summary>The gear shown while reversing.</summary>
    public const int Reverse = -1;

    /// <summary>The gear shown while standing with no pedal pressed.</summary>
    public const int Neutral = 0;

    /// <summary>Share of a gear's band the speed must fall below its lower edge before shifting down.</summary>
    public const float DownShiftMargin = 0.35f;

    private const float MovingSpeed = 0.5f;

    /// <summary>The gear engaged: <see cref="Reverse"/>, <see cref="Neutral"/> or 1 and up.</summary>
    public int Gear { get; private set; }

    /// <summary>How far the engine has come through the engaged gear's band, 0 (bottom) to 1 (top).</summary>
    public float Revs { get; private set; }

    /// <summary>How many times the gear has changed between forward gears since the vehicle was made.</summary>
    public int Shifts { get; private set; }

    /// <summary>Chooses the gear for a forward speed (metres a second, negative reversing) and a throttle (-1..1).</summary>
    public void Update(float forwardSpeed, float throttle, float topSpeed, int gearCount)
    {
        if (gearCount <= 0 || topSpeed <= 0f)
        {
            Gear = Neutral;
            Revs = 0f;
            return;
        }

        if (forwardSpeed < -MovingSpeed || (forwardSpeed <= MovingSpeed && throttle < 0f))
        {
            Gear = Reverse;
            Revs = Math.Clamp(-forwardSpeed / topSpeed * gearCount, 0f, 1f);
            return;
        }

        if (forwardSpeed <= MovingSpeed && throttle <= 0f)
        {
            Gear = Neutral;
            Revs = 0f;
            return;
        }

        var band = topSpeed / gearCount;
        var wanted = Math.Clamp((int)(forwardSpeed / band) + 1, 1, gearCount);
        var gear = Gear < 1 ? wanted : Gear;
        if (wanted > gear)
        {
            gear = wanted;
        }
        else if (forwardSpeed < ((gear - 1 - DownShiftMargin) * band))
        {
            gear = wanted;
        }

        if (Gear >= 1 && gear != Gear)
        {
            Shifts++;
        }

        Gear = gear;
        Revs = Math.Clamp((forwardSpeed - ((gear - 1) * band)) / band, 0f, 1f);
    }
}
