/*
 * Turns a float buffer into 16-bit samples at a chosen peak level, overwriting the buffer on the
 * way. The peak is measured only after the offset removal and the fades, because both change it.
 */
namespace Frostclimb.SoundGen;

/// <summary>Finishes a rendered effect: removes any offset, fades the very ends and sets its peak level.</summary>
static class Master
{
    public static short[] Finish(float[] buffer, float peakDb)
    {
        RemoveOffset(buffer);
        Fade(buffer, 0.001f, 0.008f);
        float peak = 0;
        foreach (float x in buffer)
            peak = MathF.Max(peak, MathF.Abs(x));
        // For peakDb -3 the target is about 0.708, so a measured peak of 0.5 gives a gain of about
        // 1.416. A silent buffer gets 0, which avoids dividing by zero.
        float gain = peak > 0 ? MathF.Pow(10, peakDb / 20) / peak : 0;
        var samples = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(buffer[i] * gain * short.MaxValue), -short.MaxValue, short.MaxValue);
        return samples;
    }

    // A gentle 20 Hz high-pass keeps the waveform centred on zero.
    private static void RemoveOffset(float[] buffer)
    {
        float previousIn = 0, previousOut = 0;
        // Roughly 1 - 2π · 20 / 44100, so it holds only for that sample rate.
        const float pole = 0.9972f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = buffer[i];
            previousOut = x - previousIn + pole * previousOut;
            previousIn = x;
            buffer[i] = previousOut;
        }
    }

    private static void Fade(float[] buffer, float inSeconds, float outSeconds)
    {
        int fadeIn = Math.Min(buffer.Length, (int)(inSeconds * Synth.Rate));
        int fadeOut = Math.Min(buffer.Length, (int)(outSeconds * Synth.Rate));
        for (int i = 0; i < fadeIn; i++)
            buffer[i] *= i / (float)fadeIn;
        // Counts backwards from the end, so the last sample is multiplied by 0.
        for (int i = 0; i < fadeOut; i++)
            buffer[buffer.Length - 1 - i] *= i / (float)fadeOut;
    }
}
