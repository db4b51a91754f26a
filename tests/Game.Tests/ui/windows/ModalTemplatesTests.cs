/*
 * Opens the message windows by template name and checks their title, panel and link colours, then
 * checks the recolouring of links by itself on plain strings. WindowStage supplies the window
 * manager and the host; a window gets two frames before its labels are searched, and the texts go
 * in with other link colours so that a missed replacement shows.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>The consent, rate-me and support windows share one look: a light panel under a title, links in the accent colour.</summary>
public class ModalTemplatesTests : IDisposable
{
    private readonly WindowStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("Policy", "TERMS AND PRIVACY", "Read our <color=blue><link=\"PK\">Privacy Policy</link></color>.")]
    [InlineData("YesNo", "RATE THE GAME", "Do you like jumping and crushing?")]
    [InlineData("Ok", "SUPPORT", "Write to <color=#00FFFB><link=\"mailto:a@b.example\">a@b.example</link></color>")]
    public void EveryMessageWindowHasATitleOnALightPanelAndAccentedLinks(string window, string title, string text)
    {
        stage.Windows.CreateWindow(window, WindowStage.Text(text));
        stage.Host.Step(2);
        var shown = stage.Windows.currentWindow!;

        var labels = new List<Label>();
        shown.GameObject.GetComponentsInChildren(labels);
        Assert.Contains(labels, l => l.GameObject.Name == "Title" && l.Text == title);
        // The panel image is looked up on the direct parent of the title, so a template that puts
        // another object between the two fails here.
        var panel = labels.Single(l => l.GameObject.Name == "Title").Transform.Parent!.GameObject.GetComponent<Image>()!;
        Assert.Equal("UI/Panel", panel.Sprite!.Name);
        var message = ((ModalWindow)shown).text!;
        // The rating text has no links, so this loop does nothing for it and only the two checks
        // for old colours apply.
        foreach (var link in message.Links)
            Assert.Contains($"<color={AccentHex}><link=\"{link.Id}\">", message.Text);
        Assert.DoesNotContain("<color=blue>", message.Text);
        Assert.DoesNotContain("#00FFFB", message.Text);
    }

    /// <summary>
    /// A text without links comes back unchanged, and a bare link gains a colour tag. A link
    /// already inside a blue or #00FFFB tag has that colour replaced, not a second tag put around
    /// it, while red text outside a link keeps its colour.
    /// </summary>
    [Theory]
    [InlineData("no links here", "no links here")]
    [InlineData("a <link=\"x\">b</link> c", "a <color=" + AccentHex + "><link=\"x\">b</link></color> c")]
    [InlineData("<color=blue><link=\"x\">b</link></color> and <color=#00FFFB><link=\"y\">d</link></color>",
        "<color=" + AccentHex + "><link=\"x\">b</link></color> and <color=" + AccentHex + "><link=\"y\">d</link></color>")]
    [InlineData("<color=red>red</color> <link=\"x\">b</link>", "<color=red>red</color> <color=" + AccentHex + "><link=\"x\">b</link></color>")]
    public void LinksTakeTheAccentColourAndOtherColoursStay(string text, string expected) =>
        Assert.Equal(expected, LinkAccent.Accented(text));

    // UiStyle.Accent, 236 120 28.
    private const string AccentHex = "#EC781C";
}
