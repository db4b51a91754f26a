namespace Frostclimb.Engine;

/// <summary>A sound file known by its name and length; the window host loads its samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string filePath, float length, bool streamed = false)
    {
        Name = name;
        FilePath = filePath;
        Length = length;
        Streamed = streamed;
    }

    public string Name { get; }

    public string FilePath { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Read from disk bit by bit while it plays (long music) instead of loaded whole.</summary>
    public bool Streamed { get; }

    internal object? Native { get; set; }

    public override string ToString() => Name;
}
