/// <summary>The best score.</summary>
public sealed class RecordVariable : PersistentVariable<RecordVariable, int>
{
    /// <summary>
    /// Inherits the plain Accept, so a lower score replaces a higher one.
    /// </summary>
    public override string Name => SaveKeys.Record;
}
