namespace Frostclimb.Engine.UI;

/// <summary>
/// What a label parses and lays its text out into. A destroyed label gives its buffers back and
/// the next new label takes them, so a scene built again lays its texts out in the buffers the
/// last one grew instead of making new ones.
/// </summary>
internal sealed class TextBuffers
{
    private static readonly Stack<TextBuffers> spare = new();

    public RichTextBuffer Parsed { get; } = new();

    public TextLayout Layout { get; } = new();

    public static TextBuffers Take() => spare.TryPop(out var buffers) ? buffers : new TextBuffers();

    // Whatever they held is parsed and laid out anew by the label that takes them next.
    public static void Give(TextBuffers buffers) => spare.Push(buffers);
}
