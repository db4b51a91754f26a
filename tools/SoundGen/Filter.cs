/*
 * Filters a signal one sample at a time, with the last two inputs and outputs carried from call to
 * call. The factories fix the shape, the cutoff function and q; Process then works out fresh
 * coefficients for each sample, so the cutoff can sweep. Samples must arrive in time order, and a
 * separate sound needs its own instance, or it starts with the previous one's ringing.
 */
namespace Frostclimb.SoundGen;

/// <summary>A two-pole filter whose cutoff may move over time; the shapes come from the usual biquad recipes.</summary>
sealed class Filter
{
    public enum Kind { LowPass, HighPass, BandPass }

    private readonly Kind kind;
    private readonly Func<float, float> cutoff;
    private readonly float q;
    private float x1, x2, y1, y2;

    private Filter(Kind kind, Func<float, float> cutoff, float q)
    {
        this.kind = kind;
        this.cutoff = cutoff;
        this.q = q;
    }

    public static Filter LowPass(float hz, float q = 0.707f) => new(Kind.LowPass, _ => hz, q);

    public static Filter HighPass(float hz, float q = 0.707f) => new(Kind.HighPass, _ => hz, q);

    public static Filter BandPass(float hz, float q) => new(Kind.BandPass, _ => hz, q);

    /// <summary>A filter whose cutoff follows a function of the normalised time 0..1 of the sound it shapes.</summary>
    public static Filter Moving(Kind kind, Func<float, float> hzOverTime, float q) => new(kind, hzOverTime, q);

    public float Process(float x, float progress)
    {
        // Keeps the cutoff between 20 Hz and 19845 Hz, below half the sample rate, where these
        // formulas stop being valid.
        float hz = Math.Clamp(cutoff(progress), 20f, Synth.Rate * 0.45f);
        double w = 2 * Math.PI * hz / Synth.Rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2;
        switch (kind)
        {
            case Kind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2;
                break;
            case Kind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2;
                break;
            default:
                b0 = alpha; b1 = 0; b2 = -alpha;
                break;
        }
        double a0 = 1 + alpha, a1 = -2 * cos, a2 = 1 - alpha;
        float y = (float)((b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2) / a0);
        // The older values must move first; storing x in x1 before copying x1 to x2 would lose a
        // sample of history.
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return y;
    }
}
