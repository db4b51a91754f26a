namespace Frostclimb.ArtGen;

/// <summary>SplitMix64: a tiny seeded generator, so every run scatters stars and specks the same way.</summary>
sealed class Rng(ulong seed)
{
    private ulong state = seed;

    public float Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
