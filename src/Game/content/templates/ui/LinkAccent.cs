using System.Text.RegularExpressions;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// Draws every link of its label in the game's accent colour, whatever colour the message's own
/// text gives it, so the links of every window look alike. Rewrites the text only when it changes.
/// </summary>
public partial class LinkAccent : Component
{
    public Label? label;
    private string? seen;

    protected override void LateUpdate()
    {
        if (label == null || ReferenceEquals(label.Text, seen)) return;
        seen = Accented(label.Text);
        label.Text = seen;
    }

    /// <summary>The text with each link wrapped in the accent colour, and any colour the link carried dropped.</summary>
    public static string Accented(string text)
    {
        var plain = ColouredLink().Replace(text, "$1");
        return Link().Replace(plain, "<color=" + Hex(UiStyle.Accent) + ">$0</color>");
    }

    private static string Hex(Color c) => $"#{(int)(c.R * 255 + 0.5f):X2}{(int)(c.G * 255 + 0.5f):X2}{(int)(c.B * 255 + 0.5f):X2}";

    [GeneratedRegex("<color=[^>]*>(<link=[^>]*>.*?</link>)</color>")]
    private static partial Regex ColouredLink();

    [GeneratedRegex("<link=[^>]*>.*?</link>")]
    private static partial Regex Link();
}
