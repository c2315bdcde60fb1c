using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// Sits on a stage's root. The first time the stage is shown it builds the stage's static geometry (so a
/// driving scene pays only for the stage it plays); every time, it puts the stage's light and sky on the
/// scene and moves the fireworks over its finish.
/// </summary>
public sealed class StageContent : Component
{
    /// <summary>The layout the stage is built from.</summary>
    public StageLayout? Layout { get; set; }

    /// <summary>The shared materials.</summary>
    public WorldMaterials? Materials { get; set; }

    /// <summary>The scene's sun.</summary>
    public Light? Sun { get; set; }

    /// <summary>The object tagged "Fireworks", moved over this stage's finish.</summary>
    public SceneObject? Fireworks { get; set; }

    /// <summary>Whether checkpoint and finish gates are drawn (not in free driving).</summary>
    public bool WithGates { get; set; } = true;

    /// <summary>Whether the static geometry has been built.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>Triangles of the built geometry.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>Builds the static geometry now, unless it already is.</summary>
    public void EnsureBuilt()
    {
        if (IsBuilt || Layout is null || Materials is null)
        {
            return;
        }

        IsBuilt = true;
        TriangleCount = StageStatic.Build(Object, Layout, Materials, WithGates);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (Layout is null)
        {
            Game.Log.Error($"Driving scene: {Object.Path} has no stage layout");
            return;
        }

        EnsureBuilt();
        StageLook.For(Layout.Theme.TimeOfDay).Apply(Game.Rendering, Sun, WorldPalette.FromTheme(Layout.Theme.GroundColor));
        if (Fireworks is not null)
        {
            var finish = Layout.Finish.Pose;
            Fireworks.Transform.Position = finish.Position + new Vector3(0f, 9f, 0f) + (new Vector3(finish.Forward.X, 0f, finish.Forward.Y) * 6f);
        }
    }
}
