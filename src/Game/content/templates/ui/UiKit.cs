using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Small builders for the pieces every window and HUD template is made of.</summary>
public static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A fixed-size element whose centre sits at <paramref name="position"/> from the anchor.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent).Place(anchor, position, size, Center);

    /// <summary>An element filling its parent, less the insets.</summary>
    public static RectTransform Fill(string name, Transform parent, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        RectTransform.Create(name, parent).Stretch(left, top, right, bottom);

    /// <summary>A picture (9-sliced when the art has borders); a plain colour without one.</summary>
    public static Image Picture(RectTransform rect, string? sprite, Color? color = null, bool catchesPointer = false) =>
        rect.GameObject.AddComponent(new Image
        {
            Sprite = sprite == null ? null : Assets.LoadSprite(sprite),
            Color = color ?? Color.White,
            RaycastTarget = catchesPointer,
        });

    public static Label Text(RectTransform rect, float size, Color color, FontStyle style = FontStyle.Regular,
        HorizontalAlignment align = HorizontalAlignment.Center, bool wrap = true) =>
        rect.GameObject.AddComponent(new Label
        {
            FontSize = size,
            Color = color,
            FontStyle = style,
            HorizontalAlignment = align,
            VerticalAlignment = VerticalAlignment.Middle,
            WordWrap = wrap,
            AutoSize = true,
            MinFontSize = UiStyle.MinText,
            RaycastTarget = false,
        });

    /// <summary>A label ringed by a dark outline with a drop shadow beneath, all filling <paramref name="rect"/>; returns the label.</summary>
    public static Label OutlinedText(RectTransform rect, float size, Color color, FontStyle style = FontStyle.Bold)
    {
        var label = Text(Fill("Text", rect.Transform), size, color, style, wrap: false);
        // Dark copies around and beneath the letters, so light text reads over the brightest sky and ice as well as the darkest night.
        label.Outline = OutlineOf(size);
        return label;
    }

    // Made once for each size: an outline never changes, and every scene built again asks for the same ones.
    private static TextOutline OutlineOf(float size)
    {
        if (Outlines.TryGetValue(size, out var known)) return known;
        float ring = size * 0.045f, drop = size * 0.08f;
        var offsets = new Vector2[OutlineDirections.Length + 1];
        offsets[0] = new Vector2(drop, drop);
        for (int i = 0; i < OutlineDirections.Length; i++)
            offsets[i + 1] = new Vector2(OutlineDirections[i].dx * ring, OutlineDirections[i].dy * ring);
        return Outlines[size] = new TextOutline(OutlineTint, offsets);
    }

    private static readonly Dictionary<float, TextOutline> Outlines = new();

    private static readonly Color OutlineTint = new(0.02f, 0.05f, 0.16f, 0.9f);

    private static readonly (float dx, float dy)[] OutlineDirections =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (0.7f, 0.7f), (-0.7f, 0.7f), (0.7f, -0.7f), (-0.7f, -0.7f)];

    /// <summary>A label showing the translation of a fixed phrase.</summary>
    public static Label Phrase(RectTransform rect, string locID, float size, Color color, FontStyle style = FontStyle.Regular, bool wrap = true)
    {
        var label = Text(rect, size, color, style, HorizontalAlignment.Center, wrap);
        rect.GameObject.AddComponent(new LocTextPro { locID = locID });
        return label;
    }

    /// <summary>A pressable picture with a one-line label (a fixed phrase, or set later when <paramref name="locID"/> is null).</summary>
    public static Button PressButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string sprite, string? locID, float textSize)
    {
        var rect = Place(name, parent, anchor, position, size);
        Picture(rect, sprite, catchesPointer: true);
        var button = rect.GameObject.AddComponent<Button>();
        var labelRect = Fill("Label", rect.Transform, 44, 18, 44, 30);
        if (locID == null) Text(labelRect, textSize, Color.White, FontStyle.Bold, wrap: false);
        else Phrase(labelRect, locID, textSize, Color.White, FontStyle.Bold, wrap: false);
        return button;
    }

    /// <summary>The round close cross.</summary>
    public static Button CloseButton(Transform parent, Vector2 position)
    {
        var rect = Place("Close", parent, TopRight, position, new Vector2(112, 112));
        Picture(rect, "UI/Close", catchesPointer: true);
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>The dimmed layer behind a window; it takes every press so nothing below reacts.</summary>
    public static void Backdrop(GameObject root)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent(new Image { Color = UiStyle.Backdrop, RaycastTarget = true });
    }
}
