using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Menu;

/// <summary>Scrolls a scroll view so that a chosen element of its content comes to the view's own pivot.</summary>
public sealed class ScrollViewAutoScroll : Component
{
    /// <summary>The component of the screen that shows it, registered when it starts.</summary>
    public static ScrollViewAutoScroll? Instance;

    /// <summary>The scroll view whose content moves.</summary>
    public ScrollView? scrollRect;

    /// <summary>The scroll view's content.</summary>
    public UiRect? contentPanel;

    /// <summary>Moves the content at once so that <paramref name="target"/> sits at the view's pivot, as far as the view lets it.</summary>
    public void SnapTo(UiRect? target)
    {
        if (scrollRect is null || contentPanel is null || target is null)
        {
            Game.Log.Warning($"ScrollViewAutoScroll on {Object.Path}: nothing to snap (view, content or target missing)");
            return;
        }

        Game.Ui.RefreshLayout();
        var view = PivotPoint(scrollRect.Rect);
        var element = PivotPoint(target);
        scrollRect.ContentOffset += element - view;
    }

    internal static void ResetSharedState() => Instance = null;

    /// <inheritdoc />
    protected override void OnStart() => Instance = this;

    private static Vector2 PivotPoint(UiRect rect)
    {
        var r = rect.ReferenceRect;
        return new(r.X + (r.Width * rect.Pivot.X), r.Y + (r.Height * rect.Pivot.Y));
    }
}
