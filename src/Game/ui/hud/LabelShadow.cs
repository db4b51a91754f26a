using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// A dark copy of a label drawn just beneath it, so light text stays readable over the bright
/// sky and ice; it follows the label's text and fades with it.
/// </summary>
public class LabelShadow : Component
{
    public Label? source;
    public Label? shadow;
    public Color tint = new(0.02f, 0.06f, 0.18f, 0.55f);

    protected override void LateUpdate()
    {
        if (source == null || shadow == null) return;
        shadow.CopyText(source);
        shadow.Color = tint.WithAlpha(tint.A * source.Color.A);
    }
}
