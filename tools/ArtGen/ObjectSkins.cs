/*
 * Paints the object-like skins onto a ball described by b, giving positions and sizes as small
 * numbers that b's helpers convert to canvas values. Most methods paint a surface; the planet's
 * rings and the robot's antenna and bolts are separate methods so they can be layered apart from
 * the body, and DonutShape returns an outline instead of drawing. Within a method, later calls
 * cover earlier ones. Random details come from generators created with a fixed seed inside the
 * method, so the methods share no state.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The skins that are things rather than creatures: each function paints one skin's surface or extra parts.</summary>
static class ObjectSkins
{
    public static void Watermelon(SKCanvas c, Ball b)
    {
        var rng = new Rng(3);
        using var seed = Ink.Fill(Palette.Hex(0x2A1414));
        for (int ring = 0; ring < 2; ring++)
        {
            // Six seeds at radius 0.32 and eleven at 0.6.
            int count = ring == 0 ? 6 : 11;
            float radius = ring == 0 ? 0.32f : 0.6f;
            for (int i = 0; i < count; i++)
            {
                // The outer ring is shifted by half a step, so its seeds do not all line up with
                // the inner ones. Its first seed sits near 360 / 11 / 2 = 16 degrees, give or take
                // 0.1 radians.
                float a = (i + ring * 0.5f) * 2 * MathF.PI / count + rng.Range(-0.1f, 0.1f);
                float u = radius * MathF.Cos(a), v = radius * MathF.Sin(a);
                c.Save();
                // The drop is drawn with its tip up, so turning it by the seed's angle plus 90
                // degrees points the tip away from the centre. At the top of the ball, where a is
                // -90, the turn is 0.
                c.RotateDegrees(a * 180 / MathF.PI + 90, b.X(u), b.Y(v));
                using var drop = new SKPath();
                drop.MoveTo(b.X(u), b.Y(v - 0.09f));
                drop.CubicTo(b.X(u + 0.07f), b.Y(v - 0.02f), b.X(u + 0.06f), b.Y(v + 0.06f), b.X(u), b.Y(v + 0.06f));
                drop.CubicTo(b.X(u - 0.06f), b.Y(v + 0.06f), b.X(u - 0.07f), b.Y(v - 0.02f), b.X(u), b.Y(v - 0.09f));
                c.DrawPath(drop, seed);
                c.Restore();
                // Drawn after the restore, so the highlight sits up and to the left on every seed,
                // whichever way the seed is turned.
                Gloss.Glint(c, b.X(u - 0.015f), b.Y(v - 0.015f), b.S(0.015f), 0.6f);
            }
        }
        // The three rind rings overlap slightly, leaving no gaps: they cover 0.805 to 0.875, 0.87
        // to 0.99 and 0.965 to 1.035. They come after the seeds and run from the inside out, the
        // darkest on top.
        Ring(c, b, 0.84f, 0.07f, Palette.Hex(0xF2FFD8));
        Ring(c, b, 0.93f, 0.12f, Palette.Hex(0x46B83E));
        Ring(c, b, 1.0f, 0.07f, Palette.Hex(0x1C6A24));
    }

    public static void Planet(SKCanvas c, Ball b)
    {
        var bands = new (float V, float Width, SKColor Color)[]
        {
            (-0.7f, 0.16f, Palette.Hex(0xC8B4FF)), (-0.35f, 0.2f, Palette.Hex(0x7A5AE0)), (0.05f, 0.14f, Palette.Hex(0xE2D6FF)),
            (0.38f, 0.22f, Palette.Hex(0x6A48D0)), (0.75f, 0.14f, Palette.Hex(0xB8A0FF)),
        };
        foreach (var (v, width, color) in bands)
        {
            using var band = Ink.Stroke(color.Alpha(0.75f), b.S(width));
            using var path = new SKPath();
            // The ends lie at -1.1 and 1.1, beyond the radius of 1, to keep the round stroke caps
            // off the surface. A control point 0.18 lower makes the band sag by half of that,
            // 0.09, in the middle.
            path.MoveTo(b.X(-1.1f), b.Y(v));
            path.QuadTo(b.X(0), b.Y(v + 0.18f), b.X(1.1f), b.Y(v));
            c.DrawPath(path, band);
        }
        using var storm = Ink.Radial(b.X(0.32f), b.Y(0.22f), b.S(0.2f), Palette.Hex(0xFFB0E0), Palette.Hex(0xE070C0).Alpha(0.6f));
        c.DrawOval(b.Oval(0.32f, 0.22f, 0.2f, 0.11f), storm);
    }

    /// <summary>
    /// Draw this before the body and PlanetRingFront after it. This pass paints the complete ring
    /// and relies on the body to hide the part that crosses it.
    /// </summary>
    public static void PlanetRingBack(SKCanvas c, Ball b) => PlanetRing(c, b, front: false);

    public static void PlanetRingFront(SKCanvas c, Ball b) => PlanetRing(c, b, front: true);

    public static void Football(SKCanvas c, Ball b)
    {
        var patch = Palette.Hex(0x1C2230);
        // One gradient spans the ball from -1 to 1 and is shared by the patches, so upper ones
        // come out lighter than lower ones.
        using var fill = Ink.Vertical(b.Y(-1), b.Y(1), Palette.Hex(0x3A4460), patch);
        using var seam = Ink.Stroke(Palette.Hex(0x8A94A8), b.S(0.035f));
        using var centre = Shapes.RegularPolygon(b.X(0), b.Y(0.04f), b.S(0.33f), 5);
        c.DrawPath(centre, fill);
        for (int i = 0; i < 5; i++)
        {
            // The outer patches sit halfway between the seams, 36 degrees off. For i = 0 the seam
            // goes straight up at -90, while the patch is at -54 degrees, near u = 0.53 and v =
            // -0.69.
            float a = (-90 + 36 + i * 72) * MathF.PI / 180, inner = (-90 + i * 72) * MathF.PI / 180;
            float u = 0.9f * MathF.Cos(a), v = 0.04f + 0.9f * MathF.Sin(a);
            using var outer = Shapes.RegularPolygon(b.X(u), b.Y(v), b.S(0.34f), 5, 36 + i * 72);
            c.DrawPath(outer, fill);
            // The seam starts at 0.33, the radius of the central patch, so changing one means
            // changing the other.
            c.DrawLine(b.X(0.33f * MathF.Cos(inner)), b.Y(0.04f + 0.33f * MathF.Sin(inner)), b.X(0.75f * MathF.Cos(inner)), b.Y(0.04f + 0.75f * MathF.Sin(inner)), seam);
        }
    }

    public static void Robot(SKCanvas c, Ball b)
    {
        using (var seam = Ink.Stroke(Palette.Hex(0x5A6880), b.S(0.03f)))
        {
            using var path = new SKPath();
            path.MoveTo(b.X(-1.1f), b.Y(0.42f));
            path.QuadTo(b.X(0), b.Y(0.62f), b.X(1.1f), b.Y(0.42f));
            c.DrawPath(path, seam);
        }
        // The gradient is centred on the ball, not on a rivet, so a rivet's shade depends on its
        // distance from the middle.
        using (var rivet = Ink.Radial(b.X(0), b.Y(0), b.S(1), Palette.Hex(0xF4F8FC), Palette.Hex(0x7E8CA0)))
        {
            foreach (float u in new[] { -0.6f, -0.2f, 0.2f, 0.6f })
                c.DrawCircle(b.X(u), b.Y(0.62f + 0.08f * (1 - u * u)), b.S(0.045f), rivet);
        }
        using var visor = Shapes.RoundRect(b.X(-0.7f), b.Y(-0.42f), b.X(0.7f), b.Y(0.14f), b.S(0.24f));
        using (var glass = Ink.Vertical(b.Y(-0.42f), b.Y(0.14f), Palette.Hex(0x22345A), Palette.Hex(0x0A1226)))
            c.DrawPath(visor, glass);
        Gloss.Outline(c, visor, Palette.Hex(0x3A4A64), b.S(0.04f));
        foreach (float side in new[] { -1f, 1f })
        {
            using var glow = Ink.Glow(Palette.Cyan.Alpha(0.9f), b.S(0.08f));
            c.DrawCircle(b.X(side * 0.3f), b.Y(-0.14f), b.S(0.14f), glow);
            // The gradient's centre is 0.02 above the eye's centre, which puts the white hot spot
            // a little high.
            using var led = Ink.Radial(b.X(side * 0.3f), b.Y(-0.16f), b.S(0.12f), Palette.White, Palette.Cyan);
            c.DrawRoundRect(b.Oval(side * 0.3f, -0.14f, 0.12f, 0.1f), b.S(0.05f), b.S(0.05f), led);
        }
        Gloss.TopShine(c, visor, 0.35f, 0.45f);
        using var grill = Ink.Stroke(Palette.Hex(0x4A5870), b.S(0.04f));
        for (int i = -1; i <= 1; i++)
            c.DrawLine(b.X(i * 0.14f), b.Y(0.26f), b.X(i * 0.14f), b.Y(0.38f), grill);
    }

    public static void RobotAntenna(SKCanvas c, Ball b)
    {
        // The rod starts at -0.9, inside the ball's radius of 1, so no gap opens between it and
        // the body. The tip is painted last and covers its upper end.
        using (var rod = Ink.Stroke(Palette.Hex(0x3A4A64), b.S(0.1f)))
            c.DrawLine(b.X(0), b.Y(-0.9f), b.X(0), b.Y(-1.17f), rod);
        using (var shine = Ink.Stroke(Palette.Hex(0xC8D4E4), b.S(0.04f)))
            c.DrawLine(b.X(-0.01f), b.Y(-0.95f), b.X(-0.01f), b.Y(-1.14f), shine);
        using (var glow = Ink.Glow(Palette.Laser.Alpha(0.8f), b.S(0.08f)))
            c.DrawCircle(b.X(0), b.Y(-1.2f), b.S(0.12f), glow);
        using var tip = Ink.Radial(b.X(-0.03f), b.Y(-1.23f), b.S(0.12f), Palette.Hex(0xFFD0B0), Palette.Laser);
        c.DrawCircle(b.X(0), b.Y(-1.2f), b.S(0.09f), tip);
    }

    public static void RobotBolts(SKCanvas c, Ball b)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var bolt = Shapes.RoundRect(b.X(side * 1.0f - 0.1f), b.Y(-0.2f), b.X(side * 1.0f + 0.1f), b.Y(0.2f), b.S(0.06f));
            // Both y values are 0, which makes the gradient purely horizontal. It runs across the
            // bolt's own width, so both bolts are bright on the left, as if lit by one lamp.
            using (var metal = Ink.Linear(b.X(side - 0.1f), 0, b.X(side + 0.1f), 0, Palette.Hex(0xEEF4FA), Palette.Hex(0x7E8CA0)))
                c.DrawPath(bolt, metal);
            Gloss.Outline(c, bolt, Palette.Hex(0x3A4A64), b.S(0.035f));
        }
    }

    /// <summary>
    /// Gives the caller a new path to dispose; the two circles it is cut from are released here.
    /// </summary>
    public static SKPath DonutShape(Ball b)
    {
        using var outer = Shapes.Circle(b.Cx, b.Cy, b.R);
        using var hole = Shapes.Circle(b.Cx, b.Cy, b.S(0.3f));
        return Shapes.Minus(outer, hole);
    }

    public static void Donut(SKCanvas c, Ball b)
    {
        using var icing = new SKPath();
        const int steps = 96;
        for (int i = 0; i <= steps; i++)
        {
            float a = i * 2 * MathF.PI / steps;
            // Two ripples make the icing's edge uneven, with a radius between 0.76 and 0.92. The
            // multipliers 7 and 3 must stay whole numbers, or the curve would not meet itself
            // after a full turn.
            float r = 0.84f + 0.05f * MathF.Sin(a * 7) + 0.03f * MathF.Sin(a * 3 + 1);
            var p = b.P(r * MathF.Cos(a), r * MathF.Sin(a));
            if (i == 0) icing.MoveTo(p); else icing.LineTo(p);
        }
        icing.Close();
        // The outline runs clockwise, so a counter-clockwise circle cancels it under the default
        // winding fill and leaves a hole. Its radius of 0.4 is larger than the 0.3 in DonutShape,
        // so a band of dough shows around the opening.
        icing.AddCircle(b.Cx, b.Cy, b.S(0.4f), SKPathDirection.CounterClockwise);
        using (var pink = Ink.Radial(b.X(-0.3f), b.Y(-0.4f), b.S(1.3f), Palette.Hex(0xFFC0DE), Palette.Hex(0xFF6AAE), Palette.Hex(0xD83A88)))
            c.DrawPath(icing, pink);
        Gloss.Outline(c, icing, Palette.Hex(0xB02A6A).Alpha(0.6f), b.S(0.03f));
        var colours = new[] { Palette.White, Palette.Cyan, Palette.Gold, Palette.Mint, Palette.Hex(0x9A7BFF) };
        var rng = new Rng(8);
        for (int i = 0; i < 26; i++)
        {
            // Radii from 0.5 to 0.76 place the sprinkles' centres between the icing's hole and its
            // innermost edge. Half a turn is enough, since a sprinkle looks the same upside down.
            float a = rng.Range(0, 2 * MathF.PI), r = rng.Range(0.5f, 0.76f), turn = rng.Range(0, 180);
            float u = r * MathF.Cos(a), v = r * MathF.Sin(a);
            c.Save();
            c.RotateDegrees(turn, b.X(u), b.Y(v));
            using var sprinkle = Ink.Fill(colours[i % colours.Length]);
            c.DrawRoundRect(b.Oval(u, v, 0.08f, 0.025f), b.S(0.025f), b.S(0.025f), sprinkle);
            c.Restore();
        }
        using var holeShade = Ink.Stroke(Palette.Hex(0x7A3A10).Alpha(0.6f), b.S(0.08f)).Blurred(b.S(0.03f));
        c.DrawCircle(b.Cx, b.Cy, b.S(0.33f), holeShade);
    }

    public static void Magma(SKCanvas c, Ball b)
    {
        var rng = new Rng(21);
        using (var speck = Ink.Fill(Palette.Hex(0x5A4448).Alpha(0.5f)))
        {
            // Each speck takes three random values before the cracks take theirs, so changing the
            // count of 40 also changes the shape of the cracks.
            for (int i = 0; i < 40; i++)
                c.DrawCircle(b.X(rng.Range(-1, 1)), b.Y(rng.Range(-1, 1)), b.S(rng.Range(0.02f, 0.06f)), speck);
        }
        using var cracks = new SKPath();
        for (int i = 0; i < 7; i++)
        {
            // Seven cracks start 0.15 from the centre, about 51 degrees apart with up to 0.3
            // radians of jitter.
            float a = i * 2 * MathF.PI / 7 + rng.Range(-0.3f, 0.3f);
            float u = 0.15f * MathF.Cos(a), v = 0.15f * MathF.Sin(a);
            cracks.MoveTo(b.P(u, v));
            for (int step = 0; step < 5; step++)
            {
                // The turn adds up from step to step, so a crack wanders instead of zigzagging
                // about one direction. Five steps of 0.16 to 0.24 make it 0.8 to 1.2 long.
                a += rng.Range(-0.5f, 0.5f);
                float len = rng.Range(0.16f, 0.24f);
                u += len * MathF.Cos(a);
                v += len * MathF.Sin(a);
                cracks.LineTo(b.P(u, v));
            }
        }
        using (var heat = Ink.Glow(Palette.Hex(0xFF5A1F).Alpha(0.5f), b.S(0.18f)))
            c.DrawCircle(b.X(0.05f), b.Y(0.05f), b.S(0.45f), heat);
        // The same cracks are stroked three times, at widths 0.14, 0.065 and 0.025. Each narrower,
        // brighter stroke leaves the edge of the one before visible, which reads as heat fading
        // outwards.
        using (var glow = Ink.Stroke(Palette.Hex(0xFF4A10).Alpha(0.85f), b.S(0.14f)).Blurred(b.S(0.05f)))
            c.DrawPath(cracks, glow);
        using (var lava = Ink.Stroke(Palette.Hex(0xFF9A2A), b.S(0.065f)))
            c.DrawPath(cracks, lava);
        using (var core = Ink.Stroke(Palette.Hex(0xFFE890), b.S(0.025f)))
            c.DrawPath(cracks, core);
    }

    public static void Galaxy(SKCanvas c, Ball b)
    {
        using (var pink = Ink.Glow(Palette.Hex(0xFF4FD8).Alpha(0.55f), b.S(0.22f)))
            c.DrawOval(b.Oval(-0.3f, 0.25f, 0.55f, 0.35f), pink);
        using (var cyan = Ink.Glow(Palette.Cyan.Alpha(0.45f), b.S(0.2f)))
            c.DrawOval(b.Oval(0.35f, -0.3f, 0.5f, 0.3f), cyan);
        using var spiral = new SKPath();
        for (int arm = 0; arm < 2; arm++)
        {
            for (int i = 0; i <= 60; i++)
            {
                // The arms start half a turn apart. Each winds through 3.4 radians, about 195
                // degrees, while its radius grows from 0.08 to 0.93.
                float t = i / 60f, a = arm * MathF.PI + t * 3.4f, r = 0.08f + t * 0.85f;
                // Scaling only the vertical part by 0.75 flattens the spiral, as if seen at an
                // angle.
                var p = b.P(r * MathF.Cos(a), r * MathF.Sin(a) * 0.75f);
                // The MoveTo at i = 0 starts a new contour; without it a line would join the end
                // of the first arm to the start of the second.
                if (i == 0) spiral.MoveTo(p); else spiral.LineTo(p);
            }
        }
        using (var haze = Ink.Stroke(Palette.Hex(0xD8C8FF).Alpha(0.45f), b.S(0.16f)).Blurred(b.S(0.07f)))
            c.DrawPath(spiral, haze);
        using (var lane = Ink.Stroke(Palette.White.Alpha(0.55f), b.S(0.03f)).Blurred(b.S(0.015f)))
            c.DrawPath(spiral, lane);
        using (var centre = Ink.Glow(Palette.White.Alpha(0.9f), b.S(0.08f)))
            c.DrawCircle(b.Cx, b.Cy, b.S(0.1f), centre);
        var rng = new Rng(17);
        using var star = Ink.Fill(Palette.White);
        for (int i = 0; i < 45; i++)
        {
            // One paint is reused and only its alpha changes, so this must be set before the star
            // is drawn.
            star.Color = Palette.White.Alpha(rng.Range(0.5f, 1f));
            c.DrawCircle(b.X(rng.Range(-1, 1)), b.Y(rng.Range(-1, 1)), b.S(rng.Range(0.01f, 0.025f)), star);
        }
        Gloss.Sparkle(c, b.X(-0.5f), b.Y(-0.3f), b.S(0.12f), Palette.White);
        Gloss.Sparkle(c, b.X(0.55f), b.Y(0.45f), b.S(0.09f), Palette.Ice);
    }

    private static void Ring(SKCanvas c, Ball b, float radius, float width, SKColor color)
    {
        // A stroke is centred on its radius, so half the width falls on either side: 0.84 with
        // width 0.07 covers 0.805 to 0.875.
        using var stroke = Ink.Stroke(color, b.S(width));
        c.DrawCircle(b.Cx, b.Cy, b.S(radius), stroke);
    }

    /// <summary>A tilted ring; the back half goes behind the body, the front half over it.</summary>
    private static void PlanetRing(SKCanvas c, Ball b, bool front)
    {
        c.Save();
        c.RotateDegrees(-16, b.Cx, b.Cy);
        // The clip is set after the rotation, so its edge tilts with the ring and cuts through the
        // ring's two ends. Only the near half, below the centre, remains; the back pass has no
        // clip.
        if (front)
            c.ClipRect(new SKRect(0, b.Cy, BallPainter.Size * 2, BallPainter.Size * 2));
        var oval = b.Oval(0, 0, 1.42f, 0.36f);
        using (var shadow = Ink.Stroke(Palette.Night.Alpha(0.35f), b.S(0.22f)).Blurred(b.S(0.03f)))
            c.DrawOval(oval, shadow);
        using (var ring = Ink.Stroke(Palette.White, b.S(0.18f)).WithShader(SKShader.CreateLinearGradient(
            b.P(-1.4f, 0), b.P(1.4f, 0), [Palette.Hex(0xFFF2C0), Palette.Hex(0xF2B860), Palette.Hex(0xFFE6A0)], null, SKShaderTileMode.Clamp)))
            c.DrawOval(oval, ring);
        using (var groove = Ink.Stroke(Palette.Hex(0xB07A30).Alpha(0.7f), b.S(0.03f)))
            c.DrawOval(b.Oval(0, 0, 1.36f, 0.33f), groove);
        using (var rim = Ink.Stroke(Palette.Hex(0x7A4A10).Alpha(0.8f), b.S(0.025f)))
        {
            // These ovals trace the edges of the 0.18 wide ring: 1.42 and 0.36 plus 0.09 give 1.51
            // and 0.45, and minus 0.09 give 1.33 and 0.27. Adjust them whenever the ring's size or
            // width changes.
            c.DrawOval(b.Oval(0, 0, 1.51f, 0.45f), rim);
            c.DrawOval(b.Oval(0, 0, 1.33f, 0.27f), rim);
        }
        c.Restore();
    }
}
