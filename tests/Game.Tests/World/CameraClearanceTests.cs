/*
 * Drives stages with the autopilot and tests the camera position after every frame against the
 * solid boxes and the ground. The theory lives in the abstract base, and each nested class
 * inherits it with its own range of stages. The theory itself only forwards stage and vehicle to
 * DriveWatchingTheCamera, which builds the game, loads the driving scene and steps it until the
 * autopilot finishes or runs out of time.
 */
using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>
/// Each drive runs in a game context of its own, so that the shares of the stages (the nested classes) run
/// side by side with each other and with the other tests.
/// </summary>
public abstract class CameraClearanceTests
{
    /// <summary>
    /// Yields 34 rows: stages 1 to 30 on vehicle 1, then four extra pairs of stage and vehicle.
    /// </summary>
    public static TheoryData<int, int> Runs()
    {
        var runs = new TheoryData<int, int>();
        for (var stage = 1; stage <= 30; stage++)
        {
            runs.Add(stage, 1);
        }

        runs.Add(3, 7);
        runs.Add(9, 7);
        runs.Add(20, 7);
        runs.Add(27, 3);
        return runs;
    }

    // Every frame of the drive and of the finish orbit, the camera drawing the scene stands in the open: in no
    // solid box (walls, parked cars, buildings) and with ground under it.
    [Theory]
    [StageShareData(nameof(Runs))]
    public void TheCameraNeverEndsInsideAColliderAlongTheAutopilotsRun(int stage, int vehicle) =>
        IsolatedGames.Run(typeof(CameraClearanceTests), nameof(DriveWatchingTheCamera), stage, vehicle);

    /// <summary>
    /// Found by name through reflection inside the isolated context, so it must stay public and
    /// static, and its parameters must match the arguments passed by the theory.
    /// </summary>
    public static void DriveWatchingTheCamera(int stage, int vehicle)
    {
        using var test = new TestGame(settings: [("analytics.writeFiles", "false")]);
        var game = test.Game;
        GameScenes.Register(game);
        // The choice must precede LoadNow, and the autopilot is created only once the scene is
        // loaded.
        StageLaunch.Choose(game, stage, vehicle);
        game.Scenes.LoadNow(GameScenes.Driving);
        var autoplay = new StageAutoplay(game);
        test.BeforeEachFrame = autoplay.BeforeFrame;
        var solids = new List<BoxCollider>();
        var checkedFrames = 0;
        // The autopilot's allowance in seconds is turned into frames at 60 a second, so a drive
        // that never finishes still ends the loop.
        for (var frame = 0; frame < autoplay.SecondsAllowed * 60 && !autoplay.Finished; frame++)
        {
            test.Step();
            if (frame == 0)
            {
                // Gathered once, after the first step. A box created later in the drive is not
                // checked.
                solids = Solids(game);
            }

            foreach (var camera in ActiveCameras(game))
            {
                var at = camera.Transform.Position;
                var inside = solids.Find(box => Inside(box, at));
                Assert.True(inside is null, $"stage {stage}, vehicle {vehicle}, frame {frame}: camera {camera.Object.Path} at {at} inside {inside?.Object.Path}");
                Assert.True(game.Physics.Raycast(at, -WorldAxes.Up, 500f, out _), $"stage {stage}, frame {frame}: no ground under camera {camera.Object.Path} at {at}");
                checkedFrames++;
            }
        }

        Assert.True(autoplay.Result?.Cleared, $"stage {stage}: {autoplay.Result}");
        // Keeps the test from passing with hardly any checks made. The counter rises once per
        // camera per frame, so with one camera 600 is ten seconds.
        Assert.True(checkedFrames > 600);
    }

    /// <summary>
    /// Skips triggers, which are meant to be entered, and boxes whose own object has a RigidBody.
    /// Inactive boxes are kept, because Inside looks at their state at the time of each check.
    /// </summary>
    private static List<BoxCollider> Solids(GameInstance game)
    {
        var solids = new List<BoxCollider>();
        foreach (var component in game.Lifecycle.All)
        {
            if (component is BoxCollider { IsTrigger: false } box && box.Object.GetComponent<RigidBody>() is null)
            {
                solids.Add(box);
            }
        }

        return solids;
    }

    /// <summary>
    /// Leaves out cameras that draw into a texture, since their picture is not the scene view
    /// itself.
    /// </summary>
    private static IEnumerable<Camera> ActiveCameras(GameInstance game)
    {
        foreach (var component in game.Lifecycle.All)
        {
            if (component is Camera { IsActiveAndEnabled: true } camera && camera.TargetTexture is null)
            {
                yield return camera;
            }
        }
    }

    /// <summary>
    /// Compares in the box's own space, so a rotated box needs no special case. With Size 2 on each
    /// axis the half size is 1: an offset of 0.9 is inside, while exactly 1 lies on the face and
    /// counts as outside.
    /// </summary>
    private static bool Inside(BoxCollider box, Vector3 world)
    {
        if (!box.IsActiveAndEnabled)
        {
            return false;
        }

        var local = box.Transform.InverseTransformPoint(world) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }

    [StageShare(1, 10)]
    public sealed class Stages1To10 : CameraClearanceTests;

    [StageShare(11, 20)]
    public sealed class Stages11To20 : CameraClearanceTests;

    [StageShare(21, 30)]
    public sealed class Stages21To30 : CameraClearanceTests;
}
