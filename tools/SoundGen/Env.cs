namespace Frostclimb.SoundGen;

/// <summary>Amplitude envelopes over the normalised time 0..1 of one sound event; all end at silence.</summary>
static class Env
{
    /// <summary>A quick rise, then an exponential fall that reaches zero at the end.</summary>
    public static Func<float, float> Punch(float attack = 0.02f, float decay = 5f) => t =>
        t < attack ? t / attack : MathF.Exp(-decay * (t - attack)) * (1 - t) / (1 - attack);

    /// <summary>Rises to a peak at <paramref name="peak"/> and falls back, softly at both ends.</summary>
    public static Func<float, float> Swell(float peak = 0.5f) => t =>
        t < peak ? Smooth(t / peak) : Smooth((1 - t) / (1 - peak));

    /// <summary>Holds full level until <paramref name="release"/>, then fades out.</summary>
    public static Func<float, float> Hold(float attack = 0.01f, float release = 0.7f) => t =>
        t < attack ? t / attack : t < release ? 1 : Smooth((1 - t) / (1 - release));

    private static float Smooth(float x) => x * x * (3 - 2 * x);
}
