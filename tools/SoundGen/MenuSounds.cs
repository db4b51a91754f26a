using static Frostclimb.SoundGen.Synth;

namespace Frostclimb.SoundGen;

/// <summary>The sounds of the menus and rewards: chimes, arpeggios, coins and clicks.</summary>
static class MenuSounds
{
    /// <summary>The game opens: an icy chime rising over a soft airy swell.</summary>
    public static float[] EnterGame()
    {
        var b = Buffer(1.4f);
        float[] notes = [659, 988, 1319, 1661, 1976];
        for (int i = 0; i < notes.Length; i++)
            Bell(b, i * 0.085f, 1.0f, notes[i], 0.3f);
        Tone(b, 0, 1.35f, _ => 165, Wave.Sine, Env.Swell(0.3f), 0.25f);
        Tone(b, 0, 1.35f, _ => 247, Wave.Triangle, Env.Swell(0.35f), 0.1f);
        Noise(b, 0, 1.2f, Filter.HighPass(6000), Env.Swell(0.35f), 0.12f, 91);
        return b;
    }

    /// <summary>A triumphant rising arpeggio ending on a held, sparkling chord.</summary>
    public static float[] LevelUp()
    {
        var b = Buffer(1.0f);
        float[] notes = [523, 659, 784, 1047];
        for (int i = 0; i < notes.Length; i++)
        {
            float at = i * 0.09f, length = i == notes.Length - 1 ? 0.7f : 0.22f;
            Tone(b, at, length, _ => notes[i], Wave.Square, Env.Punch(0.03f, i == notes.Length - 1 ? 3 : 6), 0.16f);
            Bell(b, at, length + 0.1f, notes[i], 0.25f);
        }
        Bell(b, 0.3f, 0.65f, 1319, 0.15f);
        Bell(b, 0.3f, 0.65f, 1568, 0.12f);
        Crackle(b, 0.3f, 0.6f, 30, 8000, 0.2f, 101, t => 1 - t);
        return b;
    }

    /// <summary>The carousel turns: a soft dry tick with a short brush of air.</summary>
    public static float[] Scroll()
    {
        var b = Buffer(0.09f);
        Noise(b, 0, 0.07f, Filter.BandPass(2600, 2.5f), Env.Punch(0.1f, 4), 0.8f, 111);
        Tone(b, 0, 0.02f, Glide(1400, 900), Wave.Sine, Env.Punch(0.05f, 4), 0.4f);
        return b;
    }

    /// <summary>The coins are spent: a two-note cash chime with a metallic shimmer.</summary>
    public static float[] BuySkin()
    {
        var b = Buffer(0.6f);
        Tone(b, 0, 0.09f, _ => 988, Wave.Square, Env.Punch(0.03f, 3), 0.2f);
        Bell(b, 0, 0.12f, 988, 0.3f);
        Tone(b, 0.08f, 0.5f, _ => 1319, Wave.Square, Env.Punch(0.02f, 4), 0.2f);
        Bell(b, 0.08f, 0.5f, 1319, 0.35f);
        Noise(b, 0.08f, 0.35f, Filter.BandPass(7500, 3), Env.Punch(0.02f, 5), 0.2f, 121);
        return b;
    }

    /// <summary>A skin is revealed: a glittering upward run over a swelling chord.</summary>
    public static float[] UnlockSkin()
    {
        var b = Buffer(1.2f);
        float[] run = [784, 880, 1047, 1175, 1319, 1568, 1760, 2093];
        for (int i = 0; i < run.Length; i++)
            Bell(b, i * 0.055f, 0.5f, run[i], 0.18f);
        foreach (float hz in new[] { 523f, 659f, 784f })
            Tone(b, 0.1f, 1.05f, Vibrato(_ => hz, 1.05f, 5, 0.004f), Wave.Triangle, Env.Swell(0.5f), 0.14f);
        Bell(b, 0.48f, 0.7f, 2637, 0.2f);
        Crackle(b, 0.1f, 0.9f, 50, 9000, 0.2f, 131, t => MathF.Sin(MathF.PI * t));
        return b;
    }

    /// <summary>A crisp, short button click.</summary>
    public static float[] Click()
    {
        var b = Buffer(0.05f);
        Tone(b, 0, 0.03f, Glide(1600, 900), Wave.Sine, Env.Punch(0.03f, 5), 0.8f);
        Noise(b, 0, 0.006f, Filter.HighPass(4000), Env.Punch(0.1f, 3), 0.4f, 141);
        return b;
    }
}
