/// <summary>Id of the selected skin.</summary>
public sealed class CurrentSkinVariable : PersistentVariable<CurrentSkinVariable, string?>
{
    public override string Name => SaveKeys.CurrentSkin;
}
