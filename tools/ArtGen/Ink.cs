/*
 * Builds configured SKPaint objects for the painters. Fill and Stroke are the starting points; the
 * gradient factories put a shader on a white Fill, and Glow adds a blur to a coloured one.
 * Blurred, WithShader and AsStroke change the paint they are given and return that same object, so
 * calls can be chained while the caller still has just one paint to dispose.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>Paint factories: fills, strokes, gradients and glows, all antialiased.</summary>
static class Ink
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width, bool round = true) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt,
        StrokeJoin = round ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
    };

    /// <summary>
    /// Spaces the colours evenly through Even, so three colours land at 0, 0.5 and 1. The base
    /// paint is opaque white so that its own alpha does not dim the shader.
    /// </summary>
    public static SKPaint Linear(float x0, float y0, float x1, float y1, params SKColor[] colors) =>
        WithShader(Fill(SKColors.White), SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, Even(colors.Length), SKShaderTileMode.Clamp));

    /// <summary>
    /// Takes explicit stops instead of even ones: one per colour, rising from 0 to 1.
    /// </summary>
    public static SKPaint Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[] stops) =>
        WithShader(Fill(SKColors.White), SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, stops, SKShaderTileMode.Clamp));

    /// <summary>Top-to-bottom gradient over a band of rows.</summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => Linear(0, top, 0, bottom, colors);

    public static SKPaint Radial(float cx, float cy, float radius, params SKColor[] colors) =>
        WithShader(Fill(SKColors.White), SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, colors, Even(colors.Length), SKShaderTileMode.Clamp));

    public static SKPaint Radial(float cx, float cy, float radius, SKColor[] colors, float[] stops) =>
        WithShader(Fill(SKColors.White), SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, colors, stops, SKShaderTileMode.Clamp));

    /// <summary>A soft, blurred fill: shadows, glows and haze.</summary>
    public static SKPaint Glow(SKColor color, float sigma)
    {
        var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    public static SKPaint Blurred(this SKPaint paint, float sigma)
    {
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    public static SKPaint WithShader(this SKPaint paint, SKShader shader)
    {
        paint.Shader = shader;
        return paint;
    }

    public static SKPaint AsStroke(this SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    private static float[] Even(int count)
    {
        var stops = new float[count];
        // Dividing by count - 1 puts the last stop on 1, so four colours give 0, 1/3, 2/3 and 1. A
        // single colour gets stop 0, which avoids 0 / 0 and a NaN stop.
        for (int i = 0; i < count; i++)
            stops[i] = count == 1 ? 0 : i / (float)(count - 1);
        return stops;
    }
}
