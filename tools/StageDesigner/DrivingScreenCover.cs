using CheckpointDrive.Engine;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Game.Scenes.World;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Tools.StageDesign;

/// <summary>
/// The parts of the screen that the start of a stage covers with something fixed: the start panel's card, the
/// driving screen's chips and gauges and the on-screen controls, as the game lays them out at its design size,
/// in fractions of the screen (0 to 1 across and down).
/// </summary>
internal static class DrivingScreenCover
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly Lazy<IReadOnlyList<PixelRect>> Cached = new(LayOut);

    /// <summary>The covered rectangles, one per fixed part.</summary>
    public static IReadOnlyList<PixelRect> AtStart => Cached.Value;

    private static IReadOnlyList<PixelRect> LayOut()
    {
        var folder = Directory.CreateTempSubdirectory("stage-designer-").FullName;
        try
        {
            using var game = new GameInstance(new GameOptions { DataDirectory = folder, Headless = true, EchoLog = false });
            var root = game.CreateObject("GameManager");
            LevelScreens.Build(game, root.AddComponent<GameManager>(), root.AddComponent<Timer>(), stage: 1);
            GamePadBuilder.Build(game);
            game.Input.SetScreen(Width, Height, 96);
            game.Display.UiScale = 1f;
            return [.. Parts(game).Select(p => game.Ui.ScreenRect(p)!.Value.Screen).Select(ToFractions)];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The start panel's card (its full-screen dimming shows the road through it), every part of the driving
    // screen that shows at the start, and the on-screen controls that show while the pointer drives.
    private static IEnumerable<SceneObject> Parts(GameInstance game)
    {
        yield return game.Find("LevelCanvas/StartPanel/Card")!;
        foreach (var parent in (string[])["LevelCanvas/GamePanel", "GameCanvas/GamePadPanel", "GameCanvas/GamePadPanel/Pads"])
        {
            foreach (var child in game.Find(parent)!.Transform.Children)
            {
                if (child.Object is { ActiveInHierarchy: true, Name: not "Pads" } part)
                {
                    yield return part;
                }
            }
        }
    }

    private static PixelRect ToFractions(PixelRect rect) =>
        new(rect.X / Width, rect.Y / Height, rect.Width / Width, rect.Height / Height);
}
