/*
 * Runs the whole effects demo for 70 frames and checks its log, mirrors, turntable and memory use.
 * Frames pairs each step with a rendered frame, because the mirrors do their work while rendering.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Effects;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.Effects;

[Collection(GameStateCollection.Name)]
public sealed class EffectsDemoSceneTests
{
    [Fact]
    public void DemoRunsCleanlyWithBothMirrorsReflectingAndAllocatesNothingPerFrame()
    {
        using var t = new EffectsGame();
        EffectsDemoScene.Register(t.Game);
        // Registering twice on purpose: the second call must do no harm.
        EffectsDemoScene.Register(t.Game);
        t.Game.Scenes.LoadNow(EffectsDemoScene.Name);
        var turntable = t.Game.Find("Turntable")!.Transform.Rotation;

        // These frames absorb one-time allocations, so that the 40 measured ones show the steady
        // state, which must be zero bytes.
        Frames(t, 30);
        var allocated = SteadyState.AllocatedBytes(() => Frames(t, 40));

        Assert.DoesNotContain(t.Game.Log.Recent(200), l => l.Level >= LogLevel.Warning);
        var mirrors = t.Game.FindComponents<MirrorReflection>();
        Assert.Equal(2, mirrors.Count);
        Assert.All(mirrors, m => Assert.Single(m.m_ReflectionCameras));
        Assert.NotEqual(turntable, t.Game.Find("Turntable")!.Transform.Rotation);
        Assert.False(t.Game.FindComponent<FPSDisplay>()!.Enabled);
        Assert.Equal(0, allocated);
    }

    private static void Frames(EffectsGame t, int count)
    {
        for (var i = 0; i < count; i++)
        {
            t.Step();
            t.Game.Rendering.RenderFrame();
        }
    }
}
