using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes;

/// <summary>Sweeps the wiper blades across the screen, back and forth, while they are shown.</summary>
internal sealed class WiperSweep : Component
{
    private readonly List<UiImage> _blades = [];
    private float _time;

    /// <summary>Adds a blade to sweep; given while the level is built, so that showing the wipers allocates nothing.</summary>
    public void AddBlade(UiImage blade) => _blades.Add(blade);

    /// <inheritdoc />
    protected override void OnEnabled() => _time = 0f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _time += Game.Time.DeltaTime;
        var swing = MathF.Sin(_time * MathF.Tau * 1.6f) * 230f;
        for (var i = 0; i < _blades.Count; i++)
        {
            // Drawn aside rather than moved, so that the sweep does not lay the whole UI out every frame.
            _blades[i].DrawOffset = new Vector2(swing, 0f);
        }
    }
}
