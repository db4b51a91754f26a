/*
 * Draws one tile in fixed coordinates on a 128 unit square, so callers scale the canvas to get
 * other sizes. The full outline is filled dark first and a shorter face is laid over it, which
 * leaves the lip showing below. Light, cracks and rim then go on the face, and the outline closes
 * the whole. The tint drives the body colours and the seed drives the cracks.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The ice tile under every cell, seen from above with a thin front lip for depth.</summary>
static class TilePainter
{
    public static void Tile(SKCanvas c, SKColor tint, ulong seed)
    {
        // The face ends at 110 and the body at 123, so 13 units of lip stay visible.
        const float left = 5, right = 123, top = 5, face = 110, bottom = 123, radius = 24;
        using var whole = Shapes.RoundRect(left, top, right, bottom, radius);
        using (var lip = Ink.Vertical(face - 20, bottom, tint.Darker(0.38f), tint.Darker(0.7f)))
            c.DrawPath(whole, lip);

        using var topFace = Shapes.RoundRect(left, top, right, face, radius);
        using (var fill = Ink.Linear(left, top, right, face, tint.Lighter(0.6f), tint, tint.Darker(0.22f)))
            c.DrawPath(topFace, fill);

        c.Save();
        c.ClipPath(topFace, antialias: true);
        using (var frost = Ink.Radial(44, 34, 74, Palette.White.Alpha(0.55f), Palette.White.Alpha(0)))
            c.DrawCircle(44, 34, 74, frost);
        // Tilts the light bands about a point near the face's centre. They run from -20 to 150 so
        // that their ends stay outside the clip after turning.
        c.RotateDegrees(-35, 64, 58);
        using (var band = Ink.Fill(Palette.White.Alpha(0.16f)))
            c.DrawRect(new SKRect(-20, 40, 150, 54), band);
        using (var thin = Ink.Fill(Palette.White.Alpha(0.12f)))
            c.DrawRect(new SKRect(-20, 60, 150, 64), thin);
        c.Restore();

        // Clips again without the tilt, which the restore above removed.
        c.Save();
        c.ClipPath(topFace, antialias: true);
        // Each crack takes two numbers for its start and two for each of three steps. An added or
        // reordered draw changes everything after it.
        var rng = new Rng(seed);
        using (var crack = Ink.Stroke(Palette.White.Alpha(0.45f), 1.4f))
        {
            for (int i = 0; i < 3; i++)
            {
                using var path = new SKPath();
                float x = rng.Range(24, 104), y = rng.Range(24, 92);
                path.MoveTo(x, y);
                for (int k = 0; k < 3; k++)
                {
                    // Three steps of up to 16 can carry a crack 48 units from its start, beyond
                    // the face, so the clip is needed.
                    x += rng.Range(-16, 16);
                    y += rng.Range(-12, 12);
                    path.LineTo(x, y);
                }
                c.DrawPath(path, crack);
            }
        }
        c.Restore();

        // The shader overrides the stroke's white, fading the rim from the lit top edge to almost
        // nothing at the lip.
        using (var rim = Ink.Stroke(Palette.White, 2.5f).WithShader(SKShader.CreateLinearGradient(
            new SKPoint(0, top), new SKPoint(0, face), [Palette.White.Alpha(0.9f), Palette.White.Alpha(0.05f)], null, SKShaderTileMode.Clamp)))
            c.DrawRoundRect(new SKRect(left + 3, top + 3, right - 3, face - 3), radius - 3, radius - 3, rim);
        Gloss.Outline(c, whole, tint.Darker(0.72f).Alpha(0.55f), 2f);
    }
}
