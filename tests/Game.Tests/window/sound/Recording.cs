/// <summary>Mono samples recorded from a sink, and how loud they are over a stretch of time.</summary>
internal sealed class Recording(float[] samples, int rate)
{
    public double Seconds => samples.Length / (double)rate;

    public float Peak => samples.Length == 0 ? 0 : samples.Max(Math.Abs);

    /// <summary>Root mean square of the samples between two times, in seconds from the start.</summary>
    public double Rms(double from, double to)
    {
        int a = Math.Clamp((int)(from * rate), 0, samples.Length);
        int b = Math.Clamp((int)(to * rate), 0, samples.Length);
        if (b <= a) return 0;
        double sum = 0;
        for (int i = a; i < b; i++) sum += samples[i] * samples[i];
        return Math.Sqrt(sum / (b - a));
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
    /// largest there. Searched within <paramref name="range"/> seconds either way of <paramref name="guess"/>.
    /// </summary>
    public double Align(IReadOnlyList<double> starts, double guess, double range)
    {
        double best = guess, bestRise = double.MinValue;
        for (double shift = guess - range; shift <= guess + range; shift += 0.005)
        {
            double rise = 0;
            foreach (double t in starts) rise += Rms(t + shift, t + shift + 0.05) - Rms(t + shift - 0.1, t + shift);
            if (rise > bestRise) (best, bestRise) = (shift, rise);
        }
        return best;
    }
}
