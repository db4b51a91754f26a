/*
 * Compares grid cells by value: both operators and the boxed overload go through the typed Equals,
 * so they agree.
 */
using System.Globalization;

/// <summary>A cell of the playfield grid: column and line.</summary>
public struct Point : IEquatable<Point>
{
    public int X;
    public int Y;

    public Point(int x, int y)
    {
        X = x;
        Y = y;
    }

    public static bool operator ==(Point a, Point b) => a.Equals(b);

    public static bool operator !=(Point a, Point b) => !a.Equals(b);

    public readonly bool Equals(Point other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Point other && Equals(other);

    /// <summary>
    /// Equal cells hash alike, but so do mirrored ones: (1, 2) and (2, 1) both give 3, leaving
    /// Equals to separate them.
    /// </summary>
    public override readonly int GetHashCode() => X ^ Y;

    /// <summary>
    /// Invariant culture keeps the minus sign independent of the device's locale, as in "3:-1".
    /// </summary>
    public override readonly string ToString() =>
        X.ToString(CultureInfo.InvariantCulture) + ":" + Y.ToString(CultureInfo.InvariantCulture);
}
