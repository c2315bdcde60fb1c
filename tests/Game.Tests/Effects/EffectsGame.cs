using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Tests.Effects;

/// <summary>A headless game with an empty scene, a chosen screen and a clock stepped by hand.</summary>
internal sealed class EffectsGame : IDisposable
{
    public EffectsGame(int width = 1280, int height = 720, float dpi = 96f)
    {
        DataDirectory = Directory.CreateTempSubdirectory("cd-effects-").FullName;
        Game = new GameInstance(new GameOptions
        {
            DataDirectory = DataDirectory,
            Headless = true,
            ThreadChecks = true,
            EchoLog = false,
        });
        Game.Input.SetScreen(width, height, dpi);
        Game.Scenes.Register("Effects", static _ => { });
        Game.Scenes.LoadNow("Effects");
    }

    public string DataDirectory { get; }

    public GameInstance Game { get; }

    public void Step(int frames = 1, double frameSeconds = 1.0 / 60)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.RunFrame(frameSeconds);
        }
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

    public void Dispose()
    {
        Game.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
