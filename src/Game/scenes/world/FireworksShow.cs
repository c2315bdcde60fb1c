using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>Bursts of coloured sparks that swell, rise and fade in turn while the object is shown.</summary>
public sealed class FireworksShow : Component
{
    private const float Cycle = 1.6f;

    // The bursts go off over the vehicle, above the eye of the camera that circles it at the finish: around
    // it they came right up to that camera and, blended over the whole screen, cost the most of any frame.
    private const float Lift = 4f;

    private SpriteRenderer[] _bursts = [];
    private Vector3[] _homes = [];
    private float _clock;

    /// <summary>Creates the burst sprites under the object.</summary>
    public void Setup(WorldTextures textures, int count)
    {
        ArgumentNullException.ThrowIfNull(textures);
        _bursts = new SpriteRenderer[count];
        _homes = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var burst = Object.CreateChild("Burst" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var angle = i * 2.4f;
            _homes[i] = new Vector3(MathF.Cos(angle) * (4f + i), Lift + ((i % 3) * 2.5f), MathF.Sin(angle) * 3f);
            burst.Transform.LocalPosition = _homes[i];
            var sprite = burst.AddComponent<SpriteRenderer>();
            sprite.Sprite = textures.Burst;
            sprite.Shape = textures.BurstShape;
            sprite.Tint = WorldPalette.Cars[i % WorldPalette.Cars.Length];
            _bursts[i] = sprite;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _clock += Game.Time.RealDeltaTime;
        for (var i = 0; i < _bursts.Length; i++)
        {
            var phase = ((_clock / Cycle) + (i / (float)_bursts.Length)) % 1f;
            var size = 1f + (phase * 7f);
            var sprite = _bursts[i];
            sprite.Size = new Vector2(size, size);
            sprite.Tint = sprite.Tint.WithAlpha(1f - (phase * phase));
            sprite.Transform.LocalPosition = _homes[i] + new Vector3(0f, phase * 3f, 0f);
        }
    }
}
