using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// Where an element sits on screen: its size in its own layout units and the mapping from those
/// units (origin at the element's top-left corner, y down) to viewport pixels.
/// </summary>
public readonly struct UIFrame
{
    public UIFrame(Vector2 origin, Vector2 scale, Vector2 size, Vector2 pivot, float rotation)
    {
        Origin = origin;
        Scale = scale;
        Size = size;
        Pivot = pivot;
        Rotation = rotation;
    }

    /// <summary>Screen position of the element's top-left corner.</summary>
    public Vector2 Origin { get; }

    /// <summary>Screen pixels per layout unit, per axis (negative when flipped).</summary>
    public Vector2 Scale { get; }

    /// <summary>Size in layout units.</summary>
    public Vector2 Size { get; }

    /// <summary>Pivot from the top-left corner, 0..1, y down.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Rotation on screen in degrees, clockwise; only pictures follow it.</summary>
    public float Rotation { get; }

    public RectF ScreenRect
    {
        get
        {
            float w = Size.X * Scale.X, h = Size.Y * Scale.Y;
            float x = w < 0 ? Origin.X + w : Origin.X;
            float y = h < 0 ? Origin.Y + h : Origin.Y;
            return new RectF(x, y, MathF.Abs(w), MathF.Abs(h));
        }
    }

    public Vector2 ToScreen(Vector2 local) => Origin + Scale * local;

    public Vector2 ToLocal(Vector2 screen) => new(
        Scale.X == 0 ? 0 : (screen.X - Origin.X) / Scale.X,
        Scale.Y == 0 ? 0 : (screen.Y - Origin.Y) / Scale.Y);

    /// <summary>The frame of a child laid out by <paramref name="rect"/> (null: it fills this frame) and moved and scaled by its transform.</summary>
    internal UIFrame Child(RectTransform? rect, Transform transform)
    {
        Vector2 anchorMin = rect?.AnchorMin ?? Vector2.Zero;
        Vector2 anchorMax = rect?.AnchorMax ?? Vector2.One;
        Vector2 pivot = rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        Vector2 offset = rect?.AnchoredPosition ?? Vector2.Zero;
        Vector2 sizeDelta = rect?.SizeDelta ?? Vector2.Zero;

        // Anchors and pivot count y upward; this frame's units count y downward.
        float left = anchorMin.X * Size.X, right = anchorMax.X * Size.X;
        float top = (1 - anchorMax.Y) * Size.Y, bottom = (1 - anchorMin.Y) * Size.Y;
        float w = right - left + sizeDelta.X;
        float h = bottom - top + sizeDelta.Y;
        var local = transform.LocalPosition;
        var pivotInParent = new Vector2(
            left + (right - left) * pivot.X + offset.X + local.X,
            bottom - (bottom - top) * pivot.Y - offset.Y - local.Y);

        var scale = Scale * new Vector2(transform.LocalScale.X, transform.LocalScale.Y);
        var pivotDown = new Vector2(pivot.X, 1 - pivot.Y);
        var origin = ToScreen(pivotInParent) - scale * (pivotDown * new Vector2(w, h));
        return new UIFrame(origin, scale, new Vector2(w, h), pivotDown, Rotation - transform.LocalRotation);
    }
}
