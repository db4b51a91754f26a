/*
 * Looks up the link of Paragraph under a click, logs its id and shows it in Status; a click that
 * finds no link changes nothing.
 */
namespace Frostclimb.Engine.UI.Demo;

/// <summary>Reports clicks on the links of the demo's paragraph.</summary>
public sealed class DemoLinkReporter : Component, IPointerClickHandler
{
    public Label? Paragraph { get; set; }

    public Label? Status { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        var link = Paragraph?.LinkAt(eventData.Position);
        if (link == null) return;
        Debug.Log($"[KitDemo] Link clicked: {link.Id}");
        if (Status != null) Status.Text = $"Link: {link.Id} ({link.Text})";
    }
}
