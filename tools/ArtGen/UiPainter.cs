/*
 * Paints interface pieces from the canvas origin at the pixel size given, or at fixed coordinates
 * for the switch. A piece is built in layers, commonly a shadow or glow, the body, highlights,
 * then an outline that tidies the edges, so the order of drawing matters. Margins inside each
 * picture leave room for shadows and glows. RoundButton reuses Button, and it and Badge hand the
 * icon's centre and size to a callback. Clips are set between Save and Restore so they do not
 * reach later layers.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>Interface pieces: glossy buttons, frosted panels, switches, bars and badges.</summary>
static class UiPainter
{
    /// <summary>
    /// The empty margin around a button, and how much of its darker underside shows below the face.
    /// </summary>
    private const float pad = 8, lip = 7;

    /// <summary>The shared button: a face on a darker lip, glossed on top, outlined in night.</summary>
    public static void Button(SKCanvas c, int w, int h, SKColor top, SKColor bottom, float radius, float shine = 0.55f)
    {
        // With h = 110 the body spans 8 to 102 and the face 8 to 95, leaving 7 pixels of lip.
        var outer = new SKRect(pad, pad, w - pad, h - pad);
        using var whole = Shapes.RoundRect(outer.Left, outer.Top, outer.Right, outer.Bottom, radius);
        Gloss.Shadow(c, whole, 4, 4, 0.45f);
        using (var under = Ink.Fill(bottom.Darker(0.45f)))
            c.DrawPath(whole, under);
        using var face = Shapes.RoundRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip, radius);
        using (var fill = Ink.Vertical(outer.Top, outer.Bottom - lip, top, bottom))
            c.DrawPath(face, fill);
        float faceHeight = outer.Height - lip;
        // Covers the upper 52 percent of the face. The radius shrinks with the inset but stays at
        // least 4, so a button with small corners still gets a rounded gloss.
        using var gloss = Shapes.RoundRect(outer.Left + 7, outer.Top + 4, outer.Right - 7, outer.Top + faceHeight * 0.52f, Math.Max(radius - 6, 4));
        c.Save();
        // The gloss has different corners from the face, so the clip keeps it from spilling over
        // the face's edge.
        c.ClipPath(face, antialias: true);
        using (var paint = Ink.Vertical(outer.Top, outer.Top + faceHeight * 0.52f, Palette.White.Alpha(shine), Palette.White.Alpha(shine * 0.08f)))
            c.DrawPath(gloss, paint);
        c.Restore();
        using (var rim = Ink.Stroke(Palette.White.Alpha(0.45f), 2))
            c.DrawRoundRect(new SKRect(outer.Left + 3, outer.Top + 3, outer.Right - 3, outer.Bottom - lip - 2), radius - 3, radius - 3, rim);
        Gloss.Outline(c, whole, Palette.Night.Alpha(0.85f), 3);
    }

    public static void RoundButton(SKCanvas c, int size, SKColor top, SKColor bottom, Action<SKCanvas, float, float, float> icon)
    {
        // A radius of half the padded size turns the square body into a circle.
        Button(c, size, size, top, bottom, (size - 2 * pad) / 2);
        // The icon is centred on the face, not on the picture, so cy is half a lip higher. At size
        // 100 the centre is (50, 46.5), r is 42 and the icon gets 23.1.
        float cx = size / 2f, cy = (size - lip) / 2f, r = (size - 2 * pad) / 2f;
        icon(c, cx, cy, r * 0.55f);
    }

    /// <summary>A frosted light panel for windows; its corners fit inside the nine-slice borders.</summary>
    public static void Panel(SKCanvas c, int w, int h)
    {
        // Margin plus radius puts the end of each corner 56 pixels from the picture's edge;
        // nine-slice borders below that would stretch the curve.
        const float m = 12, radius = 44;
        using var body = Shapes.RoundRect(m, m, w - m, h - m, radius);
        Gloss.Shadow(c, body, 6, 6, 0.5f);
        using (var fill = Ink.Vertical(m, h - m, Palette.Hex(0xF6FCFF), Palette.Hex(0xD2ECFF)))
            c.DrawPath(body, fill);
        using (var frost = Ink.Vertical(m, m + 40, Palette.White.Alpha(0.9f), Palette.White.Alpha(0)))
            c.DrawRoundRect(new SKRect(m + 6, m + 6, w - m - 6, m + 46), radius - 8, radius - 8, frost);
        // The cyan line is inset 9, while the white border below covers the first 6 pixels from
        // the body's edge, so a strip of panel shows between them. Radii drop by the same inset to
        // keep the curves parallel.
        using (var inner = Ink.Stroke(Palette.Cyan.Alpha(0.7f), 2.5f))
            c.DrawRoundRect(new SKRect(m + 9, m + 9, w - m - 9, h - m - 9), radius - 9, radius - 9, inner);
        using (var border = Ink.Stroke(Palette.White, 6))
            c.DrawRoundRect(new SKRect(m + 3, m + 3, w - m - 3, h - m - 3), radius - 3, radius - 3, border);
        Gloss.Outline(c, body, Palette.Navy.Alpha(0.9f), 3);
    }

    /// <summary>The HUD's backing: deep night glass across the top, a frost line at its lower edge, then a soft fade.</summary>
    public static void HudBand(SKCanvas c, int w, int h)
    {
        // With h = 200 the glass ends at 180, the frost line takes 177 to 180 and the fade takes
        // the last 20.
        float edge = h * HudBandEdge;
        using (var glass = Ink.Vertical(0, edge, Palette.Night.Alpha(0.9f), Palette.Navy.Alpha(0.82f)))
            c.DrawRect(0, 0, w, edge, glass);
        using (var fade = Ink.Vertical(edge, h, Palette.Navy.Alpha(0.55f), Palette.Navy.Alpha(0)))
            c.DrawRect(0, edge, w, h - edge, fade);
        // Drawn last, on the join where the opacity drops from 0.82 to 0.55.
        using (var frost = Ink.Fill(Palette.Ice.Alpha(0.55f)))
            c.DrawRect(0, edge - 3, w, 3, frost);
    }

    /// <summary>Where the band's solid part ends, as a share of the picture's height.</summary>
    public const float HudBandEdge = 0.9f;

    /// <summary>The settings panel: dark night glass with a cold glowing edge.</summary>
    public static void SettingsPanel(SKCanvas c, int w, int h)
    {
        const float m = 14, radius = 52;
        using var body = Shapes.RoundRect(m, m, w - m, h - m, radius);
        // Comes before the fill, which hides nearly all of its inner part and leaves a halo in the
        // 14 pixel margin.
        using (var glow = Ink.Glow(Palette.Cyan.Alpha(0.45f), 8))
            c.DrawPath(body, glow);
        using (var fill = Ink.Vertical(m, h - m, Palette.Hex(0x21468A).Alpha(0.96f), Palette.Hex(0x0C1C40).Alpha(0.96f)))
            c.DrawPath(body, fill);
        using (var sheen = Ink.Vertical(m, m + 60, Palette.White.Alpha(0.22f), Palette.White.Alpha(0)))
            c.DrawRoundRect(new SKRect(m + 6, m + 6, w - m - 6, m + 66), radius - 8, radius - 8, sheen);
        using (var inner = Ink.Stroke(Palette.White.Alpha(0.3f), 2))
            c.DrawRoundRect(new SKRect(m + 8, m + 8, w - m - 8, h - m - 8), radius - 8, radius - 8, inner);
        Gloss.Outline(c, body, Palette.Cyan, 3.5f);
    }

    /// <summary>
    /// Both states share one layout and differ in track colours and knob position, so the pictures
    /// can be swapped in place.
    /// </summary>
    public static void Switch(SKCanvas c, bool on)
    {
        // The track is 72 high and the radius 36, which makes the ends half circles. Its centre is
        // (100, 50).
        var track = new SKRect(8, 14, 192, 86);
        using var pill = Shapes.RoundRect(track.Left, track.Top, track.Right, track.Bottom, 36);
        Gloss.Shadow(c, pill, 3, 3, 0.4f);
        var (top, bottom) = on ? (Palette.Hex(0x7BF5B0), Palette.Hex(0x14A85A)) : (Palette.Hex(0x8090A8), Palette.Hex(0x4A566C));
        // The colours go in reversed, darker at the top, so the track looks hollow where a button
        // would look raised.
        using (var fill = Ink.Vertical(track.Top, track.Bottom, bottom, top))
            c.DrawPath(pill, fill);
        using (var inset = Ink.Stroke(Palette.Night.Alpha(0.35f), 6).Blurred(3))
            c.DrawRoundRect(new SKRect(track.Left + 2, track.Top + 4, track.Right - 2, track.Bottom + 2), 34, 34, inset);
        Gloss.Outline(c, pill, Palette.Night.Alpha(0.85f), 3);
        // The two positions lie 50 to either side of the track's centre; a knob radius of 32
        // leaves 4 pixels of track above and below.
        float kx = on ? 150 : 50;
        using var knob = Shapes.Circle(kx, 50, 32);
        Gloss.Shadow(c, knob, 4, 3, 0.5f);
        using (var white = Ink.Radial(kx - 8, 40, 40, Palette.White, Palette.Frost, Palette.Hex(0xB0CCE4)))
            c.DrawPath(knob, white);
        Gloss.Glint(c, kx - 10, 38, 6, 0.9f);
        Gloss.Outline(c, knob, Palette.Night.Alpha(0.8f), 2.5f);
    }

    /// <summary>The sunken trough of a progress bar.</summary>
    public static void BarBack(SKCanvas c, int w, int h, SKColor edge)
    {
        // Half the height less the 2 pixel margin, so the ends are fully round.
        float r = h / 2f - 2;
        using var pill = Shapes.RoundRect(2, 2, w - 2, h - 2, r);
        using (var fill = Ink.Vertical(2, h - 2, Palette.Night.Alpha(0.85f), Palette.Navy.Alpha(0.75f)))
            c.DrawPath(pill, fill);
        // The blurred line is shifted down, which puts its dark upper edge inside the trough like
        // a shadow cast by the rim.
        using (var inset = Ink.Stroke(Palette.Night.Alpha(0.6f), 5).Blurred(2))
            c.DrawRoundRect(new SKRect(4, 5, w - 4, h), r, r, inset);
        Gloss.Outline(c, pill, edge, 3);
    }

    /// <summary>The filling of a bar, inset so the trough's edge stays visible around it.</summary>
    public static void BarFill(SKCanvas c, int w, int h, SKColor top, SKColor bottom)
    {
        // The trough is inset by 2, so at equal picture sizes 4 pixels of it show around the
        // filling. Both w and h must exceed 12 to leave any filling.
        const float inset = 6;
        float r = h / 2f - inset;
        using var pill = Shapes.RoundRect(inset, inset, w - inset, h - inset, r);
        using (var fill = Ink.Vertical(inset, h - inset, top, bottom))
            c.DrawPath(pill, fill);
        c.Save();
        c.ClipPath(pill, antialias: true);
        using (var stripe = Ink.Fill(Palette.White.Alpha(0.16f)))
        {
            // Slanted stripes begin one height before the left end so that none is missing there.
            // At h = 40 they repeat every 36 pixels, each 16 wide and leaning 20 to the right at
            // the top. h must be positive, since the step depends on it and zero would never
            // advance.
            for (float x = -h; x < w + h; x += h * 0.9f)
            {
                using var band = Shapes.Polygon(new SKPoint(x, h), new SKPoint(x + h * 0.4f, h), new SKPoint(x + h * 0.9f, 0), new SKPoint(x + h * 0.5f, 0));
                c.DrawPath(band, stripe);
            }
        }
        c.Restore();
        Gloss.TopShine(c, pill, 0.6f, 0.5f, 0.01f);
    }

    public static void Badge(SKCanvas c, int size, SKColor top, SKColor bottom, Action<SKCanvas, float, float, float>? icon)
    {
        // The picture is square, so cx serves as the vertical centre too. At size 100 the disc's
        // radius is 42, leaving 8 pixels for shadow and outline.
        float cx = size / 2f, r = size / 2f - 8;
        using var disc = Shapes.Circle(cx, cx, r);
        Gloss.Shadow(c, disc, 3, 3, 0.45f);
        using (var fill = Ink.Vertical(cx - r, cx + r, top, bottom))
            c.DrawPath(disc, fill);
        using (var ring = Ink.Stroke(Palette.White, 5))
            c.DrawCircle(cx, cx, r - 4, ring);
        Gloss.TopShine(c, disc, 0.5f, 0.5f, 0.15f);
        Gloss.Outline(c, disc, Palette.Night.Alpha(0.85f), 3);
        // Drawn last so no gloss lies over it; null leaves a plain badge.
        icon?.Invoke(c, cx, cx, r * 0.55f);
    }
}
