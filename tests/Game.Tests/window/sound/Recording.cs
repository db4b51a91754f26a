/// <summary>Mono samples recorded from a sink, and how loud they are over a stretch of time.</summary>
internal sealed class Recording
{
    private readonly float[] samples;
    private readonly int rate;
    // Running sums of the squared samples, so the loudness of any stretch costs two lookups.
    private readonly double[] energy;

    public Recording(float[] samples, int rate)
    {
        this.samples = samples;
        this.rate = rate;
        energy = new double[samples.Length + 1];
        for (int i = 0; i < samples.Length; i++) energy[i + 1] = energy[i] + samples[i] * (double)samples[i];
    }

    public double Seconds => samples.Length / (double)rate;

    public float Peak => samples.Length == 0 ? 0 : samples.Max(Math.Abs);

    /// <summary>Root mean square of the samples between two times, in seconds from the start.</summary>
    public double Rms(double from, double to)
    {
        int a = Math.Clamp((int)(from * rate), 0, samples.Length);
        int b = Math.Clamp((int)(to * rate), 0, samples.Length);
        return b <= a ? 0 : Math.Sqrt(Math.Max(0, energy[b] - energy[a]) / (b - a));
    }

    /// <summary>Writes the samples as a 16-bit mono WAV file, for a person to listen to.</summary>
    public void Save(string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (float sample in samples) w.Write((short)Math.Clamp(sample * 32768f, short.MinValue, short.MaxValue));
    }

    /// <summary>
    /// The shift that best puts sounds known to start at <paramref name="starts"/> (seconds on
    /// another clock) onto rises of loudness in the recording: the sum of each start's rise is
    /// largest there. Every shift that keeps the sounds inside the recording, and finds quiet the
    /// moment before each start that follows a silence longer than any clip (as it was in the
    /// game), is tried; the first start counts as one. The quiet moments keep a busy stretch of
    /// the recording, full of rises, from matching the few sounds better than their own place.
    /// </summary>
    public double Align(IReadOnlyList<double> starts, double quiet)
    {
        var sorted = starts.Order().ToArray();
        var afterSilence = sorted.Where((t, i) => i == 0 || t - sorted[i - 1] > LongestClipSeconds).ToArray();
        double best = 0, bestRise = double.MinValue;
        for (double shift = -sorted[^1]; shift <= Seconds - sorted[0]; shift += 0.005)
        {
            if (afterSilence.Any(t => Rms(t + shift - 0.4, t + shift - 0.05) >= quiet)) continue;
            double rise = 0;
            foreach (double t in sorted) rise += Rms(t + shift, t + shift + 0.05) - Rms(t + shift - 0.1, t + shift);
            if (rise > bestRise) (best, bestRise) = (shift, rise);
        }
        return best;
    }

    // The longest of the game's sound effects (the entrance chord), with room for a lower pitch.
    private const double LongestClipSeconds = 1.6;
}
