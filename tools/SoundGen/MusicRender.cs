using static Frostclimb.SoundGen.Synth;

namespace Frostclimb.SoundGen;

/// <summary>
/// Renders a loop: a pad, a bass, plucked arpeggios and soft hats. What rings past the end is
/// folded back onto the start, so the last sample runs straight into the first and the seam
/// cannot click. Written at half the effects' rate: music needs no more, and it streams.
/// </summary>
static class MusicRender
{
    public const int OutputRate = Rate / 2;
    private const float Tail = 2f;

    public static short[] Render(MusicLoop loop, float peakDb)
    {
        var b = Buffer(loop.Seconds + Tail);
        float beat = loop.BeatSeconds, bar = 4 * beat;
        for (int i = 0; i < MusicLoop.Bars; i++)
        {
            int[] chord = loop.Chords[i];
            float at = i * bar;
            foreach (int note in chord)
            {
                // The pad swells over its bar and rings a little into the next, which starts under it.
                Tone(b, at, bar * 1.25f, _ => Hz(note), Wave.Triangle, Env.Swell(0.3f), 0.05f);
                Tone(b, at, bar * 1.25f, _ => Hz(note) * 1.003f, Wave.Sine, Env.Swell(0.3f), 0.05f);
            }
            Tone(b, at, beat * 1.8f, _ => Hz(chord[0] - 12), Wave.Sine, Env.Punch(0.02f, 3), 0.3f);
            Tone(b, at + 2 * beat, beat * 1.8f, _ => Hz(chord[0] - 12), Wave.Sine, Env.Punch(0.02f, 3), 0.25f);
            for (int e = 0; e < 8; e++)
            {
                int step = loop.Arpeggio[e];
                if (step < 0) continue;
                int note = chord[step % chord.Length] + 12 * (1 + step / chord.Length);
                Bell(b, at + e * beat / 2, beat * 1.5f, Hz(note), 0.07f * loop.Brightness);
            }
            for (int e = 1; e < 8; e += 2)
                Noise(b, at + e * beat / 2, 0.05f, Filter.HighPass(7000), Env.Punch(0.05f, 8), 0.05f * loop.Brightness, loop.Seed * 97 + (ulong)(i * 8 + e));
        }
        return Finish(Fold(b, (int)MathF.Round(loop.Seconds * Rate)), peakDb);
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    private static float[] Fold(float[] rendered, int length)
    {
        var loop = rendered[..length];
        for (int i = length; i < rendered.Length; i++) loop[i - length] += rendered[i];
        return loop;
    }

    // Halves the rate (averaging neighbours keeps what lies above the new limit out) and sets the
    // peak level; no fades, since the loop has no ends.
    private static short[] Finish(float[] loop, float peakDb)
    {
        var half = new float[loop.Length / 2];
        for (int i = 0; i < half.Length; i++)
        {
            int j = 2 * i;
            half[i] = 0.25f * loop[(j - 1 + loop.Length) % loop.Length] + 0.5f * loop[j] + 0.25f * loop[(j + 1) % loop.Length];
        }
        float peak = half.Max(MathF.Abs);
        float gain = peak > 0 ? MathF.Pow(10, peakDb / 20) / peak : 0;
        return half.Select(x => (short)Math.Clamp(MathF.Round(x * gain * short.MaxValue), -short.MaxValue, short.MaxValue)).ToArray();
    }
}
