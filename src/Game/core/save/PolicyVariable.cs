/// <summary>The player accepted the privacy terms.</summary>
public sealed class PolicyVariable : PersistentVariable<PolicyVariable, bool>
{
    public override string Name => SaveKeys.Policy;
}
