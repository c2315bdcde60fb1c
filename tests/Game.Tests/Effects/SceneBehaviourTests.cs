/*
 * Checks small scene components by stepping a fresh EffectsGame and reading the transforms,
 * materials, log or active flags they leave behind. Rotation is compared as quaternions and
 * scrolling as texture offsets, with the shared Scroller helper building the scrolled objects. The
 * activation test instead depends on the order in which components are added, configured and
 * enabled.
 */
using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Effects;

namespace CheckpointDrive.Game.Tests.Effects;

[Collection(GameStateCollection.Name)]
public sealed class SceneBehaviourTests
{
    /// <summary>
    /// Both rows simulate one second, so the angle depends on the frame count alone: 30 frames at
    /// 0.5 degrees give 15, and 60 give 30.
    /// </summary>
    [Theory]
    [InlineData(30, 15f)]
    [InlineData(60, 30f)]
    public void RotateScriptTurnsHalfADegreePerFrameWhateverTheFrameRate(int framesPerSecond, float degreesPerSecond)
    {
        using var t = new EffectsGame();
        var prop = t.Game.CreateObject("Prop");
        prop.AddComponent<RotateScript>();

        t.Step(framesPerSecond, 1.0 / framesPerSecond);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degreesPerSecond * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.99999 allows an error of roughly half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, prop.Transform.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void RotateScript1RollsFifteenDegreesForwardAboutItsOwnXAxisEachFrame()
    {
        using var t = new EffectsGame();
        var wheel = t.Game.CreateObject("Wheel");
        wheel.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        wheel.AddComponent<RotateScript1>();

        t.Step(2);

        // Two frames of -15 degrees make -30. The roll is the right-hand factor, so it turns about
        // the wheel's own X axis after the 90 degree yaw; swapping the factors would roll it about
        // the parent's axis.
        var expected = EulerAngles.ToQuaternion(new Vector3(0, 90, 0)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -30f * MathF.PI / 180f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, wheel.Transform.LocalRotation)) > 0.99999f);
    }

    /// <summary>
    /// Offsets scale with TimeScale: a tenth of the speed turns -0.8 into -0.08, and zero leaves
    /// them unmoved.
    /// </summary>
    [Theory]
    [InlineData(1f, -0.8f, 1f, -1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.1f, -0.08f, 0.1f, -0.1f)]
    public void ScrollersFollowGameTimeAndStopWhenItIsHeld(float timeScale, float scrollUv, float arrows, float arrowsUpDown)
    {
        using var t = new EffectsGame();
        var shared = new Material(Color.White);
        var uv = Scroller<scrollUV>(t, shared);
        var up = Scroller<ChangeOffsetSideArrows>(t, shared);
        var down = Scroller<ChangeOffsetSideArrows>(t, shared);
        down.Up_Down = true;
        t.Game.Time.TimeScale = timeScale;

        t.Step(60);

        Assert.Equal(scrollUv, uv.rend!.Material.MainTextureOffset.Y, 1e-3f);
        Assert.Equal(arrows, up.rend!.Material.MainTextureOffset.Y, 1e-3f);
        Assert.Equal(arrowsUpDown, down.rend!.Material.MainTextureOffset.Y, 1e-3f);
        Assert.Equal(0f, uv.rend.Material.MainTextureOffset.X);
        // All three renderers start from one material. It must stay at zero, or each scroller
        // would also move the others' textures.
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
    }

    [Fact]
    public void ScrollerWithoutARendererSaysSoOnceAndCarriesOn()
    {
        using var t = new EffectsGame();
        t.Game.CreateObject("Bare").AddComponent<scrollUV>();

        t.Step(3);

        // Three frames ran, so a warning repeated per frame would fail the single match.
        Assert.Single(t.Game.Log.Recent(50), l => l.Text.Contains("scrollUV on Bare has no renderer", StringComparison.Ordinal));
    }

    [Fact]
    public void ActiveObjectsShowsAtCreationAndShowGameObjectsBeforeItsFirstFrame()
    {
        using var t = new EffectsGame();
        var early = t.Game.CreateObject("Early");
        var late = t.Game.CreateObject("Late");
        early.SetActive(false);
        late.SetActive(false);
        var host = t.Game.CreateObject("Host");
        // The host stays inactive while its components are added, so their target fields are set
        // before activation runs any of their code.
        host.SetActive(false);
        host.AddComponent<ActiveObjects>().objectGame = early;
        host.AddComponent<ShowGameObjects>().GameComplete = late;

        host.SetActive(true);
        Assert.True(early.ActiveSelf);
        Assert.False(late.ActiveSelf);

        t.Step();
        Assert.True(late.ActiveSelf);
    }

    private static T Scroller<T>(EffectsGame t, Material shared)
        where T : Component, new()
    {
        var obj = t.Game.CreateObject(typeof(T).Name);
        obj.AddComponent<MeshRenderer>().SharedMaterial = shared;
        return obj.AddComponent<T>();
    }
}
