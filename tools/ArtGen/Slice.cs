namespace Frostclimb.ArtGen;

/// <summary>Nine-slice borders in pixels of the source picture.</summary>
readonly record struct Slice(int Left, int Bottom, int Right, int Top)
{
    public static Slice All(int size) => new(size, size, size, size);
    public static Slice Horizontal(int size) => new(size, 0, size, 0);
}
