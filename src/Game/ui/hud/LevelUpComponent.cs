using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>The "Level Up!" label of the level-up effect.</summary>
public class LevelUpComponent : Component
{
    public Label? textField;

    protected override void Start()
    {
        if (textField != null) textField.Text = LOC._("Level Up!");
    }
}
