using Frostclimb.Engine.UI;

/// <summary>Gives every label the player's text size, at start-up and whenever the setting changes.</summary>
public static class TextSizeSetting
{
    /// <summary>A start-up hook: applies the setting now and follows its changes.</summary>
    public static void Follow()
    {
        Apply();
        PlayerSettings.Changed += Apply;
    }

    private static void Apply() => Label.TextScale = PlayerSettings.TextSize / 100f;
}
