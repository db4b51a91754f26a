using Frostclimb.Engine.UI;

/// <summary>The few builders the menu needs beyond the shared kit: proportioned pictures and buttons that click.</summary>
public static class MenuParts
{
    /// <summary>A picture kept in its own proportions, centred in its rectangle.</summary>
    public static Image Fitted(RectTransform rect, string? sprite, bool catchesPointer = false)
    {
        var image = UiKit.Picture(rect, sprite, catchesPointer: catchesPointer);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A pressable picture.</summary>
    public static Button Button(RectTransform rect, string? sprite)
    {
        var image = UiKit.Picture(rect, sprite, catchesPointer: true);
        var button = rect.GameObject.AddComponent(new Button());
        button.Image = image;
        return button;
    }

    /// <summary>A pressable picture that plays the click sound.</summary>
    public static Button ClickButton(RectTransform rect, string? sprite)
    {
        var button = Button(rect, sprite);
        rect.GameObject.AddComponent(new ButtonClick());
        return button;
    }

    /// <summary>A bold label; its text is set by its owner.</summary>
    public static Label Label(RectTransform rect, float size, Color color, HorizontalAlignment align = HorizontalAlignment.Center) =>
        UiKit.Text(rect, size, color, FontStyle.Bold, align, wrap: true);
}
