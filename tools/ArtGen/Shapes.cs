/*
 * Builds closed paths in canvas coordinates, where y grows downward, so "up" means a smaller y and
 * an angle of -90 degrees. Star, RegularPolygon and Shard only compute corner points and hand them
 * to Polygon, which makes the path. The building methods return new paths that the caller owns and
 * disposes.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>Paths used across the set: rounded boxes, stars, hearts, polygons and shards.</summary>
static class Shapes
{
    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float turnDegrees = 0)
    {
        // Tips and notches alternate, so a star of 5 points has 10 corners, 36 degrees apart, with
        // even indexes on the outer radius.
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (turnDegrees - 90 + i * 180f / points) * MathF.PI / 180f;
            corners[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(corners);
    }

    /// <summary>
    /// The first corner points up, so a hexagon stands on a corner; a turn of 30 degrees gives it a
    /// flat top.
    /// </summary>
    public static SKPath RegularPolygon(float cx, float cy, float r, int sides, float turnDegrees = 0)
    {
        var corners = new SKPoint[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (turnDegrees - 90 + i * 360f / sides) * MathF.PI / 180f;
            corners[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(corners);
    }

    /// <summary>A plump heart whose box is centred on (cx, cy) with the given width.</summary>
    public static SKPath Heart(float cx, float cy, float width)
    {
        // All offsets are shares of half the width. The outline starts at the bottom tip, climbs
        // the left side to the notch at 0.62 s above centre, then repeats the same numbers with x
        // negated. An edit to one side must be mirrored on the other.
        float s = width / 2;
        var path = new SKPath();
        path.MoveTo(cx, cy + 0.95f * s);
        path.CubicTo(cx - 0.35f * s, cy + 0.62f * s, cx - 1.0f * s, cy + 0.2f * s, cx - 1.0f * s, cy - 0.3f * s);
        path.CubicTo(cx - 1.0f * s, cy - 0.78f * s, cx - 0.6f * s, cy - 1.0f * s, cx - 0.5f * s, cy - 1.0f * s);
        path.CubicTo(cx - 0.22f * s, cy - 1.0f * s, cx - 0.05f * s, cy - 0.85f * s, cx, cy - 0.62f * s);
        path.CubicTo(cx + 0.05f * s, cy - 0.85f * s, cx + 0.22f * s, cy - 1.0f * s, cx + 0.5f * s, cy - 1.0f * s);
        path.CubicTo(cx + 0.6f * s, cy - 1.0f * s, cx + 1.0f * s, cy - 0.78f * s, cx + 1.0f * s, cy - 0.3f * s);
        path.CubicTo(cx + 1.0f * s, cy + 0.2f * s, cx + 0.35f * s, cy + 0.62f * s, cx, cy + 0.95f * s);
        path.Close();
        return path;
    }

    /// <summary>A pointed ice prism standing on (x, baseY), leaning its tip sideways.</summary>
    public static (SKPath Left, SKPath Right, SKPoint Tip) Shard(float x, float baseY, float width, float height, float lean)
    {
        float half = width / 2;
        var tip = new SKPoint(x + lean, baseY - height);
        // The shoulders sit at 72 percent of the height and take 55 percent of the lean. With
        // width 40, height 100 and lean 10, they lie at x - 14.5 and x + 25.5, 72 above the base.
        var shoulderL = new SKPoint(x - half + lean * 0.55f, baseY - height * 0.72f);
        var shoulderR = new SKPoint(x + half + lean * 0.55f, baseY - height * 0.72f);
        var ridgeBase = new SKPoint(x + width * 0.08f, baseY + width * 0.06f);
        // Both halves share the edge from ridge base to tip, so they can be filled in different
        // shades and still meet exactly.
        var left = Polygon(new SKPoint(x - half, baseY), shoulderL, tip, ridgeBase);
        var right = Polygon(ridgeBase, tip, shoulderR, new SKPoint(x + half, baseY));
        return (left, right, tip);
    }

    /// <summary>
    /// When the path operation fails, the result is a itself, not a copy, which matters when both
    /// are disposed.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? a;

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;
}
