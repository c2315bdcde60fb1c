using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Bursts of glowing sparks drawn as one mesh: with a rise speed, shells climb from random points of the
/// launch area and burst into spheres of coloured sparks that fall, slow down and shrink (fireworks);
/// without one, the sparks burst where the object is (splashes). Runs while its object is shown.
/// </summary>
public sealed partial class ParticleBurst : Component
{
    /// <summary>Spark colours; each shell takes one.</summary>
    public Color[] Colors = [new(1f, 0.35f, 0.3f), new(1f, 0.85f, 0.3f), new(0.4f, 0.8f, 1f), new(0.55f, 1f, 0.45f), new(1f, 0.5f, 1f)];

    /// <summary>Sparks in one shell.</summary>
    public int SparksPerShell = 56;

    /// <summary>Shells alive at the same time at most.</summary>
    public int Shells = 5;

    /// <summary>Seconds between two shells.</summary>
    public float ShellInterval = 0.4f;

    /// <summary>Metres a second a shell climbs; 0 bursts at once.</summary>
    public float RiseSpeed = 16f;

    /// <summary>Seconds a shell climbs before it bursts.</summary>
    public float RiseTime = 1.1f;

    /// <summary>Metres a second the sparks leave the burst with.</summary>
    public float SparkSpeed = 9f;

    /// <summary>Downward pull on the sparks, metres a second squared.</summary>
    public float Gravity = 5f;

    /// <summary>How fast the sparks slow down, per second.</summary>
    public float Drag = 1.4f;

    /// <summary>Seconds a spark lives.</summary>
    public float Lifetime = 1.7f;

    /// <summary>Radius of a fresh spark in metres.</summary>
    public float SparkSize = 0.22f;

    /// <summary>Half extents of the launch area around the object, in metres.</summary>
    public Vector3 Spread = new(14f, 0f, 14f);

    /// <summary>Whether new shells keep coming; otherwise one volley of <see cref="Shells"/> shells.</summary>
    public bool Loop = true;

    private Spark[] _sparks = [];
    private Mesh? _mesh;
    private float _untilNextShell;
    private int _shellsFired;

    /// <summary>How many sparks and climbing shells are alive.</summary>
    public int AliveCount { get; private set; }

    /// <summary>
    /// Makes the spark buffers and the mesh now, for the settings as they are: a burst built hidden would
    /// otherwise make them when first shown, in the middle of play.
    /// </summary>
    public void Prepare() => EnsureMesh();

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        EnsureMesh();
        Array.Clear(_sparks);
        Array.Clear(_settled);
        _untilNextShell = 0f;
        _shellsFired = 0;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var dt = Game.Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        _untilNextShell -= dt;
        if (_untilNextShell <= 0f && (Loop || _shellsFired < Shells))
        {
            LaunchShell();
            _untilNextShell = ShellInterval;
        }

        Simulate(dt);
        WriteMesh();
    }

    private void LaunchShell()
    {
        var slot = FreeSlot();
        if (slot < 0)
        {
            return;
        }

        var random = Game.Random;
        var start = new Vector3(Offset(random, Spread.X), Offset(random, Spread.Y), Offset(random, Spread.Z));
        var color = Colors.Length == 0 ? Color.White : Colors[random.Next(Colors.Length)];
        _shellsFired++;
        if (RiseSpeed <= 0f)
        {
            Burst(start, color);
            return;
        }

        var sway = new Vector3(Offset(random, 1.5f), RiseSpeed, Offset(random, 1.5f));
        _sparks[slot] = new Spark(start, sway, RiseTime, RiseTime, color, IsShell: true);
    }

    private void Burst(Vector3 at, Color color)
    {
        var random = Game.Random;
        for (var i = 0; i < SparksPerShell; i++)
        {
            var slot = FreeSlot();
            if (slot < 0)
            {
                return;
            }

            var direction = RandomDirection(random);
            var speed = SparkSpeed * (0.75f + (0.25f * (float)random.NextDouble()));
            var life = Lifetime * (0.7f + (0.3f * (float)random.NextDouble()));
            var tint = Color.Lerp(color, Color.White, 0.25f * (float)random.NextDouble());
            _sparks[slot] = new Spark(at, direction * speed, life, life, tint, IsShell: false);
        }
    }

    private void Simulate(float dt)
    {
        var alive = 0;
        var slow = MathF.Max(0f, 1f - (Drag * dt));
        for (var i = 0; i < _sparks.Length; i++)
        {
            ref var s = ref _sparks[i];
            if (s.Life <= 0f)
            {
                continue;
            }

            s.Life -= dt;
            s.Position += s.Velocity * dt;
            if (s.IsShell)
            {
                if (s.Life <= 0f)
                {
                    Burst(s.Position, s.Color);
                }
            }
            else
            {
                s.Velocity = (s.Velocity * slow) - new Vector3(0f, Gravity * dt, 0f);
            }

            alive++;
        }

        AliveCount = alive;
    }

    private int FreeSlot()
    {
        for (var i = 0; i < _sparks.Length; i++)
        {
            if (_sparks[i].Life <= 0f)
            {
                return i;
            }
        }

        return -1;
    }

    private static float Offset(Random random, float half) => half <= 0f ? 0f : ((float)random.NextDouble() * 2f - 1f) * half;

    private static Vector3 RandomDirection(Random random)
    {
        var z = ((float)random.NextDouble() * 2f) - 1f;
        var angle = (float)random.NextDouble() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle));
    }

    private record struct Spark(Vector3 Position, Vector3 Velocity, float Life, float MaxLife, Color Color, bool IsShell);
}
