namespace Frostclimb.SoundGen;

/// <summary>The building blocks of every effect: tones with pitch sweeps, bells, filtered noise and crackle, added into a buffer.</summary>
static class Synth
{
    public const int Rate = 44100;

    public enum Wave { Sine, Triangle, Square, Saw }

    public static float[] Buffer(float seconds) => new float[(int)MathF.Round(seconds * Rate)];

    /// <summary>Adds a tone whose frequency follows <paramref name="hz"/> over the event's normalised time.</summary>
    public static void Tone(float[] buffer, float at, float seconds, Func<float, float> hz, Wave wave, Func<float, float> envelope, float gain)
    {
        int start = (int)(at * Rate), count = (int)(seconds * Rate);
        double phase = 0;
        for (int i = 0; i < count && start + i < buffer.Length; i++)
        {
            float progress = i / (float)count;
            phase += 2 * Math.PI * hz(progress) / Rate;
            buffer[start + i] += Shape(wave, phase) * envelope(progress) * gain;
        }
    }

    /// <summary>A constant pitch, or an exponential glide from one pitch to another.</summary>
    public static Func<float, float> Glide(float from, float to) => t => from * MathF.Pow(to / from, t);

    public static Func<float, float> Vibrato(Func<float, float> hz, float seconds, float rate, float depth) =>
        t => hz(t) * (1 + depth * MathF.Sin(2 * MathF.PI * rate * t * seconds));

    /// <summary>A struck metal or glass tone: inharmonic partials, the high ones dying first.</summary>
    public static void Bell(float[] buffer, float at, float seconds, float hz, float gain)
    {
        ReadOnlySpan<float> ratios = [1f, 2.0f, 2.76f, 4.07f, 5.4f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.32f, 0.18f, 0.1f];
        for (int k = 0; k < ratios.Length; k++)
        {
            float decay = 4 + 3 * k, partial = hz * ratios[k];
            if (partial > Rate * 0.45f)
                continue;
            Tone(buffer, at, seconds, _ => partial, Wave.Sine, Env.Punch(0.004f, decay), gain * levels[k]);
        }
    }

    /// <summary>Adds noise through a filter, shaped by an envelope.</summary>
    public static void Noise(float[] buffer, float at, float seconds, Filter filter, Func<float, float> envelope, float gain, ulong seed)
    {
        var noise = new Noise(seed);
        int start = (int)(at * Rate), count = (int)(seconds * Rate);
        for (int i = 0; i < count && start + i < buffer.Length; i++)
        {
            float progress = i / (float)count;
            buffer[start + i] += filter.Process(noise.Next(), progress) * envelope(progress) * gain;
        }
    }

    /// <summary>Scattered tiny bursts: ice cracking, embers popping. Density may rise or fall over time.</summary>
    public static void Crackle(float[] buffer, float at, float seconds, int count, float centreHz, float gain, ulong seed, Func<float, float> density)
    {
        var noise = new Noise(seed);
        for (int i = 0; i < count; i++)
        {
            float t = noise.Unit();
            if (noise.Unit() > density(t))
                continue;
            float length = 0.004f + 0.012f * noise.Unit();
            float hz = centreHz * (0.7f + 0.6f * noise.Unit());
            Noise(buffer, at + t * seconds, length, Filter.BandPass(hz, 2.5f), Env.Punch(0.05f, 6), gain * (0.5f + 0.5f * noise.Unit()), seed * 31 + (ulong)i);
        }
    }

    /// <summary>Gentle tape-like saturation that adds weight to booms without hard clipping.</summary>
    public static void Saturate(float[] buffer, float drive)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = MathF.Tanh(buffer[i] * drive) / norm;
    }

    private static float Shape(Wave wave, double phase)
    {
        double s = Math.Sin(phase);
        return wave switch
        {
            Wave.Sine => (float)s,
            Wave.Triangle => (float)(2 / Math.PI * Math.Asin(s)),
            Wave.Square => (float)Math.Tanh(4 * s),
            _ => (float)(s + Math.Sin(2 * phase) / 2 + Math.Sin(3 * phase) / 3 + Math.Sin(4 * phase) / 4 + Math.Sin(5 * phase) / 5) * 0.6f,
        };
    }
}
