/// <summary>Vibration on.</summary>
public sealed class VibroVariable : PersistentVariable<VibroVariable, bool>
{
    /// <summary>
    /// The key's text is "VibroVariable"; changing it would lose the saved switch.
    /// </summary>
    public override string Name => SaveKeys.Vibro;
}
