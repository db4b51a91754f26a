using System.Numerics;
using Frostclimb.Engine;

/// <summary>Draws a card and the banner strip; nothing here allocates.</summary>
internal static class AdOverlayPainter
{
    private static readonly Color Backdrop = new(0.06f, 0.07f, 0.1f, 0.97f);
    private static readonly Color CreativeFill = new(0.16f, 0.34f, 0.62f, 1f);
    private static readonly Color ButtonFill = new(0.95f, 0.73f, 0.2f, 1f);
    private static readonly Color ButtonOff = new(0.35f, 0.35f, 0.38f, 1f);
    private static readonly Color Ink = Color.White;
    private static readonly Color DarkInk = new(0.08f, 0.08f, 0.1f, 1f);
    private static readonly Color Faint = new(1f, 1f, 1f, 0.6f);
    private static readonly Color StripFill = new(0.12f, 0.12f, 0.16f, 1f);
    private static readonly char[] countdown = new char[64];

    public static void DrawCard(IGraphics g, AdOverlayLayout layout, AdCard card, double now)
    {
        g.FillRect(new RectF(0, 0, layout.Width, layout.Height), Backdrop);
        g.DrawText(AdCardTexts.Advertisement, new Vector2(layout.Margin, layout.Margin), layout.SmallText, FontStyle.Regular, Faint);

        var creative = layout.Creative;
        g.FillRect(creative, CreativeFill);
        Centered(g, card.Network, creative.Center.X, creative.Y + creative.Height * 0.35f, layout.TitleText, FontStyle.Bold, Ink);
        Centered(g, card.IsRewarded ? AdCardTexts.RewardedKind : AdCardTexts.InterstitialKind,
            creative.Center.X, creative.Y + creative.Height * 0.55f, layout.BodyText, FontStyle.Regular, Ink);

        float statusY = creative.Bottom + layout.Margin;
        if (card.Paid) Centered(g, AdCardTexts.RewardEarned, layout.Width / 2, statusY, layout.BodyText, FontStyle.Bold, ButtonFill);
        else if (card.SecondsLeft(now) > 0) Centered(g, Countdown(card, now), layout.Width / 2, statusY, layout.BodyText, FontStyle.Regular, Ink);

        bool canClose = card.CanClose(now);
        Button(g, layout.CloseButton, AdCardTexts.Close, canClose ? ButtonFill : ButtonOff, layout.SmallText);
        Button(g, layout.VisitButton, AdCardTexts.Visit, ButtonFill, layout.BodyText);
    }

    public static void DrawBanner(IGraphics g, AdOverlayLayout layout, IAdBannerStrip strip)
    {
        var rect = layout.Banner(strip);
        g.FillRect(rect, StripFill);
        float text = rect.Height * 0.3f;
        float y = rect.Y + (rect.Height - g.Metrics.LineHeight(text)) / 2;
        g.DrawText(AdCardTexts.Advertisement, new Vector2(rect.X + layout.Margin, y), text * 0.8f, FontStyle.Regular, Faint);
        Centered(g, strip.Network, rect.Center.X, rect.Center.Y, text, FontStyle.Bold, Ink);
        float visitWidth = g.Metrics.Measure(AdCardTexts.Visit, text, FontStyle.Bold);
        g.DrawText(AdCardTexts.Visit, new Vector2(rect.Right - layout.Margin - visitWidth, y), text, FontStyle.Bold, ButtonFill);
    }

    private static ReadOnlySpan<char> Countdown(AdCard card, double now)
    {
        var label = (card.IsRewarded ? AdCardTexts.RewardIn : AdCardTexts.CloseIn).AsSpan();
        int n = Math.Min(label.Length, countdown.Length - 12);
        label[..n].CopyTo(countdown);
        countdown[n++] = ' ';
        card.SecondsLeft(now).TryFormat(countdown.AsSpan(n), out int written);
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
        float width = g.Metrics.Measure(text, size, style);
        g.DrawText(text, new Vector2(x - width / 2, y - g.Metrics.LineHeight(size) / 2), size, style, color);
    }
}
