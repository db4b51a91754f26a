namespace Frostclimb.Engine.UI;

/// <summary>
/// Reads rich text: <c>&lt;color=blue&gt;</c>, <c>&lt;color=#00FFFB&gt;</c>, <c>&lt;size=90&gt;</c>
/// (also 150% and +10), <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;link="id"&gt;</c>, each closed by
/// its end tag and nestable, and <c>&lt;br&gt;</c>. Line breaks are newline characters or the two
/// characters \n as phrase files may carry them. Anything else in angle brackets is shown as written.
/// </summary>
public static class RichText
{
    // One reader per thread, kept: a label showing its first text in play allocates none.
    [ThreadStatic] private static RichTextParser? parser;

    public static RichTextBuffer Parse(string text, float size, bool rich = true)
    {
        var buffer = new RichTextBuffer();
        Parse(text, size, rich, buffer);
        return buffer;
    }

    /// <summary>Parses into an existing buffer (a label reuses one); sizes in units, the base one included, are multiplied by <paramref name="scale"/>.</summary>
    public static void Parse(ReadOnlySpan<char> text, float size, bool rich, RichTextBuffer into, float scale = 1f)
    {
        into.Clear();
        var state = parser ??= new RichTextParser();
        state.Begin(into, size, scale);
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\r') { i++; continue; }
            if (c == '\\' && i + 1 < text.Length && text[i + 1] == 'n')
            {
                state.Emit('\n');
                i += 2;
                continue;
            }
            if (rich && c == '<')
            {
                int close = text[(i + 1)..].IndexOf('>') + i + 1;
                if (close > i && state.TryApply(text.Slice(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            state.Emit(c);
            i++;
        }
        state.CloseOpenLinks();
    }
}
