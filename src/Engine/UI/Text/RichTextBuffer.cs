namespace Frostclimb.Engine.UI;

/// <summary>A parsed rich text: the visible characters, the style of each, and the links.</summary>
public sealed class RichTextBuffer
{
    private char[] chars = new char[64];
    private int[] styleOf = new int[64];
    // Room for a few styles from the start, so a label's first text in play grows nothing.
    private readonly List<RichTextStyle> styles = new(4);
    private readonly List<TextLink> links = new();

    public int Length { get; private set; }

    public ReadOnlySpan<char> Chars => chars.AsSpan(0, Length);

    public IReadOnlyList<RichTextStyle> Styles => styles;

    public IReadOnlyList<TextLink> Links => links;

    /// <summary>The visible text, tags removed (allocates; for checks, not per frame).</summary>
    public string VisibleText => new(Chars);

    public RichTextStyle StyleAt(int index) => styles[styleOf[index]];

    public int StyleIndexAt(int index) => styleOf[index];

    internal void Clear()
    {
        Length = 0;
        styles.Clear();
        links.Clear();
    }

    internal int AddStyle(RichTextStyle style)
    {
        styles.Add(style);
        return styles.Count - 1;
    }

    internal int AddLink(TextLink link)
    {
        links.Add(link);
        return links.Count - 1;
    }

    internal void Append(char c, int style)
    {
        if (Length == chars.Length)
        {
            Array.Resize(ref chars, Length * 2);
            Array.Resize(ref styleOf, Length * 2);
        }
        chars[Length] = c;
        styleOf[Length] = style;
        Length++;
    }
}
