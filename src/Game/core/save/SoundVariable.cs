/// <summary>Sound on.</summary>
public sealed class SoundVariable : PersistentVariable<SoundVariable, bool>
{
    /// <summary>
    /// Reads false while the key is absent, until something stores true.
    /// </summary>
    public override string Name => SaveKeys.Sound;
}
