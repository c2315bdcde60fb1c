using CheckpointDrive.Engine.Audio;

namespace CheckpointDrive.Kits.Vehicles;

/// <summary>
/// The sounds of a <see cref="VehicleController"/> on the same object: an engine note that rises with speed
/// and throttle, a squeal while the tyres slide and a bump on collisions. Everything plays through the
/// engine's audio sources, so the listener volume mutes it.
/// </summary>
public sealed class VehicleAudio : Component
{
    private const float SquealFromSlide = 2.5f;
    private const float SquealFullSlide = 7f;
    private const float BumpMinSpeed = 1.5f;
    private const float BumpGap = 0.15f;
    private const float ShiftDipSeconds = 0.18f;
    private VehicleController? _vehicle;
    private AudioSource? _engine;
    private AudioSource? _squeal;
    private AudioSource? _bumps;
    private AudioSource? _scrape;
    private AudioSource? _reverseBeep;
    private int _shifts;
    private float _shiftDip;
    private AudioClip? _bumpClip;
    private float _lastBump = float.NegativeInfinity;

    /// <summary>The engine source (created with the component).</summary>
    public AudioSource? Engine => _engine;

    /// <summary>The tyre-squeal source.</summary>
    public AudioSource? Squeal => _squeal;

    /// <summary>The source that plays collision bumps.</summary>
    public AudioSource? Bumps => _bumps;

    /// <summary>The source of the scrape heard while the body slides along a wall.</summary>
    public AudioSource? Scrape => _scrape;

    /// <summary>The source of the reversing beep; null unless <see cref="BeepsInReverse"/> was set.</summary>
    public AudioSource? ReverseBeep => _reverseBeep;

    /// <summary>Whether the vehicle beeps while it backs (a truck).</summary>
    public bool BeepsInReverse
    {
        get => _reverseBeep is not null;
        set
        {
            if (value && _reverseBeep is null && _vehicle is not null)
            {
                _reverseBeep = Source("ReverseBeepSound", VehicleSounds.ReverseBeepLoop());
            }
        }
    }

    /// <summary>Lowest engine pitch (idle).</summary>
    public float IdlePitch { get; set; } = 0.7f;

    /// <summary>Engine pitch at the top of a gear's band.</summary>
    public float TopPitch { get; set; } = 2.1f;

    /// <summary>Gives the engine a note of its own: the loop's base frequency in hertz (a truck low, a small car high).</summary>
    public void SetEngineNote(float baseHz)
    {
        if (_engine is not null)
        {
            _engine.Clip = VehicleSounds.EngineLoop(baseHz);
            _engine.Play();
        }
    }

    /// <summary>
    /// The engine's pitch: with a gearbox it climbs through each gear's band and falls back at every change
    /// up, so the shifts are heard; without one it follows the road speed. The throttle lifts it a little.
    /// </summary>
    public static float EnginePitch(float idle, float top, int gear, float revs, float speedShare, float throttle)
    {
        var share = gear switch
        {
            >= 1 => 0.3f + (0.7f * revs),
            0 => speedShare,
            _ => revs,
        };
        return idle + ((top - idle) * Math.Clamp(share, 0f, 1f)) + (0.15f * MathF.Abs(throttle));
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _vehicle = GetComponent<VehicleController>();
        if (_vehicle is null)
        {
            Game.Log.Warning($"VehicleAudio on {Object.Path}: no VehicleController on the same object; it stays silent");
            return;
        }

        _engine = Source("EngineSound", VehicleSounds.EngineLoop());
        _squeal = Source("TyreSound", VehicleSounds.SquealLoop());
        _bumps = Source("BumpSound", null);
        _scrape = Source("ScrapeSound", VehicleSounds.ScrapeLoop());
        _bumpClip = VehicleSounds.Bump();
        _vehicle.Bumped += OnBumped;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_vehicle is null || _engine is null || _squeal is null)
        {
            return;
        }

        var h = _vehicle.Handling;
        var speedShare = h.TopSpeed > 0f ? Math.Clamp(MathF.Abs(_vehicle.ForwardSpeed) / h.TopSpeed, 0f, 1f) : 0f;
        var throttle = MathF.Abs(_vehicle.Input.Throttle);
        var box = _vehicle.Gearbox;
        var geared = h.GearCount > 0;
        _engine.Pitch = EnginePitch(IdlePitch, TopPitch, geared ? box.Gear : 0, box.Revs, speedShare, throttle);
        if (box.Shifts != _shifts)
        {
            _shifts = box.Shifts;
            _shiftDip = ShiftDipSeconds;
        }

        // The throttle lifts off for a moment at a change of gear.
        _shiftDip = MathF.Max(0f, _shiftDip - Game.Time.DeltaTime);
        var dip = _shiftDip > 0f ? 0.45f : 1f;
        _engine.Volume = (0.25f + (0.35f * throttle * dip)) + (0.1f * speedShare);
        _reverseBeep?.Volume = box.Gear == VehicleGearbox.Reverse && _vehicle.ForwardSpeed < -0.2f ? 0.45f : 0f;
        var slide = _vehicle.GroundedWheels > 0 ? _vehicle.Slide : 0f;
        _squeal.Volume = Math.Clamp((slide - SquealFromSlide) / (SquealFullSlide - SquealFromSlide), 0f, 1f) * 0.6f;
        _scrape?.Volume = ScrapeLoudness(_vehicle.ScrapeSpeed);
    }

    /// <summary>How loud a bump is, 0..1, for the change of speed (metres a second) the hit made: louder the harder.</summary>
    public static float BumpLoudness(float speed) => Math.Clamp(speed / 8f, 0.2f, 1f);

    /// <summary>The pitch of a bump: a light tap rings higher, a heavy crash thuds lower.</summary>
    public static float BumpPitch(float speed) => Math.Clamp(1.3f - (speed / 16f), 0.6f, 1.3f);

    /// <summary>How loud the scrape is, 0..1, for the speed the body slides along a wall at.</summary>
    public static float ScrapeLoudness(float speed) => Math.Clamp((speed - 1f) / 12f, 0f, 0.7f);

    private AudioSource Source(string name, AudioClip? loop)
    {
        var holder = Object.CreateChild(name);
        var source = holder.AddComponent<AudioSource>();
        if (loop is not null)
        {
            source.Loop = true;
            source.Clip = loop;
            source.PlayOnEnable = true;
            source.Volume = name is "TyreSound" or "ScrapeSound" or "ReverseBeepSound" ? 0f : 0.3f;
            source.Play();
        }

        return source;
    }

    private void OnBumped(float impulse)
    {
        if (_vehicle is null || _bumps is null || !IsActiveAndEnabled)
        {
            return;
        }

        var speed = impulse / MathF.Max(1f, _vehicle.Handling.Mass);
        var now = Game.Time.Time;
        if (speed < BumpMinSpeed || now - _lastBump < BumpGap)
        {
            return;
        }

        _lastBump = now;
        _bumps.Pitch = BumpPitch(speed);
        _bumps.PlayOneShot(_bumpClip, BumpLoudness(speed));
    }
}
