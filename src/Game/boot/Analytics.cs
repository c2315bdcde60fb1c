using CheckpointDrive.Kits.Analytics;

namespace CheckpointDrive.Game.Boot;

/// <summary>
/// Reports gameplay moments by name: first to the engine's analytics service, then to the sender
/// <see cref="TallonHandler"/> when one is registered.
/// </summary>
public static class Analytics
{
    /// <summary>Reports a moment to both analytics sinks, the engine's service first.</summary>
    public static void Report(GameInstance game, string name)
    {
        SendToEngineService(game, name);
        TallonHandler.instance?._SendEvents(name);
    }

    /// <summary>Reports a moment to the engine's analytics service only.</summary>
    public static void ReportToEngineOnly(GameInstance game, string name) => SendToEngineService(game, name);

    /// <summary>Switches on the engine's analytics service start-up initialisation.</summary>
    public static void EnableEngineServiceStartup(GameInstance game) => _ = AnalyticsService.For(game);

    private static void SendToEngineService(GameInstance game, string name) => AnalyticsService.For(game).CustomEvent(name);
}
