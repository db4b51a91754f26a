/*
 * Draws the collectible pictures straight onto the caller's canvas, one method per picture, in
 * fixed coordinates centred near x = 64. The methods are independent and share no state; each
 * builds its outline with Shapes, its paints with Ink and its finishing touches with Gloss. Later
 * drawing covers earlier drawing, so the order of calls is the order of layers: halo or shadow
 * first, then the body, its details, and the outline and highlights near the end. Clips and
 * rotations sit between Save and Restore so they do not leak into later layers.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The collectibles that stand on cells: bomb, life, star, clock and trap, each 128 pixels square.</summary>
static class ItemPainter
{
    public static void Bomb(SKCanvas c)
    {
        using var body = Shapes.Circle(60, 74, 40);
        Gloss.Shadow(c, body, 6, 5);
        using (var fill = Ink.Radial(46, 58, 62, Palette.Hex(0x5A6A90), Palette.Hex(0x1E2A48), Palette.Hex(0x080C1A)))
            c.DrawPath(body, fill);
        // The clip keeps the snowflake's glow and the bounce light inside the body; without it
        // their blur would spill over the silhouette.
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var band = Ink.Stroke(Palette.Cyan.Alpha(0.85f), 6).Blurred(1))
        {
            using var flake = new SKPath();
            // Three lines through (60, 78), 60 degrees apart, make a six-armed flake. The first
            // runs from (44, 78) to (76, 78).
            for (int i = 0; i < 3; i++)
            {
                float a = i * MathF.PI / 3;
                flake.MoveTo(60 - 16 * MathF.Cos(a), 78 - 16 * MathF.Sin(a));
                flake.LineTo(60 + 16 * MathF.Cos(a), 78 + 16 * MathF.Sin(a));
            }
            // The wider, blurrier stroke goes under the crisp one, so the flake seems to give off
            // light.
            using var glow = Ink.Stroke(Palette.Cyan.Alpha(0.6f), 10).Blurred(4);
            c.DrawPath(flake, glow);
            c.DrawPath(flake, band);
        }
        // Reflected light along the lower edge: an arc of radius 36 about the body's centre (60,
        // 74), from 20 to 130 degrees. Angles grow clockwise on the canvas, so this lies at the
        // bottom.
        using (var bounce = Ink.Stroke(Palette.Ice.Alpha(0.5f), 4).Blurred(2))
            c.DrawArc(new SKRect(24, 38, 96, 110), 20, 110, false, bounce);
        c.Restore();
        Gloss.Glint(c, 44, 56, 9, 0.85f);
        Gloss.Outline(c, body, Palette.Night, 3);

        using var cap = Shapes.RoundRect(70, 26, 94, 44, 4);
        c.Save();
        // Turns the cap about its own centre: (70 + 94) / 2 = 82 and (26 + 44) / 2 = 35. Move the
        // rectangle and this pivot has to move with it.
        c.RotateDegrees(40, 82, 35);
        using (var metal = Ink.Vertical(26, 44, Palette.Hex(0xC8D4E4), Palette.Hex(0x5A6880)))
            c.DrawPath(cap, metal);
        Gloss.Outline(c, cap, Palette.Night, 2.5f);
        c.Restore();
        // Drawn after the restore, so the fuse uses plain, unrotated coordinates. It ends at (108,
        // 18), next to the spark at (109, 17); keep the two together.
        using (var fuse = Ink.Stroke(Palette.Hex(0xD8B88A), 5))
        {
            using var path = new SKPath();
            path.MoveTo(88, 30);
            path.QuadTo(96, 14, 108, 18);
            c.DrawPath(path, fuse);
        }
        using (var spark = Ink.Glow(Palette.Amber.Alpha(0.9f), 7))
            c.DrawCircle(109, 17, 11, spark);
        Gloss.Sparkle(c, 109, 17, 13, Palette.Hex(0xFFF2B0));
    }

    public static void Life(SKCanvas c)
    {
        using var heart = Shapes.Heart(64, 66, 100);
        // Blurs the heart's own path, so the halo follows its contour. The opaque body painted
        // later hides the middle and leaves only the soft rim.
        using (var halo = Ink.Glow(Palette.Heart.Alpha(0.45f), 8))
            c.DrawPath(heart, halo);
        Gloss.Shadow(c, heart, 5, 4);
        using (var fill = Ink.Radial(46, 40, 96, Palette.Hex(0xFF9AB0), Palette.Heart, Palette.Hex(0xB8103A)))
            c.DrawPath(heart, fill);
        Gloss.TopShine(c, heart, 0.6f, 0.45f, 0.14f);
        Gloss.Outline(c, heart, Palette.Hex(0x6A0620), 3);
        Gloss.Glint(c, 38, 40, 7);
        Gloss.Sparkle(c, 96, 30, 10, Palette.White);
    }

    public static void Star(SKCanvas c)
    {
        using var star = Shapes.Star(64, 68, 56, 26, 5);
        using (var halo = Ink.Glow(Palette.Gold.Alpha(0.5f), 9))
            c.DrawPath(star, halo);
        Gloss.Shadow(c, star, 5, 4);
        using (var fill = Ink.Radial(52, 50, 70, Palette.Hex(0xFFF6B0), Palette.Gold, Palette.Hex(0xF08A10)))
            c.DrawPath(star, fill);
        using (var ridge = Ink.Stroke(Palette.Hex(0xFFFBE0).Alpha(0.55f), 2))
        {
            for (int i = 0; i < 5; i++)
            {
                // Starts at -90 degrees, straight up, and steps by 72 to match the five points.
                // The first ridge runs from (64, 68) to (64, 20), 8 short of the 56 passed to
                // Shapes.Star.
                float a = (-90 + i * 72) * MathF.PI / 180;
                c.DrawLine(64, 68, 64 + 48 * MathF.Cos(a), 68 + 48 * MathF.Sin(a), ridge);
            }
        }
        Gloss.TopShine(c, star, 0.5f, 0.5f, 0.2f);
        using (var rim = Ink.Stroke(Palette.Hex(0xA04A00), 3.5f))
            c.DrawPath(star, rim);
        Gloss.Sparkle(c, 100, 26, 10, Palette.White);
    }

    /// <summary>A thick gold coin seen a little from the side, with a star struck in its face.</summary>
    public static void Gold(SKCanvas c)
    {
        using var edge = Shapes.Circle(64, 72, 46);
        using (var halo = Ink.Glow(Palette.Gold.Alpha(0.45f), 8))
            c.DrawPath(edge, halo);
        Gloss.Shadow(c, edge, 5, 4);
        using (var side = Ink.Vertical(26, 118, Palette.Hex(0xE09A18), Palette.Hex(0x8A4A00)))
            c.DrawPath(edge, side);
        // The face sits 6 higher than the edge circle and is 2 smaller in radius. Its bottom is at
        // 110 against 118 for the edge, and that 8 pixel crescent of darker side is what gives the
        // coin its thickness.
        using var face = Shapes.Circle(64, 66, 44);
        using (var fill = Ink.Radial(50, 48, 60, Palette.Hex(0xFFF3A8), Palette.Gold, Palette.Hex(0xE08A10)))
            c.DrawPath(face, fill);
        using (var rim = Ink.Stroke(Palette.Hex(0xB86A00), 3))
            c.DrawCircle(64, 66, 35, rim);
        using var star = Shapes.Star(64, 67, 22, 10, 5);
        using (var stamp = Ink.Fill(Palette.Hex(0xF2A81C)))
            c.DrawPath(star, stamp);
        using (var stampRim = Ink.Stroke(Palette.Hex(0xA05800), 2))
            c.DrawPath(star, stampRim);
        Gloss.TopShine(c, face, 0.5f, 0.45f, 0.22f);
        Gloss.Outline(c, edge, Palette.Hex(0x6A3400), 3);
        Gloss.Sparkle(c, 98, 30, 10, Palette.White);
    }

    public static void Clock(SKCanvas c)
    {
        // The crown is painted before the rim, whose circle starts at y = 26 and so covers the
        // foot of the stem, which reaches down to 30.
        using (var crown = Ink.Vertical(10, 26, Palette.Hex(0xE8F6FF), Palette.Hex(0x5A90C8)))
        {
            c.DrawRoundRect(new SKRect(54, 10, 74, 24), 4, 4, crown);
            c.DrawRoundRect(new SKRect(58, 20, 70, 30), 2, 2, crown);
        }
        using var rimPath = Shapes.Circle(64, 72, 46);
        Gloss.Shadow(c, rimPath, 5, 4);
        using (var rim = Ink.Linear(20, 28, 108, 118, Palette.Hex(0xCFF4FF), Palette.Azure, Palette.Hex(0x0E3E8A)))
            c.DrawPath(rimPath, rim);
        using (var face = Ink.Radial(56, 60, 46, Palette.White, Palette.Hex(0xDDF4FF), Palette.Hex(0xA8D8F4)))
            c.DrawCircle(64, 72, 37, face);
        using (var tick = Ink.Stroke(Palette.Navy, 3.5f))
        {
            for (int i = 0; i < 12; i++)
            {
                // Twelve ticks 30 degrees apart, ending at radius 34. Those at multiples of three,
                // the quarter hours, start at 27 and are 7 long; the others start at 31 and are 3
                // long.
                float a = i * MathF.PI / 6, inner = i % 3 == 0 ? 27 : 31;
                c.DrawLine(64 + inner * MathF.Cos(a), 72 + inner * MathF.Sin(a), 64 + 34 * MathF.Cos(a), 72 + 34 * MathF.Sin(a), tick);
            }
        }
        // A pie wedge, since useCenter is true: 120 degrees clockwise from the top, which is 12
        // o'clock to 4 o'clock.
        using (var sweep = Ink.Fill(Palette.Cyan.Alpha(0.35f)))
            c.DrawArc(new SKRect(34, 42, 94, 102), -90, 120, true, sweep);
        using (var hand = Ink.Stroke(Palette.Navy, 5))
        {
            c.DrawLine(64, 72, 64, 46, hand);
            c.DrawLine(64, 72, 84, 82, hand);
        }
        // Painted after the hands to cover the point where they meet.
        using (var pin = Ink.Fill(Palette.Laser))
            c.DrawCircle(64, 72, 5, pin);
        Gloss.TopShine(c, rimPath, 0.45f, 0.45f, 0.15f);
        Gloss.Outline(c, rimPath, Palette.Night, 3);
    }

    /// <summary>A spiked steel trap with a glowing warning core; warm like the laser it feeds.</summary>
    public static void Trap(SKCanvas c)
    {
        using var spikes = Shapes.Star(64, 66, 58, 38, 10, 18);
        Gloss.Shadow(c, spikes, 5, 4);
        using (var steel = Ink.Linear(10, 10, 118, 120, Palette.Hex(0xE0E8F4), Palette.Hex(0x7A88A0), Palette.Hex(0x2A3448)))
            c.DrawPath(spikes, steel);
        Gloss.Outline(c, spikes, Palette.Night, 3);
        using var plate = Shapes.Circle(64, 66, 38);
        using (var dark = Ink.Radial(56, 56, 44, Palette.Hex(0x3A4660), Palette.Hex(0x141A2C)))
            c.DrawPath(plate, dark);
        c.Save();
        c.ClipPath(plate, antialias: true);
        // Butt caps keep the stripes at their exact angle; round caps would lengthen both ends by
        // half the stroke width, 3.5 pixels.
        using (var hazard = Ink.Stroke(Palette.Amber, 7, round: false))
        {
            // Stepping by two gives six stripes, starting at 0, 60, 120 and so on up to 300
            // degrees. Each sweeps 18 degrees, leaving gaps of 42.
            for (int i = 0; i < 12; i += 2)
                c.DrawArc(new SKRect(32, 34, 96, 98), i * 30, 18, false, hazard);
        }
        c.Restore();
        // Painted after the restore, so the plate's clip does not cut the glow off.
        using (var glow = Ink.Glow(Palette.Laser.Alpha(0.9f), 8))
            c.DrawCircle(64, 66, 18, glow);
        using (var core = Ink.Radial(60, 62, 20, Palette.LaserCore, Palette.LaserGlow, Palette.Laser))
            c.DrawCircle(64, 66, 15, core);
        Gloss.Glint(c, 58, 60, 4);
        Gloss.Outline(c, plate, Palette.Night, 2.5f);
    }
}
