using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Effects;

/// <summary>The check the scrolling components share: they need a renderer on their own object.</summary>
internal static class ScrollTarget
{
    /// <summary>True (and one log line per object) when there is no renderer to scroll.</summary>
    public static bool Missing(Component scroller, Renderer? rend)
    {
        if (rend is not null && !rend.IsDestroyed)
        {
            return false;
        }

        var path = scroller.Object.Path;
        scroller.Game.Log.Once(
            "scroll-renderer:" + scroller.Object.Id,
            LogLevel.Warning,
            $"{scroller.GetType().Name} on {path} has no renderer on its object; nothing scrolls");
        return true;
    }
}
