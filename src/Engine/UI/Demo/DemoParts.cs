/*
 * Builds the demo's rectangles, pictures, labels and buttons. Rect makes the object, Picture and
 * Text each add their component to the rectangle they are handed, and Button chains these and
 * hands back the button for the caller to wire.
 */
using System.Numerics;

namespace Frostclimb.Engine.UI.Demo;

/// <summary>Small builders for the demo's elements, placed by their top-left corner in parent units (y down).</summary>
internal static class DemoParts
{
    /// <summary>
    /// Callers count y downward while the anchored offset counts it upward, hence the minus: (40,
    /// 150) is placed at (40, -150).
    /// </summary>
    internal static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height) =>
        RectTransform.Create(name, parent).Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(width, height));

    /// <summary>A picture from the game's interface art when it is there, else a plain colour.</summary>
    internal static Image Picture(RectTransform rect, string spritePath, Color fallback)
    {
        // Found art is tinted white so it keeps its own colours; the fallback colours only a
        // missing sprite.
        var sprite = Assets.LoadSprite(spritePath);
        return rect.GameObject.AddComponent(new Image { Sprite = sprite, Color = sprite == null ? fallback : Color.White });
    }

    internal static Label Text(RectTransform rect, string text, float size, Color color,
        HorizontalAlignment horizontal = HorizontalAlignment.Left, VerticalAlignment vertical = VerticalAlignment.Top)
    {
        // Labels let the pointer through unless the caller turns RaycastTarget back on.
        var label = rect.GameObject.AddComponent(new Label
        {
            FontSize = size,
            Color = color,
            HorizontalAlignment = horizontal,
            VerticalAlignment = vertical,
            RaycastTarget = false,
        });
        label.Text = text;
        return label;
    }

    internal static Button Button(Transform parent, string name, float x, float y, float width, float height, string spritePath, Color fallback)
    {
        var rect = Rect(name, parent, x, y, width, height);
        Picture(rect, spritePath, fallback);
        var button = rect.GameObject.AddComponent<Button>();
        var caption = RectTransform.Create("Text", rect.Transform).Stretch(12, 8, 12, 14);
        Text(caption, name, 44, Color.White, HorizontalAlignment.Center, VerticalAlignment.Middle).FontStyle = FontStyle.Bold;
        return button;
    }
}
