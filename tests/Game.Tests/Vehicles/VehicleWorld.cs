using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Game.Scenes.Vehicles;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Vehicles;

/// <summary>A headless game with a flat static ground and one vehicle of the catalog on it.</summary>
internal sealed class VehicleWorld : IDisposable
{
    public VehicleWorld(int vehicle = 1, float groundSize = 600f)
    {
        DataDirectory = Directory.CreateTempSubdirectory("cd-vehicles-").FullName;
        Game = new GameInstance(new GameOptions { DataDirectory = DataDirectory, Headless = true, ThreadChecks = true, EchoLog = false });
        Game.Input.SetScreen(1280, 720, 96);
        Game.Scenes.Register("Test", _ => { });
        Game.Scenes.LoadNow("Test");
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(groundSize, 1f, groundSize));
        Vehicle = VehicleBuilder.Build(Game, vehicle);
        Controller = Vehicle.GetComponent<VehicleController>()!;
        Step(30);
    }

    public string DataDirectory { get; }

    public GameInstance Game { get; }

    public SceneObject Vehicle { get; }

    public VehicleController Controller { get; }

    public RigidBody Body => Controller.Body!;

    public Vector3 Position => Vehicle.Transform.Position;

    public BoxCollider Box(string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var box = Game.CreateObject(name);
        box.Transform.Position = center;
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.RunFrame(1.0 / 60);
        }
    }

    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    public void Hold(Key key, float seconds)
    {
        Game.Input.SetKey(key, true);
        RunFor(seconds);
        Game.Input.SetKey(key, false);
    }

    /// <summary>Runs until the condition holds or the time is up; the seconds it took, or null.</summary>
    public float? RunUntil(Func<bool> condition, float timeout)
    {
        var frames = (int)(timeout * 60f);
        for (var i = 0; i < frames; i++)
        {
            Step();
            if (condition())
            {
                return (i + 1) / 60f;
            }
        }

        return null;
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
