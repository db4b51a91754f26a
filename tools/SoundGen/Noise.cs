namespace Frostclimb.SoundGen;

/// <summary>A seeded white-noise source (xorshift64*), so every run hisses and crackles identically.</summary>
sealed class Noise(ulong seed)
{
    private ulong state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        ulong bits = (state * 0x2545F4914F6CDD1DUL) >> 40;
        return bits / (float)(1UL << 23) - 1f;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (Next() + 1) / 2;
}
