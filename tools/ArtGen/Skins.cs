/*
 * Lists the ball skins as data and paints their two looks. A skin is colours, a Ball for its
 * geometry, and painter delegates that BallPainter.Paint receives with it. The locked look is
 * derived from the finished normal picture, so a new skin needs no locked art of its own.
 * Rendering that picture first and then reusing its transparency is what makes ears, rings and odd
 * outlines appear in the silhouette.
 */
using SkiaSharp;
using static Frostclimb.ArtGen.Palette;

namespace Frostclimb.ArtGen;

/// <summary>The skin catalogue in display order; the first is the default "Ball".</summary>
static class Skins
{
    /// <summary>
    /// Must stay above All: static fields are initialised in text order, and the list reads this
    /// one while it is being built.
    /// </summary>
    private static readonly Ball standard = BallPainter.Standard;

    /// <summary>
    /// Skins with Back or Front parts pass their own Ball instead of the standard one. The
    /// promotional pictures use positions 0, 1, 2 and the last, so the order matters beyond
    /// display.
    /// </summary>
    public static readonly IReadOnlyList<SkinDef> All =
    [
        new("Ball", Hex(0x2FA8FF), Hex(0x9AEBFF), Hex(0x2FA8FF), Hex(0x1246C8), standard, CreatureSkins.Ball),
        new("Snowball", Hex(0xEAF6FF), White, Hex(0xE4F2FF), Hex(0x86AED8), standard, CreatureSkins.Snowball),
        new("Penguin", Hex(0x1E2A44), Hex(0x5A70A0), Hex(0x2A3A5E), Hex(0x0A1020), standard, CreatureSkins.Penguin),
        new("Frog", Hex(0x5CC84A), Hex(0xB6F58A), Hex(0x56C244), Hex(0x1E7A2E), new Ball(128, 140, 100), CreatureSkins.FrogSurface,
            Front: CreatureSkins.FrogEyes),
        new("Watermelon", Hex(0xF2485A), Hex(0xFF9A9A), Hex(0xF2485A), Hex(0xB01838), standard, ObjectSkins.Watermelon),
        new("Planet", Hex(0x9B7BFF), Hex(0xDCCEFF), Hex(0x9B7BFF), Hex(0x3E28A0), new Ball(128, 128, 80), ObjectSkins.Planet,
            Back: ObjectSkins.PlanetRingBack, Front: ObjectSkins.PlanetRingFront),
        new("Football", Hex(0xF4F4F4), White, Hex(0xF0F2F6), Hex(0x9AA4B4), standard, ObjectSkins.Football),
        new("Emoji", Hex(0xFFCC33), Hex(0xFFF6A0), Hex(0xFFCC33), Hex(0xE07A00), standard, CreatureSkins.Emoji),
        new("Tiger", Hex(0xFF8A1E), Hex(0xFFD08A), Hex(0xFF8A1E), Hex(0xB84400), new Ball(128, 136, 104), CreatureSkins.Tiger,
            Back: CreatureSkins.TigerEars),
        new("Robot", Hex(0xA8B4C4), Hex(0xF4F8FC), Hex(0xB4C0D0), Hex(0x56647C), new Ball(128, 140, 100), ObjectSkins.Robot,
            Back: ObjectSkins.RobotAntenna, Front: ObjectSkins.RobotBolts),
        new("Donut", Hex(0xFF7AB8), Hex(0xFAD29A), Hex(0xE0A050), Hex(0x9A5A24), standard, ObjectSkins.Donut,
            Shape: ObjectSkins.DonutShape),
        new("Eyeball", Hex(0xF5EDE6), White, Hex(0xF8F0EA), Hex(0xC49E98), standard, CreatureSkins.Eyeball),
        new("Magma", Hex(0xFF5A1F), Hex(0x6A5054), Hex(0x32242A), Hex(0x120A0C), standard, ObjectSkins.Magma),
        new("Galaxy", Hex(0x5B2DB8), Hex(0x8A5CFF), Hex(0x3A1C8C), Hex(0x0A0826), standard, ObjectSkins.Galaxy),
    ];

    public static void PaintGame(SKCanvas canvas, SkinDef skin) => BallPainter.Paint(canvas, skin);

    /// <summary>The locked look: the skin's own outline filled with night, a faint rim, and a padlock.</summary>
    public static void PaintLocked(SKCanvas canvas, SkinDef skin)
    {
        // Rendered off screen on a transparent ground, so its alpha alone marks the skin's shape.
        using var art = PngFile.Render(BallPainter.Size, BallPainter.Size, (c, _, _) => BallPainter.Paint(c, skin));
        // SrcIn swaps each pixel's colour for ice and keeps the art's coverage. The blur spreads
        // it past the outline, and the solid mask drawn later hides the inner part, leaving a rim.
        using (var rim = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Ice.Alpha(0.35f), SKBlendMode.SrcIn), ImageFilter = SKImageFilter.CreateBlur(3, 3) })
            canvas.DrawBitmap(art, 0, 0, rim);
        using var layer = new SKPaint();
        // The separate layer lets the sheen see only the mask. Drawn straight on the canvas,
        // SrcATop would also colour the rim.
        canvas.SaveLayer(layer);
        using (var mask = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Hex(0x162645), SKBlendMode.SrcIn) })
            canvas.DrawBitmap(art, 0, 0, mask);
        var b = skin.Ball;
        using (var sheen = Ink.Radial(b.X(-0.3f), b.Y(-0.45f), b.S(1.5f), Hex(0x3A5484), Hex(0x1C2E52), Hex(0x0C1630)))
        {
            // Paints only where the layer already has coverage, so a full rectangle still comes
            // out in the skin's shape.
            sheen.BlendMode = SKBlendMode.SrcATop;
            canvas.DrawRect(0, 0, BallPainter.Size, BallPainter.Size, sheen);
        }
        canvas.Restore();
        // Drawn after the layer is merged, so the lock is not tinted by the sheen.
        Padlock(canvas, b.Cx, b.Cy, b.S(0.3f));
    }

    /// <summary>
    /// Every measure is a multiple of size, around (cx, cy). At size 30 the body is 48 wide and
    /// runs from cy - 7.5 to cy + 27.
    /// </summary>
    private static void Padlock(SKCanvas canvas, float cx, float cy, float size)
    {
        var colour = Hex(0x6A82B4);
        // Starting at 180 degrees and sweeping 180 clockwise draws the upper half of the circle,
        // whose ends lie at cy - 0.6 size.
        using (var shackle = Ink.Stroke(colour, size * 0.22f))
            canvas.DrawArc(new SKRect(cx - size * 0.5f, cy - size * 1.1f, cx + size * 0.5f, cy - size * 0.1f), 180, 180, false, shackle);
        // The legs continue from the arc's ends to just below the top of the body, which is drawn
        // afterwards and hides their ends.
        using (var sides = Ink.Stroke(colour, size * 0.22f))
        {
            canvas.DrawLine(cx - size * 0.5f, cy - size * 0.6f, cx - size * 0.5f, cy - size * 0.2f, sides);
            canvas.DrawLine(cx + size * 0.5f, cy - size * 0.6f, cx + size * 0.5f, cy - size * 0.2f, sides);
        }
        using var body = Shapes.RoundRect(cx - size * 0.8f, cy - size * 0.25f, cx + size * 0.8f, cy + size * 0.9f, size * 0.22f);
        using (var fill = Ink.Vertical(cy - size * 0.25f, cy + size * 0.9f, Hex(0x8AA2D0), Hex(0x4A6094)))
            canvas.DrawPath(body, fill);
        // Uses the silhouette's mask colour, so the keyhole looks cut through. The slot starts
        // inside the circle, leaving no gap between them.
        using var hole = Ink.Fill(Hex(0x162645));
        canvas.DrawCircle(cx, cy + size * 0.22f, size * 0.16f, hole);
        canvas.DrawRect(cx - size * 0.06f, cy + size * 0.25f, size * 0.12f, size * 0.38f, hole);
    }
}
