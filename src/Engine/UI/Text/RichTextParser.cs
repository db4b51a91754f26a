/*
 * Tracks the open tags while RichText.Parse walks a text, and writes characters, styles and links
 * into the buffer given to Begin. Begin must come first; then Emit takes each visible character
 * and TryApply each bracketed run, and CloseOpenLinks ends the parse. Tags only change the stacks
 * and counters; a style is added to the buffer when the next character needs it.
 */
using System.Globalization;

namespace Frostclimb.Engine.UI;

/// <summary>The state of reading one rich text: the open tags and the style of the next character.</summary>
internal sealed class RichTextParser
{
    private readonly List<Color> colors = new();
    /// <summary>
    /// Sizes here are already multiplied by scale, as baseSize is.
    /// </summary>
    private readonly List<float> sizes = new();
    private readonly List<(int link, int start)> openLinks = new();
    /// <summary>
    /// Depths, not flags, so the outer bold survives when a nested bold closes.
    /// </summary>
    private int bold, italic;
    /// <summary>
    /// Index in the buffer of the style for the next character; -1 means none has been added since
    /// the last applied tag.
    /// </summary>
    private int style = -1;
    private RichTextBuffer buffer = null!;
    private float baseSize;
    private float scale = 1f;

    /// <summary>
    /// Starts reading a new text into <paramref name="into"/>; the stacks are reused, so a parse allocates little.
    /// <paramref name="textScale"/> scales the base size and every size a tag gives in units.
    /// </summary>
    public void Begin(RichTextBuffer into, float size, float textScale)
    {
        buffer = into;
        scale = textScale;
        baseSize = size * textScale;
        colors.Clear();
        sizes.Clear();
        openLinks.Clear();
        bold = italic = 0;
        style = -1;
    }

    public void Emit(char c)
    {
        // Waiting for a character means several tags in a row add one style, not one each.
        if (style < 0) style = buffer.AddStyle(Current());
        buffer.Append(c, style);
    }

    public bool TryApply(ReadOnlySpan<char> tag)
    {
        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase))
        {
            Emit('\n');
            return true;
        }
        // A refused tag leaves the state untouched, and the caller then emits its characters as
        // plain text.
        if (!Apply(tag)) return false;
        style = -1;
        return true;
    }

    public void CloseOpenLinks()
    {
        while (openLinks.Count > 0) CloseLink();
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        if (Is(tag, "b")) { bold++; return true; }
        // Clamped so that a stray end tag cannot cancel a later opening one.
        if (Is(tag, "/b")) { bold = Math.Max(0, bold - 1); return true; }
        if (Is(tag, "i")) { italic++; return true; }
        if (Is(tag, "/i")) { italic = Math.Max(0, italic - 1); return true; }
        if (Is(tag, "/color")) { Pop(colors); return true; }
        if (Is(tag, "/size")) { Pop(sizes); return true; }
        if (Is(tag, "/link"))
        {
            if (openLinks.Count > 0) CloseLink();
            return true;
        }
        if (Value(tag, "color", out var colorText))
        {
            if (!NamedColors.TryParse(colorText, out var color)) return false;
            colors.Add(color);
            return true;
        }
        if (Value(tag, "size", out var sizeText))
        {
            if (!TryParseSize(sizeText, CurrentSize(), scale, out float size)) return false;
            sizes.Add(size);
            return true;
        }
        if (Value(tag, "link", out var id))
        {
            // The buffer's length is the index of the link's first character, kept until the link
            // closes.
            openLinks.Add((buffer.AddLink(new TextLink(new string(id))), buffer.Length));
            return true;
        }
        return false;
    }

    private void CloseLink()
    {
        // The innermost link closes first; its text runs from its start to the end of what has
        // been emitted.
        var (link, start) = openLinks[^1];
        openLinks.RemoveAt(openLinks.Count - 1);
        buffer.Links[link].Text = new string(buffer.Chars[start..]);
    }

    private RichTextStyle Current() => new(
        CurrentSize(), bold > 0, italic > 0,
        colors.Count > 0 ? colors[^1] : null,
        openLinks.Count > 0 ? openLinks[^1].link : -1);

    private float CurrentSize() => sizes.Count > 0 ? sizes[^1] : baseSize;

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>Reads <c>name=value</c>, the value optionally in double or single quotes.</summary>
    private static bool Value(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[name.Length..];
        // Requiring the equals sign right after the name keeps longer words that begin with it
        // from matching.
        if (rest.Length == 0 || rest[0] != '=') return false;
        rest = rest[1..];
        // The length check stops a lone quote from serving as both opening and closing quote.
        if (rest.Length >= 2 && (rest[0] == '"' || rest[0] == '\'') && rest[^1] == rest[0]) rest = rest[1..^1];
        if (rest.Length == 0) return false;
        value = rest;
        return true;
    }

    private static bool TryParseSize(ReadOnlySpan<char> number, float current, float scale, out float size)
    {
        bool percent = number.EndsWith("%");
        if (percent) number = number[..^1];
        else if (number.EndsWith("px", StringComparison.OrdinalIgnoreCase)) number = number[..^2];
        // A leading sign makes the number a change to the current size, except in percentages.
        bool relative = !percent && number.Length > 0 && (number[0] == '+' || number[0] == '-');
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || float.IsNaN(v) || float.IsInfinity(v))
        {
            size = current;
            return false;
        }
        // With current 40 and scale 2, "150%" gives 60, "+10" gives 60 and "90" gives 180.
        // Percentages skip the scale because current already includes it.
        size = percent ? current * v / 100f : relative ? current + v * scale : v * scale;
        size = Math.Max(0, size);
        return true;
    }

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
    }
}
