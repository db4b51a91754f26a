using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>Small builders for the interface elements of the menu and its windows.</summary>
public static class MenuParts
{
    public static readonly Color TextColor = Color.White;
    public static readonly Color DarkText = Color.FromBytes(22, 40, 84);

    public static Vector2 Center => new(0.5f, 0.5f);

    /// <summary>A fixed-size element whose centre sits at <paramref name="position"/> from its parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent).Place(Center, position, size);

    /// <summary>An element filling its parent.</summary>
    public static RectTransform Fill(string name, Transform parent) => RectTransform.Create(name, parent).Stretch();

    public static Image Picture(RectTransform rect, string? sprite, bool keepAspect = false, bool catchesPointer = false) =>
        rect.GameObject.AddComponent(new Image
        {
            Sprite = sprite == null ? null : Assets.LoadSprite(sprite),
            PreserveAspect = keepAspect,
            RaycastTarget = catchesPointer,
        });

    public static Label Text(RectTransform rect, float size, Color color, HorizontalAlignment align = HorizontalAlignment.Center, FontStyle style = FontStyle.Bold) =>
        rect.GameObject.AddComponent(new Label
        {
            FontSize = size,
            Color = color,
            FontStyle = style,
            HorizontalAlignment = align,
            VerticalAlignment = VerticalAlignment.Middle,
            RaycastTarget = false,
        });

    /// <summary>A button with a picture and, when <paramref name="labelSize"/> is above 0, a centred label.</summary>
    public static Button Button(RectTransform rect, string? sprite, float labelSize = 0, Color? labelColor = null)
    {
        var image = Picture(rect, sprite, catchesPointer: true);
        var button = rect.GameObject.AddComponent(new Button());
        button.Image = image;
        if (labelSize > 0) Text(Fill("Label", rect.Transform), labelSize, labelColor ?? TextColor);
        return button;
    }

    /// <summary>A button that plays the click sound when pressed.</summary>
    public static Button ClickButton(RectTransform rect, string? sprite, float labelSize = 0, Color? labelColor = null)
    {
        var button = Button(rect, sprite, labelSize, labelColor);
        rect.GameObject.AddComponent(new ButtonClick());
        return button;
    }

    /// <summary>A dimming layer that catches every press under a window.</summary>
    public static Image Dim(Transform parent, float alpha = 0.6f) =>
        Fill("Dim", parent).GameObject.AddComponent(new Image { Color = new Color(0.02f, 0.04f, 0.1f, alpha) });
}
