using static Frostclimb.SoundGen.Synth;

namespace Frostclimb.SoundGen;

/// <summary>The sounds of play: hops, falls, crystals, bombs, fireballs and the laser line.</summary>
static class PlaySounds
{
    /// <summary>A springy hop: a rising blip with a soft tap of the ball leaving the ice.</summary>
    public static float[] Jump(float from, float to, ulong seed)
    {
        var b = Buffer(0.17f);
        Tone(b, 0, 0.16f, Glide(from, to), Wave.Sine, Env.Punch(0.04f, 4), 0.8f);
        Tone(b, 0, 0.12f, Glide(from * 2, to * 2), Wave.Triangle, Env.Punch(0.04f, 6), 0.2f);
        Noise(b, 0, 0.018f, Filter.HighPass(3000), Env.Punch(0.05f, 5), 0.25f, seed);
        return b;
    }

    /// <summary>A charged leap: a bright upward sweep, a rushing whoosh and a sparkle at the top.</summary>
    public static float[] SuperJump()
    {
        var b = Buffer(0.5f);
        Tone(b, 0, 0.36f, Vibrato(Glide(220, 1100), 0.36f, 18, 0.02f), Wave.Square, Env.Punch(0.05f, 3), 0.3f);
        Tone(b, 0, 0.36f, Glide(440, 2200), Wave.Sine, Env.Punch(0.05f, 3), 0.3f);
        Noise(b, 0, 0.42f, Filter.Moving(Filter.Kind.BandPass, t => 700 * MathF.Pow(8, t), 1.6f), Env.Swell(0.4f), 0.7f, 21);
        Bell(b, 0.26f, 0.24f, 2093, 0.25f);
        return b;
    }

    /// <summary>A long wobbling slide whistle down into the hole, with wind rushing past.</summary>
    public static float[] Falling()
    {
        var b = Buffer(0.9f);
        Tone(b, 0, 0.88f, Vibrato(Glide(900, 110), 0.88f, 7, 0.03f), Wave.Triangle, Env.Hold(0.02f, 0.55f), 0.6f);
        Noise(b, 0, 0.88f, Filter.Moving(Filter.Kind.BandPass, t => 1200 * MathF.Pow(0.3f, t), 1.4f), Env.Swell(0.3f), 0.18f, 31);
        return b;
    }

    /// <summary>The ball freezes on the laser line: ice creeping and cracking over a chilly descending shimmer.</summary>
    public static float[] Freezing()
    {
        var b = Buffer(1.1f);
        Tone(b, 0, 0.2f, Glide(700, 180), Wave.Sine, Env.Punch(0.02f, 4), 0.5f);
        float[] shimmer = [2637, 1976, 1568, 1319];
        for (int i = 0; i < shimmer.Length; i++)
        {
            Bell(b, 0.05f + i * 0.11f, 0.6f, shimmer[i], 0.22f);
            Bell(b, 0.05f + i * 0.11f, 0.6f, shimmer[i] * 1.006f, 0.12f);
        }
        Crackle(b, 0.02f, 0.8f, 70, 5200, 0.55f, 41, t => 0.3f + 0.7f * t);
        Noise(b, 0, 1.05f, Filter.HighPass(6500), Env.Swell(0.35f), 0.18f, 42);
        return b;
    }

    /// <summary>A crystal crushed: a bright glassy crunch with a few high ringing pings.</summary>
    public static float[] DestroyCristal(float pitch, ulong seed)
    {
        var b = Buffer(0.32f);
        Noise(b, 0, 0.06f, Filter.BandPass(5200 * pitch, 1.2f), Env.Punch(0.02f, 6), 0.9f, seed);
        Noise(b, 0, 0.03f, Filter.LowPass(1400), Env.Punch(0.02f, 5), 0.5f, seed + 100);
        Bell(b, 0.005f, 0.3f, 2790 * pitch, 0.35f);
        Bell(b, 0.02f, 0.25f, 4120 * pitch, 0.22f);
        Tone(b, 0.01f, 0.18f, _ => 5350 * pitch, Wave.Sine, Env.Punch(0.01f, 7), 0.12f);
        Crackle(b, 0.0f, 0.12f, 12, 6500 * pitch, 0.4f, seed + 200, t => 1 - t);
        return b;
    }

    /// <summary>A heavy boom: a sharp crack, a sinking thump and a long rumbling tail.</summary>
    public static float[] Bomb()
    {
        var b = Buffer(1.2f);
        Noise(b, 0, 0.025f, Filter.HighPass(1500), Env.Punch(0.02f, 4), 0.8f, 51);
        Tone(b, 0, 0.7f, Glide(120, 36), Wave.Sine, Env.Punch(0.01f, 4), 1.0f);
        Noise(b, 0, 1.15f, Filter.Moving(Filter.Kind.LowPass, t => 2400 * MathF.Pow(0.06f, t), 0.9f), Env.Punch(0.01f, 3.5f), 1.1f, 52);
        Crackle(b, 0.05f, 0.7f, 40, 2500, 0.35f, 53, t => 1 - t);
        Saturate(b, 1.6f);
        return b;
    }

    /// <summary>A fireball launched: a roaring whoosh that swells up and away, with crackling flames.</summary>
    public static float[] Fireball()
    {
        var b = Buffer(0.65f);
        Noise(b, 0, 0.62f, Filter.Moving(Filter.Kind.BandPass, t => 350 * MathF.Pow(7, t), 1.8f), Env.Swell(0.35f), 1.0f, 61);
        Noise(b, 0, 0.62f, Filter.LowPass(500), Env.Swell(0.25f), 0.5f, 62);
        Tone(b, 0, 0.5f, Glide(90, 140), Wave.Sine, Env.Swell(0.3f), 0.3f);
        Crackle(b, 0, 0.6f, 40, 3000, 0.4f, 63, t => 0.4f + 0.6f * MathF.Sin(MathF.PI * t));
        return b;
    }

    /// <summary>The fireball strikes the laser line: a brighter, shorter blast than the bomb.</summary>
    public static float[] Explosion()
    {
        var b = Buffer(0.85f);
        Noise(b, 0, 0.02f, Filter.HighPass(2000), Env.Punch(0.02f, 4), 0.7f, 71);
        Tone(b, 0, 0.45f, Glide(170, 48), Wave.Sine, Env.Punch(0.01f, 5), 0.8f);
        Noise(b, 0, 0.8f, Filter.Moving(Filter.Kind.LowPass, t => 4000 * MathF.Pow(0.08f, t), 0.8f), Env.Punch(0.01f, 4.5f), 1.0f, 72);
        Crackle(b, 0.04f, 0.6f, 36, 3200, 0.35f, 73, t => 1 - t);
        Saturate(b, 1.4f);
        return b;
    }

    /// <summary>A gold coin picked up: two quick bright bell strikes, the second higher, and a glitter.</summary>
    public static float[] Gold()
    {
        var b = Buffer(0.7f);
        Bell(b, 0, 0.35f, 1568, 0.35f);
        Bell(b, 0.07f, 0.6f, 2349, 0.4f);
        Bell(b, 0.07f, 0.6f, 2349 * 1.005f, 0.15f);
        Tone(b, 0, 0.05f, Glide(900, 1600), Wave.Triangle, Env.Punch(0.02f, 6), 0.25f);
        Crackle(b, 0.08f, 0.45f, 24, 9000, 0.18f, 91, t => 1 - t);
        return b;
    }

    /// <summary>The laser line moves: an electric zap settling into a short buzzing hum.</summary>
    public static float[] ShowLampMove()
    {
        var b = Buffer(0.38f);
        Tone(b, 0, 0.07f, Glide(2400, 500), Wave.Sine, Env.Punch(0.05f, 3), 0.5f);
        var hum = Buffer(0.38f);
        Tone(hum, 0, 0.36f, Glide(420, 150), Wave.Saw, Env.Hold(0.03f, 0.5f), 0.7f);
        var buzz = Filter.LowPass(2600);
        for (int i = 0; i < hum.Length; i++)
        {
            float tremolo = 0.75f + 0.25f * MathF.Sin(2 * MathF.PI * 50 * i / Rate);
            b[i] += buzz.Process(hum[i] * tremolo, 0);
        }
        Noise(b, 0, 0.3f, Filter.BandPass(3500, 2), Env.Punch(0.02f, 4), 0.12f, 81);
        return b;
    }
}
