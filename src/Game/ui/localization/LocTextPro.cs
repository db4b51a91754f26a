using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Shows the translation of a fixed English phrase on the label of its object, once, when created.</summary>
public class LocTextPro : Component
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
}
