/*
 * Paints the short-lived effects: bomb and fireball explosions, the flying fireball, the jump
 * burst, the combo flash and two plain white pictures. The explosions take a frame number, look up
 * sizes and strengths in small tables, and stack their layers from back to front. They share the
 * helpers Rays and Puffs, while Debris serves the bomb and Flame the fireball. Random placement
 * comes from generators seeded with fixed numbers, so particles keep their directions from frame
 * to frame while the tables move and fade them.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>Flashes, bursts and the fireball: the short-lived pictures of the play effects.</summary>
static class EffectPainter
{
    /// <summary>Five frames: white flash, fire burst inside a frost ring, the ring widening, smoke, fading dust.</summary>
    public static void BombExplosion(SKCanvas c, int frame)
    {
        const float cx = 128, cy = 128;
        // The tables are indexed by frame, so it must be 0 to 4. A zero switches a layer off: fire
        // is gone on frame 4, and smoke starts on frame 2.
        float[] fire = [46, 74, 86, 70, 0];
        float[] ring = [52, 84, 106, 118, 124];
        float[] ringAlpha = [0.6f, 0.95f, 0.7f, 0.4f, 0.18f];
        float[] smoke = [0, 0, 0.35f, 0.6f, 0.35f];

        if (smoke[frame] > 0)
            Puffs(c, cx, cy, 40 + frame * 18, 26 + frame * 6, Palette.Hex(0x4A5A7A).Alpha(smoke[frame]), 31);
        if (fire[frame] > 0)
        {
            float heat = frame <= 1 ? 1 : frame == 2 ? 0.8f : 0.45f;
            // On frame 0 the second colour stop sits at half the radius instead of a quarter,
            // which widens the white centre into a flash. The last stop is transparent, so the
            // ball has no hard edge.
            using var ball = Ink.Radial(cx, cy, fire[frame],
                [Palette.White.Alpha(heat), Palette.Hex(0xFFE890).Alpha(heat), Palette.Amber.Alpha(heat * 0.9f), Palette.Laser.Alpha(0)],
                [0f, frame == 0 ? 0.5f : 0.25f, 0.6f, 1f]);
            c.DrawCircle(cx, cy, fire[frame], ball);
        }
        using (var wave = Ink.Stroke(Palette.Ice.Alpha(ringAlpha[frame]), 14 - frame * 2.5f).Blurred(3))
            c.DrawCircle(cx, cy, ring[frame], wave);
        using (var edge = Ink.Stroke(Palette.White.Alpha(ringAlpha[frame]), 3))
            c.DrawCircle(cx, cy, ring[frame], edge);
        // A length of 0 makes Rays return at once, so only frame 0 has rays.
        Rays(c, cx, cy, frame == 0 ? 90 : 0, 10, Palette.White.Alpha(0.8f));
        // Chips travel just inside the ring. On frame 3 the distance is 118 * 0.92 = 108.6, which
        // Debris varies by 0.75 to 1.05, giving about 81 to 114.
        Debris(c, cx, cy, frame, 12, ring[frame] * 0.92f, 41);
    }

    /// <summary>The fireball flies toward its picture's bottom: head low, flames trailing up.</summary>
    public static void Fireball(SKCanvas c)
    {
        const float hx = 64, hy = 86;
        // Three flames share one head centre, from wide and blurred to narrow and sharper, so each
        // must be painted over the one before. The longest reaches up to y = 86 - 84 = 2.
        Flame(c, hx, hy, 30, 84, Palette.Laser.Alpha(0.75f), 6);
        Flame(c, hx, hy, 24, 70, Palette.LaserGlow, 2);
        Flame(c, hx, hy, 16, 52, Palette.Hex(0xFFD24A), 1.5f);
        using (var core = Ink.Radial(hx, hy, 16, Palette.White, Palette.LaserCore, Palette.Hex(0xFFD24A).Alpha(0)))
            c.DrawCircle(hx, hy, 16, core);
        var rng = new Rng(9);
        using var ember = Ink.Fill(Palette.Hex(0xFFD890));
        for (int i = 0; i < 7; i++)
        {
            ember.Color = Palette.Hex(0xFFD890).Alpha(rng.Range(0.5f, 1f));
            c.DrawCircle(hx + rng.Range(-24, 24), hy - rng.Range(40, 80), rng.Range(1.5f, 3.5f), ember);
        }
    }

    /// <summary>Four frames of a fireball hitting the laser line: flash, burst, embers, smoke.</summary>
    public static void FireballExplosion(SKCanvas c, int frame)
    {
        const float cx = 128, cy = 128;
        // Valid frames are 0 to 3. Smoke joins on frame 2, just when the rays stop.
        float[] radius = [44, 76, 96, 104];
        float[] alpha = [1, 0.9f, 0.55f, 0.25f];
        if (frame >= 2)
            Puffs(c, cx, cy, 40 + frame * 14, 24, Palette.Hex(0x5A3A3A).Alpha(alpha[frame]), 53);
        using (var burst = Ink.Radial(cx, cy, radius[frame],
            [Palette.White.Alpha(alpha[frame]), Palette.Hex(0xFFE08A).Alpha(alpha[frame]), Palette.LaserGlow.Alpha(alpha[frame] * 0.8f), Palette.Laser.Alpha(0)],
            [0f, 0.2f + frame * 0.05f, 0.55f, 1f]))
            c.DrawCircle(cx, cy, radius[frame], burst);
        Rays(c, cx, cy, frame <= 1 ? 100 - frame * 10 : 0, 12, Palette.LaserCore.Alpha(0.85f));
        var rng = new Rng(61);
        using var ember = Ink.Fill(Palette.Hex(0xFFC060));
        for (int i = 0; i < 14; i++)
        {
            // The seed is the same for each frame, so an ember keeps its angle and its share of
            // the radius and drifts straight outward as the radius grows.
            float a = rng.Range(0, 2 * MathF.PI), d = radius[frame] * rng.Range(0.6f, 1.1f);
            ember.Color = Palette.Hex(0xFFC060).Alpha(alpha[frame]);
            c.DrawCircle(cx + d * MathF.Cos(a), cy + d * MathF.Sin(a), rng.Range(2, 5), ember);
        }
    }

    /// <summary>The burst under the ball on a combo move: a bright ring with speed streaks pointing up.</summary>
    public static void SuperJump(SKCanvas c)
    {
        const float cx = 128, cy = 150;
        using (var glow = Ink.Radial(cx, cy, 100, Palette.Cyan.Alpha(0.55f), Palette.Azure.Alpha(0)))
            c.DrawCircle(cx, cy, 100, glow);
        c.Save();
        // Scaling about (cx, cy) flattens the circle without moving its centre: radius 88 stays 88
        // across and becomes about 37 up and down. The strokes are squashed as well, which makes
        // the ring look like it lies flat.
        c.Scale(1, 0.42f, cx, cy);
        using (var ring = Ink.Stroke(Palette.Ice, 16).Blurred(4))
            c.DrawCircle(cx, cy, 88, ring);
        using (var edge = Ink.Stroke(Palette.White, 5))
            c.DrawCircle(cx, cy, 88, edge);
        c.Restore();
        var rng = new Rng(13);
        for (int i = 0; i < 9; i++)
        {
            // Nine streaks stand 22 apart, from 88 left to 88 right of the centre, each shifted by
            // up to 5. Their lower ends rise by 6 per step from the middle, from y = 130 to y =
            // 106 at the sides, following the curve of a ring.
            float x = cx + (i - 4) * 22 + rng.Range(-5, 5), len = rng.Range(60, 110), top = cy - 30 - len;
            using var streak = Ink.Vertical(top, cy - 20, Palette.White.Alpha(0), Palette.White.Alpha(0.9f)).AsStroke(rng.Range(4, 8));
            c.DrawLine(x, top, x, cy - 20 - MathF.Abs(i - 4) * 6, streak);
        }
        Gloss.Sparkle(c, cx - 70, cy - 90, 14, Palette.White);
        Gloss.Sparkle(c, cx + 64, cy - 110, 11, Palette.Ice);
    }

    public static void ComboFlash(SKCanvas c)
    {
        const float cx = 128, cy = 128;
        using (var glow = Ink.Radial(cx, cy, 124, Palette.White.Alpha(0.95f), Palette.Hex(0xFFF0A0).Alpha(0.6f), Palette.Gold.Alpha(0)))
            c.DrawCircle(cx, cy, 124, glow);
        Rays(c, cx, cy, 124, 16, Palette.White.Alpha(0.7f));
        using var star = Shapes.Star(cx, cy, 60, 16, 4);
        using (var fill = Ink.Radial(cx, cy, 60, Palette.White, Palette.Hex(0xFFF6C0)))
            c.DrawPath(star, fill);
        using var small = Shapes.Star(cx, cy, 40, 10, 4, 45);
        using (var fill = Ink.Fill(Palette.White.Alpha(0.8f)))
            c.DrawPath(small, fill);
    }

    /// <summary>A soft white disc for tinted glows, shadows and particles.</summary>
    public static void Circle(SKCanvas c, int width, int height)
    {
        // Centre and radius on both axes come from the width, so the disc fits a square picture.
        // At width 64 it is solid white out to 14.4 and fades to nothing at 32.
        float r = width / 2f;
        using var disc = Ink.Radial(r, r, r, [Palette.White, Palette.White, Palette.White.Alpha(0)], [0f, 0.45f, 1f]);
        c.DrawCircle(r, r, r, disc);
    }

    public static void White(SKCanvas c, int width, int height) => c.Clear(SKColors.White);

    private static void Flame(SKCanvas c, float hx, float hy, float radius, float length, SKColor color, float blur)
    {
        using var path = new SKPath();
        path.MoveTo(hx - radius, hy);
        // The outline climbs from the left of the head to the tip and comes down on the right,
        // with uneven control points so that the flame is not symmetrical. The arc then runs from
        // 0 through 180 degrees, under the head and back to the start.
        path.CubicTo(hx - radius, hy - length * 0.5f, hx - radius * 0.2f, hy - length * 0.7f, hx, hy - length);
        path.CubicTo(hx + radius * 0.3f, hy - length * 0.6f, hx + radius * 1.05f, hy - length * 0.45f, hx + radius, hy);
        path.ArcTo(new SKRect(hx - radius, hy - radius, hx + radius, hy + radius), 0, 180, false);
        path.Close();
        using var paint = Ink.Fill(color).Blurred(blur);
        c.DrawPath(path, paint);
    }

    private static void Rays(SKCanvas c, float cx, float cy, float length, int count, SKColor color)
    {
        if (length <= 0)
            return;
        for (int i = 0; i < count; i++)
        {
            // Every second ray is 0.7 as long: a length of 90 gives 90 and 63. An even count keeps
            // long and short alternating all the way round.
            float a = i * 2 * MathF.PI / count + 0.2f, l = length * (i % 2 == 0 ? 1 : 0.7f);
            using var ray = Shapes.Polygon(
                new SKPoint(cx + 6 * MathF.Cos(a + MathF.PI / 2), cy + 6 * MathF.Sin(a + MathF.PI / 2)),
                new SKPoint(cx + l * MathF.Cos(a), cy + l * MathF.Sin(a)),
                new SKPoint(cx + 6 * MathF.Cos(a - MathF.PI / 2), cy + 6 * MathF.Sin(a - MathF.PI / 2)));
            using var paint = Ink.Radial(cx, cy, l, color, color.WithAlpha(0));
            c.DrawPath(ray, paint);
        }
    }

    private static void Puffs(SKCanvas c, float cx, float cy, float spread, float size, SKColor color, ulong seed)
    {
        var rng = new Rng(seed);
        using var puff = Ink.Glow(color, size * 0.35f);
        for (int i = 0; i < 8; i++)
        {
            // Eight puffs sit 45 degrees apart with a little jitter. With a fixed seed the cloud
            // keeps its layout and only spreads as the caller raises spread and size.
            float a = i * MathF.PI / 4 + rng.Range(-0.3f, 0.3f), d = spread * rng.Range(0.6f, 1f);
            c.DrawCircle(cx + d * MathF.Cos(a), cy + d * MathF.Sin(a), size * rng.Range(0.8f, 1.2f), puff);
        }
    }

    private static void Debris(SKCanvas c, float cx, float cy, int frame, int count, float distance, ulong seed)
    {
        if (frame == 0)
            return;
        var rng = new Rng(seed);
        // Opacity drops by a fifth per frame, from 0.8 on frame 1 to 0.2 on frame 4.
        float alpha = 1 - frame * 0.2f;
        for (int i = 0; i < count; i++)
        {
            float a = i * 2 * MathF.PI / count + rng.Range(-0.2f, 0.2f), d = distance * rng.Range(0.75f, 1.05f), size = rng.Range(6, 12);
            c.Save();
            c.Translate(cx + d * MathF.Cos(a), cy + d * MathF.Sin(a));
            // The angle is in radians and the canvas wants degrees. Each chip starts out turned by
            // its own direction and spins 40 degrees further per frame.
            c.RotateDegrees(a * 180 / MathF.PI + frame * 40);
            using var chip = Shapes.Polygon(new SKPoint(0, -size), new SKPoint(size * 0.5f, 0), new SKPoint(0, size), new SKPoint(-size * 0.5f, 0));
            using var fill = Ink.Linear(0, -size, 0, size, Palette.White.Alpha(alpha), Palette.Ice.Alpha(alpha), Palette.Azure.Alpha(alpha));
            c.DrawPath(chip, fill);
            c.Restore();
        }
    }
}
