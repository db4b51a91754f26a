using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// The root of an interface tree: lays the 1080 x 1920 reference layout into the viewport (whole,
/// centred, aspect kept) and draws its elements in tree order after the world, above canvases
/// of lower <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component, IDrawLayer
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Enabled canvases, lowest order first, equal orders in the order they were enabled (as drawn).</summary>
    internal static readonly List<Canvas> active = new();

    private readonly List<RectF> clips = new(4);
    private int sortingOrder;

    /// <summary>Glyph metrics of the host's font: set by the host at start and by every drawn frame.</summary>
    public static FontMetrics TextMetrics { get; internal set; } = FontMetrics.Fallback;

    /// <summary>Higher orders draw above and take the pointer first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            if (!active.Contains(this)) return;
            Unregister();
            Register();
        }
    }

    public int DrawOrder => sortingOrder;

    /// <summary>Viewport pixels per reference unit.</summary>
    public static float ScaleFactor => MathF.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight);

    /// <summary>The reference area in viewport pixels.</summary>
    public RectF ScreenRect => RootFrame.ScreenRect;

    internal UIFrame RootFrame
    {
        get
        {
            float s = ScaleFactor;
            var size = new Vector2(ReferenceWidth, ReferenceHeight);
            var origin = new Vector2((Screen.Width - ReferenceWidth * s) / 2f, (Screen.Height - ReferenceHeight * s) / 2f);
            return new UIFrame(origin, new Vector2(s, s), size, new Vector2(0.5f, 0.5f), 0);
        }
    }

    public void Draw(IGraphics graphics)
    {
        TextMetrics = graphics.Metrics;
        clips.Clear();
        DrawNode(graphics, GameObject, RootFrame, 1f);
    }

    internal static void ResetRegistry()
    {
        active.Clear();
        TextMetrics = FontMetrics.Fallback;
    }

    protected internal override void OnEnable() => Register();

    protected internal override void OnDisable() => Unregister();

    private void Register()
    {
        int i = 0;
        while (i < active.Count && active[i].sortingOrder <= sortingOrder) i++;
        active.Insert(i, this);
        DrawLayers.Add(this);
    }

    private void Unregister()
    {
        active.Remove(this);
        DrawLayers.Remove(this);
    }

    private void DrawNode(IGraphics g, GameObject obj, in UIFrame frame, float alpha)
    {
        var components = obj.components;
        RectMask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is CanvasGroup group && group.Enabled) alpha *= group.Alpha;
            else if (c is RectMask m && m.Enabled) mask = m;
        }
        if (alpha <= 0) return;

        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.Enabled)
                graphic.DrawInto(g, frame, alpha);

        if (mask != null) PushClip(g, frame.ScreenRect);
        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            var rect = LayoutOf(child, out bool ownCanvas);
            if (ownCanvas) continue;
            DrawNode(g, child, frame.Child(rect, child.Transform), alpha);
        }
        if (mask != null) PopClip(g);
    }

    /// <summary>
    /// The object's rectangle, and whether it has a canvas of its own (drawn and hit by that
    /// canvas instead): one pass over its parts, as every frame walks the whole interface.
    /// </summary>
    internal static RectTransform? LayoutOf(GameObject obj, out bool ownCanvas)
    {
        RectTransform? rect = null;
        ownCanvas = false;
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            if (c is Canvas) ownCanvas = true;
            else if (rect == null && c is RectTransform r) rect = r;
        }
        return rect;
    }

    private void PushClip(IGraphics g, RectF rect)
    {
        if (clips.Count > 0)
        {
            rect = Intersect(rect, clips[^1]);
            g.EndClip();
        }
        clips.Add(rect);
        g.BeginClip(rect);
    }

    private void PopClip(IGraphics g)
    {
        g.EndClip();
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0) g.BeginClip(clips[^1]);
    }

    internal static RectF Intersect(RectF a, RectF b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float r = MathF.Min(a.Right, b.Right), bottom = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, bottom - y));
    }
}
