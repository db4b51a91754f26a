namespace Frostclimb.Engine.UI;

/// <summary>How a stretch of rich text looks: size in reference units, faces, colour (null: the label's) and link (-1: none).</summary>
public readonly record struct RichTextStyle(float Size, bool Bold, bool Italic, Color? Color, int LinkIndex)
{
    /// <summary>The font face of this stretch inside a label whose own face is <paramref name="baseStyle"/>.</summary>
    public FontStyle FaceWith(FontStyle baseStyle)
    {
        bool bold = Bold || baseStyle is FontStyle.Bold or FontStyle.BoldItalic;
        bool italic = Italic || baseStyle is FontStyle.Italic or FontStyle.BoldItalic;
        return bold && italic ? FontStyle.BoldItalic : bold ? FontStyle.Bold : italic ? FontStyle.Italic : FontStyle.Regular;
    }
}
