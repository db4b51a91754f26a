using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// A rich-text label: wraps inside its rectangle, aligns, shrinks to fit when asked, and finds the
/// link under a screen point. The text is laid out again only when it, its settings, its size
/// or the font change.
/// </summary>
public sealed class Label : Graphic
{
    private static float textScale = 1f;
    // Bumped with every change of the text scale, so each label sees it at its next layout.
    private static int textScaleVersion;

    // Taken at the first parse, given back when the label is destroyed.
    private TextBuffers? buffers;
    // The text as set; null while a number set with SetNumber has not been asked for as a string.
    private string? text = "";
    private readonly char[] numberChars = new char[11];
    private int numberLength;
    private float fontSize = 36f;
    private bool richText = true;
    private bool parseDirty = true;
    private bool layoutDirty = true;
    private Vector2 layoutBox;
    private FontMetrics? layoutMetrics;
    private int parsedScaleVersion = -1;
    private TextSettings settings = new(FontStyle.Regular, true, HorizontalAlignment.Left, VerticalAlignment.Top, 1f, false, 36f, 18f);

    /// <summary>
    /// How much larger than authored every label's text is (1 as authored; a player's text-size
    /// setting). Labels that shrink to fit still do, so larger text stays inside its rectangle.
    /// </summary>
    public static float TextScale
    {
        get => textScale;
        set
        {
            float scale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 3f) : 1f;
            if (scale == textScale) return;
            textScale = scale;
            textScaleVersion++;
        }
    }

    internal static void ResetTextScale() => TextScale = 1f;

    /// <summary>Copies of the text drawn beneath it, laid out once with it; none by default.</summary>
    public TextOutline? Outline { get; set; }

    public string Text
    {
        get => text ??= new string(numberChars, 0, numberLength);
        set
        {
            value ??= "";
            if (text != null && string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            parseDirty = true;
        }
    }

    /// <summary>Shows a whole number, written without a string (a score or a balance changes every few frames).</summary>
    public void SetNumber(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int length, default, System.Globalization.CultureInfo.InvariantCulture);
        ShowDigits(digits[..length]);
    }

    /// <summary>Shows what <paramref name="other"/> shows, a number set on it included, without making a string of it.</summary>
    public void CopyText(Label other)
    {
        if (other.text != null) Text = other.text;
        else ShowDigits(other.numberChars.AsSpan(0, other.numberLength));
    }

    private void ShowDigits(ReadOnlySpan<char> digits)
    {
        if (Source.SequenceEqual(digits)) return;
        digits.CopyTo(numberChars);
        numberLength = digits.Length;
        text = null;
        parseDirty = true;
    }

    private ReadOnlySpan<char> Source => text != null ? text : numberChars.AsSpan(0, numberLength);

    /// <summary>Size of the text in reference units.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize == value) return;
            fontSize = Math.Max(0, value);
            parseDirty = true;
            Settings = settings with { FontSize = fontSize };
        }
    }

    /// <summary>The face of text outside <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c>.</summary>
    public FontStyle FontStyle { get => settings.Face; set => Settings = settings with { Face = value }; }

    public HorizontalAlignment HorizontalAlignment { get => settings.Horizontal; set => Settings = settings with { Horizontal = value }; }

    public VerticalAlignment VerticalAlignment { get => settings.Vertical; set => Settings = settings with { Vertical = value }; }

    /// <summary>Breaks lines at the rectangle's width (true by default).</summary>
    public bool WordWrap { get => settings.Wrap; set => Settings = settings with { Wrap = value }; }

    /// <summary>Distance between lines as a multiple of the line height.</summary>
    public float LineSpacing { get => settings.LineSpacing; set => Settings = settings with { LineSpacing = value }; }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle without breaking a word.</summary>
    public bool AutoSize { get => settings.AutoSize; set => Settings = settings with { AutoSize = value }; }

    public float MinFontSize { get => settings.MinFontSize; set => Settings = settings with { MinFontSize = value }; }

    /// <summary>Reads tags; when false the text is shown exactly as written.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value) return;
            richText = value;
            parseDirty = true;
        }
    }

    /// <summary>The text without its tags.</summary>
    public string VisibleText
    {
        get
        {
            return EnsureParsed().Parsed.VisibleText;
        }
    }

    public IReadOnlyList<TextLink> Links
    {
        get
        {
            return EnsureParsed().Parsed.Links;
        }
    }

    /// <summary>The font size the text is shown at, after the text scale and shrinking to fit.</summary>
    public float FittedFontSize
    {
        get
        {
            return fontSize * textScale * EnsureLayout(RectTransform.FrameOf(GameObject).Size, Canvas.TextMetrics).Layout.Scale;
        }
    }

    /// <summary>Width and height of the laid-out text in reference units; it may exceed the rectangle only where nothing can shrink it.</summary>
    public Vector2 TextExtent
    {
        get
        {
            var layout = EnsureLayout(RectTransform.FrameOf(GameObject).Size, Canvas.TextMetrics).Layout;
            return new Vector2(layout.Width, layout.Height);
        }
    }

    public int LineCount
    {
        get
        {
            return EnsureLayout(RectTransform.FrameOf(GameObject).Size, Canvas.TextMetrics).Layout.LineCount;
        }
    }

    private TextSettings Settings
    {
        set
        {
            if (settings == value) return;
            settings = value;
            layoutDirty = true;
        }
    }

    /// <summary>The link drawn under a point of the viewport (pixels, y down), or null.</summary>
    public TextLink? LinkAt(Vector2 screenPoint)
    {
        var frame = RectTransform.FrameOf(GameObject);
        var laid = EnsureLayout(frame.Size, Canvas.TextMetrics);
        return laid.Layout.LinkAt(laid.Parsed, frame.ToLocal(screenPoint));
    }

    protected override void Draw(IGraphics graphics, in UIFrame frame, float alpha)
    {
        var laid = EnsureLayout(frame.Size, graphics.Metrics);
        var baseColor = DrawColor(alpha);
        if (baseColor.A <= 0) return;
        float sizeScale = MathF.Abs(frame.Scale.Y);
        if (Outline is { } outline)
        {
            var tint = outline.Tint with { A = outline.Tint.A * baseColor.A };
            if (tint.A > 0)
                for (int i = 0; i < outline.Offsets.Count; i++) DrawSegments(graphics, laid, frame, sizeScale, outline.Offsets[i], tint, tint);
        }
        DrawSegments(graphics, laid, frame, sizeScale, Vector2.Zero, baseColor, null);
    }

    // Every segment at its place shifted by offset; a set colour takes the place of the segments' own.
    private void DrawSegments(IGraphics graphics, TextBuffers laid, in UIFrame frame, float sizeScale, Vector2 offset, Color baseColor, Color? every)
    {
        var parsed = laid.Parsed;
        var chars = parsed.Chars;
        var segments = laid.Layout.Segments;
        for (int i = 0; i < segments.Count; i++)
        {
            var s = segments[i];
            var style = parsed.Styles[s.StyleIndex];
            var color = every ?? (style.Color is { } own ? own with { A = own.A * baseColor.A } : baseColor);
            if (color.A <= 0) continue;
            var at = frame.ToScreen(new Vector2(s.X + offset.X, s.Y + offset.Y));
            // Whole pixels keep the glyphs sharp.
            at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            graphics.DrawText(chars.Slice(s.Start, s.Length), at, s.Size * sizeScale, style.FaceWith(settings.Face), color);
        }
    }

    protected internal override void OnDestroy()
    {
        if (buffers == null) return;
        TextBuffers.Give(buffers);
        buffers = null;
    }

    private TextBuffers EnsureParsed()
    {
        if (buffers == null)
        {
            buffers = TextBuffers.Take();
            parseDirty = true;
        }
        if (!parseDirty && parsedScaleVersion == textScaleVersion) return buffers;
        Engine.UI.RichText.Parse(Source, fontSize, richText, buffers.Parsed, textScale);
        parseDirty = false;
        parsedScaleVersion = textScaleVersion;
        layoutDirty = true;
        return buffers;
    }

    private TextBuffers EnsureLayout(Vector2 box, FontMetrics metrics)
    {
        var laid = EnsureParsed();
        if (!layoutDirty && box == layoutBox && ReferenceEquals(metrics, layoutMetrics)) return laid;
        laid.Layout.Build(laid.Parsed, metrics, settings with { FontSize = settings.FontSize * textScale }, box);
        layoutBox = box;
        layoutMetrics = metrics;
        layoutDirty = false;
        return laid;
    }
}
