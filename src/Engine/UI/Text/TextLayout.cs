/*
 * Build measures every character once at full size, breaks the text into lines, repeats the
 * breaking at smaller scales while auto-size finds it too big, and then turns the lines into
 * positioned segments. The steps share advances, lines, Scale and Height, so their order matters:
 * Place relies on the last BreakLines having run at Scale. LinkAt then searches the finished
 * segments and needs the same text that Build was given.
 */
using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// Breaks a parsed rich text into lines that fit a box (at spaces; inside a word only when the word
/// alone is too wide), shrinks it when asked until it fits, and places each styled stretch.
/// Everything is measured with the host's font metrics, so what is drawn matches the layout.
/// </summary>
internal sealed class TextLayout
{
    // Room for a short text from the start, so a label's first text in play grows nothing.
    private readonly List<Line> lines = new(4);
    private readonly List<TextSegment> segments = new(8);
    /// <summary>
    /// Advance of each character before shrinking; it can be longer than the text, so the text's
    /// length is the bound.
    /// </summary>
    private float[] advances = new float[64];
    /// <summary>
    /// Set when the last BreakLines had to split a word, which Fits counts as a failure.
    /// </summary>
    private bool brokeWord;

    public IReadOnlyList<TextSegment> Segments => segments;

    public int LineCount => lines.Count;

    /// <summary>The font size factor the text was fitted at (1 unless shrunk).</summary>
    public float Scale { get; private set; } = 1f;

    public float Height { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width
    {
        get
        {
            float widest = 0;
            foreach (var line in lines) widest = MathF.Max(widest, line.Width);
            return widest;
        }
    }

    public void Build(RichTextBuffer text, FontMetrics metrics, in TextSettings settings, Vector2 box)
    {
        MeasureGlyphs(text, metrics, settings.Face);
        Scale = 1f;
        BreakLines(text, metrics, settings, box.X, 1f);
        if (settings.AutoSize && settings.FontSize > 0)
        {
            // Steps down one unit at a time: FontSize 20 with MinFontSize 18 tries 19 (scale
            // 0.95), then 18 (0.9), and keeps 18 even if the text is still too big.
            for (float size = settings.FontSize - 1; !Fits(box, settings) && size >= settings.MinFontSize; size--)
            {
                Scale = size / settings.FontSize;
                BreakLines(text, metrics, settings, box.X, Scale);
            }
        }
        Place(text, metrics, settings, box);
    }

    /// <summary>The link under a point in the label's units, or null.</summary>
    public TextLink? LinkAt(RichTextBuffer text, Vector2 local)
    {
        foreach (var s in segments)
        {
            int link = text.Styles[s.StyleIndex].LinkIndex;
            if (link < 0) continue;
            // Right and bottom edges are exclusive, so a point on the border of two touching
            // stretches belongs to only one. The whole line height counts, even for a stretch in
            // smaller type.
            if (local.X >= s.X && local.X < s.X + s.Width && local.Y >= s.LineTop && local.Y < s.LineTop + s.LineHeight)
                return text.Links[link];
        }
        return null;
    }

    private void MeasureGlyphs(RichTextBuffer text, FontMetrics metrics, FontStyle face)
    {
        // The old contents need no copying, as every entry in use is rewritten below.
        if (advances.Length < text.Length) advances = new float[Math.Max(text.Length, advances.Length * 2)];
        var chars = text.Chars;
        for (int i = 0; i < chars.Length; i++)
        {
            char c = chars[i];
            // The first half of a surrogate pair carries the advance of the whole character, so
            // the second half adds nothing.
            if (c == '\n' || char.IsLowSurrogate(c)) { advances[i] = 0; continue; }
            int cp = char.IsHighSurrogate(c) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])
                ? char.ConvertToUtf32(c, chars[i + 1]) : c;
            var style = text.StyleAt(i);
            advances[i] = metrics.Advance(cp, style.Size, style.FaceWith(face));
        }
    }

    private void BreakLines(RichTextBuffer text, FontMetrics metrics, in TextSettings settings, float maxWidth, float scale)
    {
        lines.Clear();
        brokeWord = false;
        var chars = text.Chars;
        int n = chars.Length;
        int start = 0;
        while (true)
        {
            float x = 0;
            int lastBreak = -1;
            int j = start;
            int end = -1;
            while (j < n && chars[j] != '\n')
            {
                float a = advances[j] * scale;
                // A space never starts a new line, so spaces may hang past the edge. Requiring j >
                // start puts at least one character on each line, which keeps the loop moving in a
                // box narrower than a glyph, and the surrogate test keeps pairs whole.
                if (settings.Wrap && x + a > maxWidth && j > start && chars[j] != ' ' && !char.IsLowSurrogate(chars[j]))
                {
                    // With glyphs 10 wide and a box of 40, "ab cd" overflows at d; lastBreak is 3,
                    // so the next line starts at c.
                    if (lastBreak > start) end = lastBreak;
                    else { end = j; brokeWord = true; }
                    break;
                }
                x += a;
                if (chars[j] == ' ') lastBreak = j + 1;
                j++;
            }
            if (end >= 0)
            {
                AddLine(text, metrics, start, end, scale);
                start = end;
                continue;
            }
            AddLine(text, metrics, start, j, scale);
            // A final newline leaves start at n and the loop runs once more, adding an empty last
            // line; an empty text likewise gets one line.
            if (j >= n) break;
            start = j + 1;
        }
        Height = 0;
        // Spacing applies between lines but not after the last: two lines of 20 at spacing 1.5
        // make 50.
        for (int i = 0; i < lines.Count; i++)
            Height += i + 1 < lines.Count ? lines[i].Height * settings.LineSpacing : lines[i].Height;
    }

    private void AddLine(RichTextBuffer text, FontMetrics metrics, int start, int end, float scale)
    {
        // Trailing spaces are left out of the width, so they don't shift centred or right-aligned
        // lines, but they still count towards the height.
        int visibleEnd = end;
        var chars = text.Chars;
        while (visibleEnd > start && chars[visibleEnd - 1] == ' ') visibleEnd--;
        float width = 0, height = 0;
        for (int i = start; i < visibleEnd; i++) width += advances[i] * scale;
        for (int i = start; i < end; i++) height = MathF.Max(height, metrics.LineHeight(text.StyleAt(i).Size * scale));
        if (height == 0)
        {
            // An empty line takes its height from the newline at its start, or from the text's
            // last character when it lies past the end.
            float size = text.Length == 0 ? 0 : text.StyleAt(Math.Min(start, text.Length - 1)).Size;
            height = metrics.LineHeight(size * scale);
        }
        lines.Add(new Line(start, visibleEnd, width, height));
    }

    private bool Fits(Vector2 box, in TextSettings settings)
    {
        // The small tolerance keeps float rounding from causing a needless shrink.
        if (brokeWord || Height > box.Y + 0.01f) return false;
        if (settings.Wrap) return true;
        foreach (var line in lines)
            if (line.Width > box.X + 0.01f) return false;
        return true;
    }

    private void Place(RichTextBuffer text, FontMetrics metrics, in TextSettings settings, Vector2 box)
    {
        segments.Clear();
        // Text taller than the box gives a negative start: a height of 80 in a box of 50, set to
        // the middle, begins at -15 and overflows equally at both ends.
        float y = settings.Vertical switch
        {
            VerticalAlignment.Middle => (box.Y - Height) / 2,
            VerticalAlignment.Bottom => box.Y - Height,
            _ => 0,
        };
        foreach (var line in lines)
        {
            float x = settings.Horizontal switch
            {
                HorizontalAlignment.Center => (box.X - line.Width) / 2,
                HorizontalAlignment.Right => box.X - line.Width,
                _ => 0,
            };
            int i = line.Start;
            // Each run of one style becomes a segment; an empty line yields none but still moves y
            // down.
            while (i < line.End)
            {
                int style = text.StyleIndexAt(i);
                int from = i;
                float width = 0;
                while (i < line.End && text.StyleIndexAt(i) == style) width += advances[i++] * Scale;
                float size = text.Styles[style].Size * Scale;
                float glyphHeight = metrics.LineHeight(size);
                // Stretches of different sizes share the line's bottom, close to a common baseline.
                segments.Add(new TextSegment(from, i - from, x, y + line.Height - glyphHeight, width, y, line.Height, size, style));
                x += width;
            }
            y += line.Height * settings.LineSpacing;
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float Height);
}
