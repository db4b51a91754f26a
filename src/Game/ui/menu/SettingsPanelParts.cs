using Frostclimb.Engine.UI;

/// <summary>The switches of the settings panel that the menu's <see cref="SettingsUI"/> drives, and the panel's focus scope, found on the panel kept from menu to menu.</summary>
public class SettingsPanelParts : Component
{
    public Button sound = null!;
    public Button vibro = null!;
    public FocusScope focus = null!;
}
