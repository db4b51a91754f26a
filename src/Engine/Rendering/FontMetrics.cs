namespace Frostclimb.Engine;

/// <summary>
/// Advance widths of the glyphs of the game's font at a base size, per face, so that layout,
/// wrapping and hit testing agree with what the host draws.
/// </summary>
public sealed class FontMetrics
{
    private readonly Dictionary<int, float>[] advances;
    private readonly float[] fallbackAdvance;

    public FontMetrics(float baseSize, float lineHeight, Dictionary<int, float>[] advancesByStyle, float[] fallbackAdvanceByStyle)
    {
        BaseSize = baseSize;
        LineHeightAtBase = lineHeight;
        advances = advancesByStyle;
        fallbackAdvance = fallbackAdvanceByStyle;
    }

    /// <summary>Metrics for a font without a file: every glyph a fixed fraction of the size wide.</summary>
    public static FontMetrics Fallback { get; } = new(
        20f, 20f,
        [new(), new(), new(), new()],
        [10f, 11f, 10f, 11f]);

    public float BaseSize { get; }

    public float LineHeightAtBase { get; }

    public float LineHeight(float size) => LineHeightAtBase * size / BaseSize;

    public float Advance(int codepoint, float size, FontStyle style)
    {
        int s = (int)style;
        var table = advances[s].Count > 0 ? advances[s] : advances[0];
        float at = table.TryGetValue(codepoint, out float a) ? a : fallbackAdvance[s];
        return at * size / BaseSize;
    }

    public float Measure(ReadOnlySpan<char> text, float size, FontStyle style)
    {
        float width = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            width += Advance(cp, size, style);
        }
        return width;
    }
}
