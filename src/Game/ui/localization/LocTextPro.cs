using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Shows the translation of a fixed English phrase on the label of its object, when created and again in each scene a kept one serves.</summary>
public class LocTextPro : Component, IEntersScenes
{
    public string locID = "";
    public Label? text;

    protected override void Awake()
    {
        text = GetComponent<Label>();
        if (text == null)
        {
            Debug.LogError($"[LocTextPro] \"{Name}\" has no label to show \"{locID}\" on");
            return;
        }
        text.Text = LOC._(locID);
    }

    // The language may have changed since.
    public void EnterScene()
    {
        if (text != null) text.Text = LOC._(locID);
    }
}
