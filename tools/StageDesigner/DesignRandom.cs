namespace CheckpointDrive.Tools.StageDesign;

/// <summary>A tiny seeded generator of its own, so that the stage files come out the same on every machine.</summary>
internal sealed class DesignRandom(uint seed)
{
    private uint _state = seed * 2654435761u + 1u;

    /// <summary>A number in [min, max).</summary>
    public float Range(float min, float max)
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return min + ((max - min) * (_state % 1_000_000u / 1_000_000f));
    }

    public bool Chance(float probability) => Range(0f, 1f) < probability;
}
