/*
 * Writes the text ComboHandler builds into the label, and skips it without one.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>The combo banner's text.</summary>
public class ComboElement : Component
{
    public Label? ComboText;

    public void SetText(string text)
    {
        if (ComboText != null) ComboText.Text = text;
    }
}
