/*
 * Checks the camera sway and the spinning wheel of the driving scene. The sway formula is called
 * directly with fixed inputs. The two behaviour tests attach the component to a new object through
 * the fixture's levelRules callback, step the manual clock, and read the object's transform. Both
 * set the component's switches only after a first step, so they compare a resting state with a
 * moving one.
 */
using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.World;

[Collection(GameStateCollection.Name)]
public sealed class CameraAndWheelTests
{
    /// <summary>
    /// The rows fit k = 2 * dt capped at 1, with x = 2 * mag * cos(speed * t / 2) * k. A dt of 0.1
    /// gives k = 0.2 and x = 0.4; a dt of 0.8 would give 1.6, is held at 1, and yields x = 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0f, 0.1f, 0.4f, 0f)]
    [InlineData(1f, 2f, 0.5f, 1f / 60, 2f * 0.87758255f / 30, 0.5f * 0.84147096f / 30)]
    [InlineData(0.5f, 0f, 3f, 1f / 60, 1f / 30, 0f)]
    [InlineData(1f, 1f, 0f, 0.8f, 2f, 0f)]
    [InlineData(1f, 1f, 0f, 0f, 0f, 0f)]
    public void Sway_follows_the_formula_with_k_clamped(float mag, float speed, float t, float dt, float x, float y)
    {
        var sway = camera_bobing.Sway(mag, speed, t, dt);
        Assert.Equal(x, sway.X, 5);
        Assert.Equal(y, sway.Y, 5);
        Assert.Equal(0f, sway.Z);
    }

    [Fact]
    public void Sway_adds_to_the_current_position_only_while_on()
    {
        using var run = new DrivingFixture(stage: 1, vehicle: 1, levelRules: o =>
        {
            var bob = o.LevelRules.CreateChild("Bob");
            bob.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
            var c = bob.AddComponent<camera_bobing>();
            c.mag = 0.5f;
        });
        var sway = run.Game.Find("LevelRules/Bob")!;
        run.Step();
        Assert.Equal(new Vector3(1f, 2f, 3f), sway.Transform.LocalPosition);
        sway.GetComponent<camera_bobing>()!.Is_bob = true;
        run.Step(2);
        // With mag 0.5 each frame of 1/60 s adds about 1/30, so two frames add 2/30 to the
        // starting 1.
        Assert.Equal(1f + (2f / 30f), sway.Transform.LocalPosition.X, 4);
        Assert.Equal(3f, sway.Transform.LocalPosition.Z);
    }

    [Theory]
    [InlineData(Key.W, 0, true)]
    [InlineData(Key.S, 0, true)]
    [InlineData(Key.Space, 1, true)]
    [InlineData(Key.Space, 0, false)]
    public void Wheel_spins_1010_degrees_a_second_about_its_x_axis_while_driving(Key key, int pedal, bool spins)
    {
        SceneObject? wheel = null;
        using var run = new DrivingFixture(stage: 1, vehicle: 1, levelRules: o =>
        {
            wheel = o.LevelRules.CreateChild("Wheel");
            var spin = wheel.AddComponent<LeftWheelRotation>();
            spin.FLeft = wheel.CreateChild("FLeft");
            spin.Particle2 = wheel.CreateChild("Particle2");
            spin.Particle3 = wheel.CreateChild("Particle3");
            spin.Particle4 = wheel.CreateChild("Particle4");
        });
        run.Step();
        // The pedal value is static, so it outlives this game. Space turns the wheel only when it
        // is 1.
        LeftWheelRotation.ButtonClicked = pedal;
        run.Game.Input.SetKey(key, true);
        var before = wheel!.Transform.LocalRotation;
        run.Step(1, 0.01);
        var turned = Quaternion.Inverse(before) * wheel.Transform.LocalRotation;
        // W is the cosine of half the angle. Its absolute value is taken because q and -q are the
        // same rotation. At 1010 degrees a second, 0.01 s gives 10.1 degrees.
        var degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(turned.W), 0f, 1f)) * 180f / MathF.PI;
        Assert.Equal(spins ? 10.1f : 0f, degrees, 1);
        if (spins)
        {
            // X of a unit quaternion is the axis's x part times the sine of the half angle, so
            // this holds only for an axis almost along x.
            Assert.True(MathF.Abs(turned.X) > 0.99f * MathF.Sin(degrees * MathF.PI / 360f));
        }

        Assert.All(wheel.Transform.Children, effect => Assert.Equal(spins, effect.Object.ActiveSelf));
    }
}
