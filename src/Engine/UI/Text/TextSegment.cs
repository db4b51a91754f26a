namespace Frostclimb.Engine.UI;

/// <summary>One drawn stretch of a laid-out text: characters of one style on one line, in the label's units (y down).</summary>
internal readonly record struct TextSegment(
    int Start, int Length, float X, float Y, float Width, float LineTop, float LineHeight, float Size, int StyleIndex);
