/*
 * Paints advertisements straight onto the game's graphics: DrawCard covers the whole window,
 * DrawBanner fills one strip. Both take their rectangles from an AdOverlayLayout, so moving a
 * button there moves what the player sees together with the area tested for presses. A card keeps
 * its own state, and DrawCard asks it on each call, with the given time, what it may show. The
 * pictures are loaded at the first draw that needs them and kept in static fields. The countdown
 * is written into one static buffer, so its text must be drawn before the next countdown is built.
 */
using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// Draws a card, laid out as a store's promotion of this game (its skins on one of its levels,
/// its icon and name), and the banner strip; both are opaque. Nothing here allocates once the
/// pictures are loaded.
/// </summary>
internal static class AdOverlayPainter
{
    private static readonly Color Backdrop = new(0.03f, 0.06f, 0.16f, 1f);
    private static readonly Color CreativeFill = new(0.16f, 0.34f, 0.62f, 1f);
    private static readonly Color ButtonFill = new(0.95f, 0.73f, 0.2f, 1f);
    private static readonly Color ButtonOff = new(0.35f, 0.35f, 0.38f, 1f);
    private static readonly Color Ink = Color.White;
    private static readonly Color DarkInk = new(0.08f, 0.08f, 0.1f, 1f);
    private static readonly Color Faint = new(1f, 1f, 1f, 0.6f);
    private static readonly Color StripFill = new(0.12f, 0.12f, 0.16f, 1f);
    /// <summary>
    /// Scratch space for Countdown, whose result is a view of this array and not a copy: the next
    /// call overwrites it.
    /// </summary>
    private static readonly char[] countdown = new char[64];

    // The banner picture's button, as a share of its width.
    private const float BannerButtonCentre = 0.847f;

    /// <summary>
    /// Null until first drawn. A load that gives null leaves the field null, so the next draw tries
    /// again.
    /// </summary>
    private static Sprite? creativePicture;
    private static Sprite? iconPicture;
    private static Sprite? bannerPicture;

    public static void DrawCard(IGraphics g, AdOverlayLayout layout, AdCard card, double now)
    {
        // Later calls paint over earlier ones, so the backdrop has to come first.
        g.FillRect(new RectF(0, 0, layout.Width, layout.Height), Backdrop);
        g.DrawText(AdCardTexts.Advertisement, new Vector2(layout.Margin, layout.Margin), layout.SmallText, FontStyle.Regular, Faint);

        var creative = layout.Creative;
        // The fill goes under the picture and is what remains visible when there is no sprite, as
        // Picture then draws nothing.
        g.FillRect(creative, CreativeFill);
        Picture(g, creativePicture ??= Assets.LoadSprite("UI/AdCard"), creative);
        var icon = layout.Icon;
        Picture(g, iconPicture ??= Assets.LoadSprite("Icon"), icon);
        float textX = icon.Right + layout.Margin;
        // Both lines fit beside the icon. With a height of 1000 the title is 45 high, the line
        // below starts 51 under the icon's top and is 24 high, so it ends at 75 of the icon's 80.
        g.DrawText(GameIdentity.Title, new Vector2(textX, icon.Y), layout.TitleText * 0.75f, FontStyle.Bold, Ink);
        g.DrawText(card.IsRewarded ? AdCardTexts.RewardedKind : AdCardTexts.InterstitialKind,
            new Vector2(textX, icon.Y + layout.TitleText * 0.85f), layout.SmallText, FontStyle.Regular, Faint);
        // The network that served the card, small, as real advertisements credit theirs.
        float networkWidth = g.Metrics.Measure(card.Network, layout.SmallText, FontStyle.Regular);
        // Text is placed by its top left corner, so the measured width and the text size are taken
        // off to end the line at the right and bottom margins.
        g.DrawText(card.Network, new Vector2(layout.Width - layout.Margin - networkWidth, layout.Height - layout.Margin - layout.SmallText), layout.SmallText, FontStyle.Regular, Faint);

        float statusY = layout.StatusY;
        // A paid card shows the reward text even if seconds remain; an unpaid one counts down
        // while the seconds are above zero, and after that the line stays empty.
        if (card.Paid) Centered(g, AdCardTexts.RewardEarned, layout.Width / 2, statusY, layout.BodyText, FontStyle.Bold, ButtonFill);
        else if (card.SecondsLeft(now) > 0) Centered(g, Countdown(card, now), layout.Width / 2, statusY, layout.BodyText, FontStyle.Regular, Ink);

        // Only the colour depends on this; the close button is drawn in the same place either way.
        bool canClose = card.CanClose(now);
        Button(g, layout.CloseButton, AdCardTexts.Close, canClose ? ButtonFill : ButtonOff, layout.SmallText);
        Button(g, layout.VisitButton, AdCardTexts.Visit, ButtonFill, layout.BodyText);
    }

    public static void DrawBanner(IGraphics g, AdOverlayLayout layout, IAdBannerStrip strip)
    {
        var rect = layout.Banner(strip);
        g.FillRect(rect, StripFill);
        Picture(g, bannerPicture ??= Assets.LoadSprite("UI/AdBanner"), rect);
        // Text follows the strip's height, not the window's. For a strip 100 high the title starts
        // at 22 and is 28.6 high, and the network's name starts at 60 and is 17.6 high, so the two
        // do not overlap.
        float text = rect.Height * 0.22f;
        g.DrawText(GameIdentity.Title, new Vector2(rect.X + rect.Height * 1.1f, rect.Y + rect.Height * 0.22f), text * 1.3f, FontStyle.Bold, Ink);
        g.DrawText(strip.Network, new Vector2(rect.X + rect.Height * 1.1f, rect.Y + rect.Height * 0.6f), text * 0.8f, FontStyle.Regular, Faint);
        float visitWidth = g.Metrics.Measure(AdCardTexts.Visit, text, FontStyle.Bold);
        // Centres the label on the button that is part of the picture. On a strip 1000 wide the
        // centre is at 847, so a label 60 wide starts at 817.
        g.DrawText(AdCardTexts.Visit, new Vector2(rect.X + rect.Width * BannerButtonCentre - visitWidth / 2, rect.Center.Y - g.Metrics.LineHeight(text) / 2), text, FontStyle.Bold, DarkInk);
    }

    private static void Picture(IGraphics g, Sprite? sprite, RectF dest)
    {
        if (sprite != null) g.DrawTexture(sprite.Texture, sprite.Rect, dest, Vector2.Zero, 0f, Color.White);
    }

    private static ReadOnlySpan<char> Countdown(AdCard card, double now)
    {
        var label = (card.IsRewarded ? AdCardTexts.RewardIn : AdCardTexts.CloseIn).AsSpan();
        // Keeps 12 characters free, one for the space and 11 for the number, which is room for any
        // 32-bit integer in plain digits. A label longer than 52 characters is cut.
        int n = Math.Min(label.Length, countdown.Length - 12);
        label[..n].CopyTo(countdown);
        countdown[n++] = ' ';
        card.SecondsLeft(now).TryFormat(countdown.AsSpan(n), out int written);
        // A label of 9 characters puts the space at index 9 and the number from 10, so one digit
        // gives a span of 11 characters.
        return countdown.AsSpan(0, n + written);
    }

    private static void Button(IGraphics g, RectF rect, string label, Color fill, float size)
    {
        g.FillRect(rect, fill);
        Centered(g, label, rect.Center.X, rect.Center.Y, size, FontStyle.Bold, DarkInk);
    }

    /// <summary>Draws one line centred on (x, y).</summary>
    private static void Centered(IGraphics g, ReadOnlySpan<char> text, float x, float y, float size, FontStyle style, Color color)
    {
        // Half the measured width and half the line height turn the centre into the top left
        // corner that DrawText takes.
        float width = g.Metrics.Measure(text, size, style);
        g.DrawText(text, new Vector2(x - width / 2, y - g.Metrics.LineHeight(size) / 2), size, style, color);
    }
}
