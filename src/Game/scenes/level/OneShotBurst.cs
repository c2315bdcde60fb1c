using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// Builds a burst of particles that plays once each time its object is switched on: one still shell with a
/// little spread unless its look says otherwise, its sparks laid out now so that a hit costs nothing, and the
/// object left switched off until then.
/// </summary>
internal static class OneShotBurst
{
    public static ParticleBurst On(SceneObject holder, Action<ParticleBurst> look)
    {
        var burst = holder.AddComponent<ParticleBurst>();
        burst.Shells = 1;
        burst.RiseSpeed = 0f;
        burst.Spread = new(0.2f, 0.1f, 0.2f);
        look(burst);
        burst.Loop = false;
        burst.Prepare();
        holder.SetActive(false);
        return burst;
    }
}
