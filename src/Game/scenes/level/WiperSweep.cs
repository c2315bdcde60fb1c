using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes;

/// <summary>Sweeps the wiper blades across the screen, back and forth, while they are shown.</summary>
internal sealed class WiperSweep : Component
{
    private readonly List<UiRect> _blades = [];
    private float _time;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _time = 0f;
        if (_blades.Count == 0)
        {
            foreach (var child in Transform.Children)
            {
                if (child.Object.GetComponent<UiRect>() is { } rect)
                {
                    _blades.Add(rect);
                }
            }
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time += Game.Time.DeltaTime;
        var swing = MathF.Sin(_time * MathF.Tau * 1.6f) * 230f;
        for (var i = 0; i < _blades.Count; i++)
        {
            _blades[i].AnchoredPosition = new Vector2(swing, 0f);
        }
    }
}
