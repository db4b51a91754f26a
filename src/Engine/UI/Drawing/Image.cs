using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// Draws a sprite into its rectangle: stretched, 9-sliced when the sprite has borders, or tiled;
/// a plain colour without a sprite. A fill amount shows part of it (progress bars, timers).
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Repeats the sprite at its own size instead of stretching it.</summary>
    public bool Tiled { get; set; }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle (stretched pictures only).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Reference units per sprite pixel for borders and tiles.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1: the part shown when <see cref="FillMethod"/> is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    protected override void Draw(IGraphics graphics, in UIFrame frame, float alpha)
    {
        var color = DrawColor(alpha);
        var rect = frame.ScreenRect;
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        float fill = FillMethod == FillMethod.None ? 1f : fillAmount;
        if (fill <= 0) return;

        var sprite = Sprite;
        if (sprite != null && PreserveAspect && !Tiled) rect = Fit(rect, sprite.Rect.Width, sprite.Rect.Height);
        if (FillMethod == FillMethod.Radial && fill < 1f)
        {
            RadialFill.Draw(graphics, sprite, rect, fill, FillOrigin, FillClockwise, color);
            return;
        }
        var shown = fill < 1f ? LinearFillRect(rect, fill) : rect;
        if (sprite == null)
        {
            graphics.FillRect(shown, color);
            return;
        }
        float unit = MathF.Abs(frame.Scale.Y) * PixelsPerUnitMultiplier;
        if (Tiled) SpriteDrawing.DrawTiled(graphics, sprite, rect, shown, unit, color);
        else if (sprite.Border != Vector4.Zero) SpriteDrawing.DrawSliced(graphics, sprite, rect, shown, unit, color);
        else if (frame.Rotation != 0 && fill >= 1f) DrawRotated(graphics, sprite, frame, rect, color);
        else SpriteDrawing.DrawClipped(graphics, sprite.Texture, Flipped(sprite.Rect, frame.Scale), rect, shown, color);
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows.</summary>
    internal RectF LinearFillRect(RectF rect, float fill)
    {
        if (FillMethod == FillMethod.Vertical)
        {
            float h = rect.Height * fill;
            return FillOrigin == FillOrigin.Top ? rect with { Height = h } : new RectF(rect.X, rect.Bottom - h, rect.Width, h);
        }
        float w = rect.Width * fill;
        return FillOrigin == FillOrigin.Right ? new RectF(rect.Right - w, rect.Y, w, rect.Height) : rect with { Width = w };
    }

    private static RectF Flipped(RectF source, Vector2 scale) => new(
        source.X, source.Y, scale.X < 0 ? -source.Width : source.Width, scale.Y < 0 ? -source.Height : source.Height);

    private static void DrawRotated(IGraphics graphics, Sprite sprite, in UIFrame frame, RectF rect, Color color)
    {
        var origin = frame.Pivot * new Vector2(rect.Width, rect.Height);
        var dest = new RectF(rect.X + origin.X, rect.Y + origin.Y, rect.Width, rect.Height);
        graphics.DrawTexture(sprite.Texture, Flipped(sprite.Rect, frame.Scale), dest, origin, frame.Rotation, color);
    }

    private static RectF Fit(RectF rect, float width, float height)
    {
        if (width <= 0 || height <= 0) return rect;
        float s = MathF.Min(rect.Width / width, rect.Height / height);
        float w = width * s, h = height * s;
        return new RectF(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
    }
}
