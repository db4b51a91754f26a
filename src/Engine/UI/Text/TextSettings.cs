namespace Frostclimb.Engine.UI;

/// <summary>The label settings a text layout depends on.</summary>
internal readonly record struct TextSettings(
    FontStyle Face,
    bool Wrap,
    HorizontalAlignment Horizontal,
    VerticalAlignment Vertical,
    float LineSpacing,
    bool AutoSize,
    float FontSize,
    float MinFontSize);
