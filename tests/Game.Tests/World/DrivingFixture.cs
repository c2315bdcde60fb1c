/*
 * Puts the chosen stage and vehicle into the MenuManager statics, then registers and loads the
 * scene, whose builder fills Objects. The statics are shared, so tests using this in one context
 * must take turns.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>A headless game holding the driving scene for a chosen stage and vehicle, on a manual clock.</summary>
internal sealed class DrivingFixture : TestGame
{
    /// <summary>
    /// Loaded on first use and then shared by the fixtures that pass no catalogue of their own.
    /// </summary>
    private static readonly Lazy<StageCatalog> Catalog = new(() => StageCatalog.LoadAll(DrivingScene.ContentFolder, new DeviceLog()));

    public DrivingFixture(int stage, int vehicle, Action<DrivingSceneObjects>? levelRules = null, int? control = null, StageCatalog? catalog = null)
    {
        MenuManager.StageSelection = stage;
        MenuManager.TruckSelection = vehicle;
        if (control is { } mode)
        {
            // Stored before the scene is built.
            Game.Preferences.SetInt("Control", mode);
        }

        Game.Scenes.Register("GameScene", g => Objects = DrivingScene.Build(g, levelRules, catalog ?? Catalog.Value));
        Game.Scenes.LoadNow("GameScene");
    }

    public DrivingSceneObjects Objects { get; private set; } = null!;
}
