using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Promo;

/// <summary>The rate-us dialog's animation: the row of stars gently breathes until a rating is given.</summary>
public sealed class StarPulse : Component
{
    private UiRect? _row;
    private List<UiWidget> _widgets = [];
    private float _time;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _row = GetComponent<UiRect>();
        _widgets = Object.GetComponentsInChildren<UiWidget>(includeInactive: true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time += Game.Time.RealDeltaTime;
        var scale = 1f + (0.05f * MathF.Sin(_time * MathF.Tau * 0.8f));
        if (_row is null)
        {
            return;
        }

        // Each part is drawn grown around the row's pivot instead of the row being scaled, which would lay the
        // whole UI out every frame; laid out first, so that a rating just shown grows from where it is now.
        Game.Ui.RefreshLayout();
        var row = _row.ScreenRect;
        var pivot = new Vector2(row.X + (row.Width * _row.Pivot.X), row.Y + (row.Height * _row.Pivot.Y));
        for (var i = 0; i < _widgets.Count; i++)
        {
            var widget = _widgets[i];
            var placement = widget.Placement;
            widget.DrawScale = scale;
            widget.DrawOffset = placement.Scale > 0f ? (placement.Screen.Center - pivot) * ((scale - 1f) / placement.Scale) : Vector2.Zero;
        }
    }
}
