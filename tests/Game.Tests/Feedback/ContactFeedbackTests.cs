/*
 * Drives a simulated vehicle into and along box obstacles and checks the sound, camera shake and
 * sparks that contact produces. HitWall runs one head-on crash and returns its measurements, so a
 * slow and a fast hit can be compared. The two barrier tests first drive in the open as a control,
 * then steer left into a long wall and sample every frame.
 */
using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Tests.Vehicles;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class ContactFeedbackTests
{
    [Fact]
    public void AHarderHitIsLouderLowerAndShakesMore()
    {
        // Longer throttle time before the wall appears means a faster impact, which is the only
        // difference between the two runs.
        var slow = HitWall(seconds: 1.2f);
        var fast = HitWall(seconds: 3.5f);

        Assert.True(fast.Loudness > slow.Loudness, $"fast {fast.Loudness}, slow {slow.Loudness}");
        Assert.True(fast.Pitch < slow.Pitch, $"fast {fast.Pitch}, slow {slow.Pitch}");
        Assert.True(fast.Shake > slow.Shake, $"fast {fast.Shake}, slow {slow.Shake}");
        Assert.True(fast.Sparked && slow.Sparked);
    }

    [Fact]
    public void BumpLoudnessRisesWithTheHitAndStaysInRange()
    {
        var last = 0f;
        for (var speed = 0f; speed <= 30f; speed += 0.5f)
        {
            var loudness = VehicleAudio.BumpLoudness(speed);
            Assert.InRange(loudness, 0.2f, 1f);
            Assert.True(loudness >= last);
            last = loudness;
        }

        // The sweep only demands that loudness never falls, which a constant would satisfy, so
        // this also demands a real rise.
        Assert.True(VehicleAudio.BumpLoudness(10f) > VehicleAudio.BumpLoudness(2f));
    }

    [Fact]
    public void SlidingAlongAWallScrapesAndDrivingInTheOpenDoesNot()
    {
        using var w = new VehicleWorld(1);
        var audio = w.Vehicle.AddComponent<VehicleAudio>();
        // Centred at x -1.4 and 0.4 wide, the barrier has its near face at x -1.2; along z it runs
        // from 0 to 80.
        w.Box("Barrier", new Vector3(-1.4f, 0.8f, 40f), new Vector3(0.4f, 1.6f, 80f));
        w.Game.Input.SetKey(Key.W, true);
        var openRoad = 0f;
        for (var i = 0; i < 30; i++)
        {
            w.Step();
            openRoad = MathF.Max(openRoad, audio.Scrape!.Volume);
        }

        // A short steer to the left brings the car against the barrier; the throttle stays down so
        // that it keeps sliding.
        w.Game.Input.SetKey(Key.A, true);
        w.RunFor(0.4f);
        w.Game.Input.SetKey(Key.A, false);
        var alongTheWall = 0f;
        for (var i = 0; i < 120; i++)
        {
            w.Step();
            // The peak is kept because contact may come and go from frame to frame.
            alongTheWall = MathF.Max(alongTheWall, audio.Scrape!.Volume);
        }

        Assert.Equal(0f, openRoad);
        Assert.True(alongTheWall > 0.1f, $"scrape volume {alongTheWall}");
    }

    [Fact]
    public void GrindingAlongAWallSpraysSparksAtTheWallWhileItLastsAndThenGoesOut()
    {
        using var w = new VehicleWorld(1);
        var sparks = Scenes.ContactBursts.Grinding(w.Game);
        var grinding = w.Vehicle.AddComponent<ScrapeSparks>();
        grinding.Sparks = sparks;
        w.Box("Barrier", new Vector3(-1.4f, 0.8f, 40f), new Vector3(0.4f, 1.6f, 80f));
        w.Game.Input.SetKey(Key.W, true);
        var inTheOpen = false;
        for (var i = 0; i < 30; i++)
        {
            w.Step();
            inTheOpen |= grinding.IsSpraying;
        }

        w.Game.Input.SetKey(Key.A, true);
        w.RunFor(0.4f);
        w.Game.Input.SetKey(Key.A, false);
        w.RunUntil(() => grinding.IsSpraying, 1f);
        // Measured only once spraying has begun, so the zero allocation check covers frames with
        // the effect running.
        var grindingBytes = SteadyState.AllocatedBytes(() => w.Step(4));
        var sprayed = 0;
        var mostAlive = 0;
        var awayFromTheWall = 0;
        for (var i = 0; i < 120; i++)
        {
            w.Step();
            if (grinding.IsSpraying)
            {
                sprayed++;
                mostAlive = Math.Max(mostAlive, sparks.AliveCount);
                // Counts a frame when the sparks are over 0.3 from the wall face at x -1.2, or
                // over 3 ahead of or behind the vehicle.
                awayFromTheWall += MathF.Abs(sparks.Transform.Position.X + 1.2f) > 0.3f || MathF.Abs(sparks.Transform.Position.Z - w.Position.Z) > 3f ? 1 : 0;
            }
        }

        // The barrier ends at z 80, so passing 85 and then waiting half a second leaves nothing to
        // grind on.
        w.RunUntil(() => w.Position.Z > 85f, 20f);
        w.RunFor(0.5f);

        Assert.False(inTheOpen, "sparks flew with nothing to grind on");
        Assert.True(sprayed > 30, $"sprayed in {sprayed} of 120 frames along the wall");
        Assert.Equal(0, awayFromTheWall);
        Assert.True(mostAlive > 0, "the spray threw no sparks");
        Assert.Equal(0, grindingBytes);
        Assert.False(sparks.Object.ActiveSelf, "the spray stayed on past the end of the wall");
    }

    /// <summary>
    /// Accelerates for the given time, then puts a wall just ahead and reports the first bump's
    /// volume, pitch, shake and whether sparks appeared there.
    /// </summary>
    private static (float Loudness, float Pitch, float Shake, bool Sparked) HitWall(float seconds)
    {
        using var w = new VehicleWorld(1);
        var audio = w.Vehicle.AddComponent<VehicleAudio>();
        var shake = w.Game.CreateObject("Camera").AddComponent<CameraShake>();
        var sparks = Scenes.ContactBursts.Sparks(w.Game);
        var feedback = w.Vehicle.AddComponent<ContactFeedback>();
        feedback.Shake = shake;
        feedback.Sparks = sparks;
        w.Game.Input.SetKey(Key.W, true);
        w.RunFor(seconds);
        w.Game.Input.SetKey(Key.W, false);
        var nose = w.Position.Z + 2.5f;
        // One unit deep and centred 0.6 past the nose, the wall has its near face 0.1 ahead, so
        // the car hits at almost the speed it had reached.
        w.Box("Wall", new Vector3(0f, 2f, nose + 0.6f), new Vector3(12f, 4f, 1f));
        w.RunUntil(() => audio.Bumps!.OneShots.Count > 0, 2f);
        // Read as soon as the bump is heard, before further frames can change it.
        var strength = shake.Strength;
        var sparked = sparks.Object.ActiveSelf && MathF.Abs(sparks.Transform.Position.Z - (nose + 0.1f)) < 2f;
        return (audio.Bumps!.OneShots[^1].VolumeScale, audio.Bumps.Pitch, strength, sparked);
    }
}
