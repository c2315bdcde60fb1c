using System.Runtime.CompilerServices;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.Boot;

// A retry loads the driving scene again over itself; whatever outlives the scene (the music, the ads and
// analytics, shared statics, the physics world) must let go of the old one, or every retry keeps a whole
// stage, its vehicles and its layouts alive.
[Collection(GameStateCollection.Name)]
public sealed class SceneReloadMemoryTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(16, 2)]
    public void A_reloaded_driving_scene_leaves_nothing_of_the_first_one_alive(int stage, int vehicle)
    {
        using var test = new TestGame(settings: [("analytics.writeFiles", "false")]);
        GameScenes.Register(test.Game);
        StageLaunch.Choose(test.Game, stage, vehicle);
        var first = LoadAndDrive(test);

        // Checked straight after the load, as the load's own compacting collection sees it: frames allocate
        // nothing, so what that collection keeps stays resident for the rest of the drive.
        test.Game.Scenes.LoadNow(GameScenes.Driving);
        Collect();

        Assert.All(first, w => Assert.False(w.Reference.IsAlive, $"{w.What} of the first scene is still reachable after the reload"));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string What, WeakReference Reference)> LoadAndDrive(TestGame test)
    {
        test.Game.Scenes.LoadNow(GameScenes.Driving);
        var autoplay = new StageAutoplay(test.Game);
        test.BeforeEachFrame = autoplay.BeforeFrame;
        RenderedFrames(test, 480);
        test.BeforeEachFrame = null;
        var kept = new List<(string, WeakReference)>();
        foreach (var root in test.Game.Objects)
        {
            if (root.Name is "MainCamera" or "LevelsStage" or "ParkingStage" or "LevelRules" || root.Name.StartsWith("Vehicle", StringComparison.Ordinal))
            {
                kept.Add((root.Name, new WeakReference(root)));
            }
        }

        Assert.NotEmpty(kept);
        return kept;
    }

    // Cameras are drawn after each frame as a window draws them, with no device to draw into.
    private static void RenderedFrames(TestGame test, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            test.Step();
            test.Game.Rendering.RenderFrame();
        }
    }

    private static void Collect()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
    }
}
