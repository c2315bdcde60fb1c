using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Tests.Effects;

/// <summary>A headless game with an empty scene on a chosen screen, and cameras placed by the test.</summary>
internal sealed class EffectsGame : TestGame
{
    public EffectsGame(int width = 1280, int height = 720, float dpi = 96f)
        : base(static _ => { })
    {
        Game.Input.SetScreen(width, height, dpi);
    }

    public Camera AddCamera(string name, Vector3 position, Vector3 eulerDegrees)
    {
        var obj = Game.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAnglesDegrees = eulerDegrees;
        return obj.AddComponent<Camera>();
    }

    public Camera AddCameraLookingAt(string name, Vector3 position, Vector3 target)
    {
        var camera = AddCamera(name, position, Vector3.Zero);
        camera.Transform.LookAt(target);
        return camera;
    }
}
