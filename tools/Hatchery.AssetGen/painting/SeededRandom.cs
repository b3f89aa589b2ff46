namespace Hatchery.AssetGen.Painting;

/// <summary>A small xorshift generator so every scattered star, flower and noise sample is the same on every run.</summary>
internal sealed class SeededRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + ((max - min) * Next());

    /// <summary>A float in [-1, 1), for noise.</summary>
    public float Signed() => (Next() * 2f) - 1f;
}
