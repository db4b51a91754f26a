/// <summary>
/// One file the game reads, how to spoil it and what the game must do about it.
/// </summary>
/// <param name="NamedAs">Texts of which an error line must hold one to name the file: first the reader's name for it, then the names its owners use for parts of it.</param>
/// <param name="Reported">Kinds of damage the game must report (when the damage certainly spoils the file).</param>
/// <param name="Scene">The scene to start in, for content the first scenes never read; null for a normal start.</param>
/// <param name="Original">The good content, when neither a first start nor the shipped content provides it.</param>
/// <param name="Check">A further check of the data folder after the damaged start; returns what is wrong, or null.</param>
/// <param name="Language">The device language to start in (--lang), for files only one language reads.</param>
internal sealed record DamagedFile(
    string RelativePath,
    FilePlace Place,
    string[] NamedAs,
    DamageKind[] Kinds,
    DamageKind[] Reported,
    KeptAside Keeping = KeptAside.Nowhere,
    string? Scene = null,
    byte[]? Original = null,
    Func<DamagedStart, string?>? Check = null,
    string? Language = null)
{
    public static readonly DamageKind[] AllKinds = Enum.GetValues<DamageKind>();

    public bool IsJson => RelativePath.EndsWith(".json", StringComparison.Ordinal) || Place == FilePlace.SaveInsidePrefs;

    public override string ToString() => Place == FilePlace.SaveInsidePrefs ? "the saved profile in prefs.json"
        : Scene != null ? $"{RelativePath} (in {Scene})" : RelativePath;
}
