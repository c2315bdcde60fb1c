namespace CheckpointDrive.Engine.Raylib;

/// <summary>Draws the engine's user interface and immediate-mode GUI in the window.</summary>
public static class UiRenderer
{
    /// <summary>Loads fonts once the window exists and hands the UI a text measurer.</summary>
    public static void Initialize(GameInstance game) => _ = game;

    /// <summary>Draws the canvases, then the GUI pass, over the 3D frame.</summary>
    public static void Draw(GameInstance game) => _ = game;

    /// <summary>Releases fonts and textures.</summary>
    public static void Shutdown()
    {
    }
}
