using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// The layout rectangle of an interface element, relative to its parent's rectangle. Anchors,
/// pivot and anchored position count from the bottom-left (y up), as in the usual interface kits;
/// the object's <see cref="Transform.LocalPosition"/> adds to the anchored position and its
/// <see cref="Transform.LocalScale"/> scales the element and its children about the pivot (so
/// position and scale tracks of an animator move interface elements too). Units are those of the
/// 1080 x 1920 reference layout. An object under a canvas without one fills its parent.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that the anchored position places, 0..1 from the bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, y up.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors (the plain size when both anchors are equal).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>The canvas this element is drawn by, or null.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The current size in layout units.</summary>
    public Vector2 Size => Frame.Size;

    /// <summary>The current rectangle in viewport pixels (y down), for hit tests.</summary>
    public RectF ScreenRect => Frame.ScreenRect;

    /// <summary>The element's current frame, computed from the canvas down.</summary>
    public UIFrame Frame => FrameOf(GameObject);

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>Fills the parent, less the given insets (reference units).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>A fixed-size rectangle whose pivot (the anchor itself unless given) sits at <paramref name="position"/> from the anchor point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Creates an object with a rectangle under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go.AddComponent<RectTransform>();
    }

    internal static UIFrame FrameOf(GameObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null) return canvas.RootFrame;
        var parent = obj.Transform.Parent;
        var parentFrame = parent == null
            ? new UIFrame(Vector2.Zero, Vector2.One, new Vector2(Screen.Width, Screen.Height), new Vector2(0.5f, 0.5f), 0)
            : FrameOf(parent.GameObject);
        return parentFrame.Child(obj.GetComponent<RectTransform>(), obj.Transform);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}
