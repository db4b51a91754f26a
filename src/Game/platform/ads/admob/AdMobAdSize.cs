/// <summary>A banner size in density-independent pixels.</summary>
public readonly record struct AdMobAdSize(int Width, int Height)
{
    /// <summary>The standard phone banner.</summary>
    public static readonly AdMobAdSize Banner = new(320, 50);
}
