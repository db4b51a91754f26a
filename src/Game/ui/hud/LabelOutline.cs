using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// Dark copies of a label drawn around and beneath it, so light text reads over the brightest
/// sky and ice as well as the darkest night; they follow the label's text and fade with it.
/// </summary>
public class LabelOutline : Component
{
    public Label? source;
    public List<Label> copies = new();
    public Color tint = new(0.02f, 0.05f, 0.16f, 0.9f);

    protected override void LateUpdate()
    {
        if (source == null) return;
        var color = tint.WithAlpha(tint.A * source.Color.A);
        foreach (var copy in copies)
        {
            copy.CopyText(source);
            copy.Color = color;
        }
    }
}
