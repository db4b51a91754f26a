namespace Frostclimb.Engine;

/// <summary>A picture file known by its size; the window host uploads it to the GPU on first use.</summary>
public sealed class Texture
{
    public Texture(string filePath, int width, int height)
    {
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    public string FilePath { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The host's handle for the uploaded texture.</summary>
    internal object? Native { get; set; }

    public override string ToString() => FilePath;
}
