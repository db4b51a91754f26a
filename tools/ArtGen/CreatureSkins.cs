/*
 * Draws the faces and extra parts of ball skins, with positions and sizes given in radii from the
 * ball's centre through the Ball helpers, so they scale with the disc. Negative v is up. The
 * functions match the canvas and ball callbacks that BallPainter.Paint invokes, and hold no state
 * between calls. Surface drawings may run past the rim and rely on that method's clip, while ears
 * and raised eyes reach outside the disc and need a layer without it. Later shapes cover earlier
 * ones, so the order within each function matters.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The skins with faces: each function paints one skin's surface or extra parts.</summary>
static class CreatureSkins
{
    /// <summary>
    /// The method shares its name with the Ball struct, but the parameter type still means the
    /// struct, because a lookup for a type ignores methods.
    /// </summary>
    public static void Ball(SKCanvas c, Ball b)
    {
        Face.Eyes(c, b, -0.08f, 0.34f, 0.22f);
        Face.Cheeks(c, b, 0.22f, 0.56f, 0.16f);
        Face.Smile(c, b, 0.3f, 0.32f, 0.09f, 0.07f);
    }

    public static void Snowball(SKCanvas c, Ball b)
    {
        // A fixed seed gives the lumps and the veins of Eyeball their layout without input from
        // the caller; another number rearranges them.
        var rng = new Rng(11);
        for (int i = 0; i < 60; i++)
        {
            // Centres come from a square, so some fall outside the disc: (0.9, 0.9) is 1.27 radii
            // away. The clip around the surface hides those.
            float u = rng.Range(-1, 1), v = rng.Range(-1, 1), r = rng.Range(0.05f, 0.16f);
            bool light = rng.Next() < 0.5f;
            using var lump = Ink.Glow((light ? Palette.White : Palette.Hex(0x9CC2E6)).Alpha(light ? 0.45f : 0.22f), b.S(0.04f));
            c.DrawCircle(b.X(u), b.Y(v), b.S(r), lump);
        }
        // This gradient is centred on the ball rather than on each lump of coal, so a piece
        // darkens with its distance from the centre and one paint serves both eyes and mouth.
        using var coal = Ink.Radial(b.X(0), b.Y(0), b.S(1), Palette.Hex(0x3A4458), Palette.Hex(0x141A26));
        foreach (float side in new[] { -1f, 1f })
        {
            c.DrawCircle(b.X(side * 0.32f), b.Y(-0.14f), b.S(0.11f), coal);
            Gloss.Glint(c, b.X(side * 0.32f - 0.035f), b.Y(-0.18f), b.S(0.03f));
        }
        for (int i = 0; i < 5; i++)
        {
            // For i from 0 to 4, t runs from -1 to 1 and the parabola sets the heights 0.42,
            // 0.495, 0.52, 0.495 and 0.42. The middle is lowest, which makes a smile.
            float t = (i - 2) / 2f;
            c.DrawCircle(b.X(t * 0.3f), b.Y(0.42f + 0.1f * (1 - t * t)), b.S(0.045f), coal);
        }
        using var nose = Shapes.Polygon(b.P(-0.02f, 0.04f), b.P(0.36f, 0.18f), b.P(-0.02f, 0.24f));
        using (var carrot = Ink.Linear(b.X(0), b.Y(0.04f), b.X(0), b.Y(0.24f), Palette.Hex(0xFFB04A), Palette.Hex(0xE8611A)))
            c.DrawPath(nose, carrot);
        Face.Cheeks(c, b, 0.2f, 0.58f, 0.17f);
    }

    public static void Penguin(SKCanvas c, Ball b)
    {
        using var left = Shapes.Circle(b.X(-0.3f), b.Y(-0.02f), b.S(0.42f));
        using var right = Shapes.Circle(b.X(0.3f), b.Y(-0.02f), b.S(0.42f));
        using var belly = new SKPath();
        belly.AddOval(b.Oval(0, 0.55f, 0.68f, 0.6f));
        // The eye circles overlap in the middle and the belly overlaps both. Joining them into one
        // path lets a single gradient run across the whole patch without inner edges.
        using var pair = Shapes.Union(left, right);
        using var mask = Shapes.Union(pair, belly);
        using (var white = Ink.Vertical(b.Y(-0.45f), b.Y(1.1f), Palette.White, Palette.Hex(0xCFE2F5)))
            c.DrawPath(mask, white);
        Face.Eyes(c, b, -0.06f, 0.28f, 0.15f);
        using var beak = Shapes.Polygon(b.P(-0.16f, 0.16f), b.P(0.16f, 0.16f), b.P(0, 0.36f));
        using (var orange = Ink.Vertical(b.Y(0.16f), b.Y(0.36f), Palette.Hex(0xFFC04A), Palette.Hex(0xF07A1A)))
            c.DrawPath(beak, orange);
        Gloss.Outline(c, beak, Palette.Hex(0xA84A10), b.S(0.025f));
        Face.Cheeks(c, b, 0.24f, 0.5f, 0.14f);
    }

    public static void FrogSurface(SKCanvas c, Ball b)
    {
        using (var belly = Ink.Radial(b.X(0), b.Y(0.7f), b.S(0.8f), Palette.Hex(0xE4FFB0).Alpha(0.9f), Palette.Hex(0xC8F590).Alpha(0)))
            c.DrawOval(b.Oval(0, 0.7f, 0.85f, 0.6f), belly);
        using (var spot = Ink.Fill(Palette.Hex(0x2E9A3A).Alpha(0.45f)))
        {
            c.DrawCircle(b.X(-0.7f), b.Y(-0.1f), b.S(0.1f), spot);
            c.DrawCircle(b.X(0.74f), b.Y(0.05f), b.S(0.08f), spot);
            c.DrawCircle(b.X(0.6f), b.Y(-0.35f), b.S(0.06f), spot);
        }
        Face.Smile(c, b, 0.18f, 0.86f, 0.16f, 0.06f, Palette.Hex(0x174A1C));
        using (var nostril = Ink.Fill(Palette.Hex(0x174A1C)))
        {
            c.DrawCircle(b.X(-0.08f), b.Y(0.02f), b.S(0.03f), nostril);
            c.DrawCircle(b.X(0.08f), b.Y(0.02f), b.S(0.03f), nostril);
        }
        Face.Cheeks(c, b, 0.3f, 0.58f, 0.15f);
    }

    /// <summary>The frog's eyes sit on bumps above the body.</summary>
    public static void FrogEyes(SKCanvas c, Ball b)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // The bump's centre is 0.8 radii from the ball's centre, so with its own radius of 0.3
            // it reaches about 1.1. Under the body clip its top would be cut off.
            float u = side * 0.42f, v = -0.68f;
            using var bump = Shapes.Circle(b.X(u), b.Y(v), b.S(0.3f));
            using (var green = Ink.Radial(b.X(u - 0.1f), b.Y(v - 0.12f), b.S(0.4f), Palette.Hex(0xB6F58A), Palette.Hex(0x56C244), Palette.Hex(0x2C8A34)))
                c.DrawPath(bump, green);
            Gloss.Outline(c, bump, Palette.Hex(0x154A1C), b.S(0.045f));
            Face.Eye(c, b, u, v + 0.02f, 0.19f, null, 0.1f, 0.12f);
        }
    }

    public static void Emoji(SKCanvas c, Ball b)
    {
        var brown = Palette.Hex(0x5A3410);
        using (var eye = Ink.Stroke(brown, b.S(0.09f)))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                using var arc = new SKPath();
                arc.MoveTo(b.X(side * 0.36f - 0.15f), b.Y(-0.14f));
                // A quadratic curve rises only halfway to its control point, so the arc peaks at
                // -0.28 and not at -0.42.
                arc.QuadTo(b.X(side * 0.36f), b.Y(-0.42f), b.X(side * 0.36f + 0.15f), b.Y(-0.14f));
                c.DrawPath(arc, eye);
            }
        }
        using var mouth = new SKPath();
        mouth.MoveTo(b.X(-0.5f), b.Y(0.1f));
        mouth.LineTo(b.X(0.5f), b.Y(0.1f));
        // With both control points at 0.62 the lowest point of the lip is 0.1 + 0.75 * 0.52 =
        // 0.49, just inside the end of the dark gradient below.
        mouth.CubicTo(b.X(0.48f), b.Y(0.62f), b.X(-0.48f), b.Y(0.62f), b.X(-0.5f), b.Y(0.1f));
        mouth.Close();
        using (var dark = Ink.Vertical(b.Y(0.1f), b.Y(0.5f), Palette.Hex(0x7A2A1A), Palette.Hex(0x4A140C)))
            c.DrawPath(mouth, dark);
        c.Save();
        // The teeth are a plain rectangle wider than the mouth and starting above it; the clip
        // leaves only the band from 0.1 to 0.2. It is lifted before the outline so that the stroke
        // keeps its outer half.
        c.ClipPath(mouth, antialias: true);
        using (var teeth = Ink.Fill(Palette.White))
            c.DrawRect(new SKRect(b.X(-0.6f), b.Y(0.0f), b.X(0.6f), b.Y(0.2f)), teeth);
        using (var tongue = Ink.Radial(b.X(0), b.Y(0.55f), b.S(0.35f), Palette.Hex(0xFF7A8A), Palette.Hex(0xE0405A)))
            c.DrawOval(b.Oval(0, 0.55f, 0.3f, 0.2f), tongue);
        c.Restore();
        Gloss.Outline(c, mouth, brown, b.S(0.05f));
        Face.Cheeks(c, b, 0.12f, 0.66f, 0.15f, Palette.Hex(0xFF6A4A));
    }

    public static void TigerEars(SKCanvas c, Ball b)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // An ear's far side lies about 1.22 radii from the centre, well outside the disc.
            using var ear = Shapes.Circle(b.X(side * 0.64f), b.Y(-0.7f), b.S(0.27f));
            using (var fur = Ink.Radial(b.X(side * 0.6f), b.Y(-0.8f), b.S(0.3f), Palette.Hex(0xFFB44A), Palette.Hex(0xE0600A)))
                c.DrawPath(ear, fur);
            Gloss.Outline(c, ear, Palette.Hex(0x4A1E04), b.S(0.045f));
            using var inner = Ink.Fill(Palette.Hex(0xFFE2C0));
            c.DrawCircle(b.X(side * 0.64f), b.Y(-0.7f), b.S(0.14f), inner);
        }
    }

    public static void Tiger(SKCanvas c, Ball b)
    {
        using var stripe = Ink.Fill(Palette.Hex(0x2A1408));
        foreach (float side in new[] { -1f, 1f })
        {
            Stripe(c, b, stripe, side, -0.35f, 0.42f, 0.12f);
            Stripe(c, b, stripe, side, 0.0f, 0.5f, 0.13f);
            Stripe(c, b, stripe, side, 0.35f, 0.4f, 0.11f);
        }
        for (int i = -1; i <= 1; i++)
        {
            // The three marks lean toward the middle as they descend. The centre one ends at -0.62
            // and the outer two at -0.52, so the outer ones are longer.
            using var mark = Shapes.Polygon(b.P(i * 0.18f - 0.07f, -1.0f), b.P(i * 0.18f + 0.07f, -1.0f), b.P(i * 0.16f, -0.62f + Math.Abs(i) * 0.1f));
            c.DrawPath(mark, stripe);
        }
        // The muzzle is painted before the nose and smile, which lie on top of it.
        using (var muzzle = Ink.Vertical(b.Y(0.1f), b.Y(0.6f), Palette.White, Palette.Hex(0xFFE8D0)))
        {
            c.DrawOval(b.Oval(-0.2f, 0.34f, 0.27f, 0.22f), muzzle);
            c.DrawOval(b.Oval(0.2f, 0.34f, 0.27f, 0.22f), muzzle);
        }
        Face.Eyes(c, b, -0.16f, 0.34f, 0.17f, Palette.Hex(0x6ACB3A));
        using var nose = Shapes.Polygon(b.P(-0.12f, 0.14f), b.P(0.12f, 0.14f), b.P(0, 0.27f));
        using (var pink = Ink.Fill(Palette.Hex(0xF06A80)))
            c.DrawPath(nose, pink);
        Face.Smile(c, b, 0.4f, 0.18f, 0.05f, 0.04f, Palette.Hex(0x4A1E04));
    }

    public static void Eyeball(SKCanvas c, Ball b)
    {
        var rng = new Rng(5);
        using var vein = Ink.Stroke(Palette.Hex(0xE0485A).Alpha(0.7f), b.S(0.025f));
        for (int i = 0; i < 9; i++)
        {
            // Nine veins start 40 degrees apart, and a jitter of 12 either way leaves at least 16
            // degrees between neighbouring starts.
            float a = (i * 40 + rng.Range(-12, 12)) * MathF.PI / 180;
            using var path = new SKPath();
            float r = 1.02f;
            path.MoveTo(b.X(r * MathF.Cos(a)), b.Y(r * MathF.Sin(a)));
            // A vein starts just outside the rim and takes four to six steps inward, ending
            // between 0.50 and 0.62 radii. The iris is drawn afterwards, over any end that reaches
            // it.
            while (r > 0.62f)
            {
                r -= rng.Range(0.07f, 0.12f);
                a += rng.Range(-0.2f, 0.2f);
                path.LineTo(b.X(r * MathF.Cos(a)), b.Y(r * MathF.Sin(a)));
            }
            c.DrawPath(path, vein);
        }
        float ix = 0.1f, iy = 0.05f;
        using (var iris = Ink.Radial(b.X(ix), b.Y(iy), b.S(0.48f), [Palette.Hex(0x9CF2FF), Palette.Hex(0x2A9AE8), Palette.Hex(0x0E3E8A)], [0f, 0.6f, 1f]))
            c.DrawCircle(b.X(ix), b.Y(iy), b.S(0.48f), iris);
        using (var fibre = Ink.Stroke(Palette.White.Alpha(0.25f), b.S(0.02f)))
        {
            for (int i = 0; i < 24; i++)
            {
                // Steps of 15 degrees make 24 fibres round the circle. They run from 0.24 to 0.44,
                // between the pupil at 0.21 and the dark ring that covers the iris's edge.
                float a = i * MathF.PI / 12;
                c.DrawLine(b.X(ix + 0.24f * MathF.Cos(a)), b.Y(iy + 0.24f * MathF.Sin(a)), b.X(ix + 0.44f * MathF.Cos(a)), b.Y(iy + 0.44f * MathF.Sin(a)), fibre);
            }
        }
        using (var limbus = Ink.Stroke(Palette.Hex(0x0A2456), b.S(0.05f)))
            c.DrawCircle(b.X(ix), b.Y(iy), b.S(0.47f), limbus);
        using (var pupil = Ink.Fill(Face.Pen))
            c.DrawCircle(b.X(ix), b.Y(iy), b.S(0.21f), pupil);
        Gloss.Glint(c, b.X(ix - 0.12f), b.Y(iy - 0.14f), b.S(0.09f));
    }

    /// <summary>
    /// Draws a curved wedge with its base just past the rim at 1.05 and its tip at 1.05 - length,
    /// so a length of 0.42 ends at 0.63. The width is half the base, since the base spans v - width
    /// to v + width. A side of -1 or 1 mirrors it.
    /// </summary>
    private static void Stripe(SKCanvas c, Ball b, SKPaint paint, float side, float v, float length, float width)
    {
        using var path = new SKPath();
        path.MoveTo(b.X(side * 1.05f), b.Y(v - width));
        path.QuadTo(b.X(side * (1.05f - length * 0.6f)), b.Y(v - width * 0.4f), b.X(side * (1.05f - length)), b.Y(v + width * 0.3f));
        path.QuadTo(b.X(side * (1.05f - length * 0.5f)), b.Y(v + width * 0.6f), b.X(side * 1.05f), b.Y(v + width));
        path.Close();
        c.DrawPath(path, paint);
    }
}
