using Frostclimb.Engine;

/// <summary>Binds the components it is given, in list order.</summary>
public class PlayerInstaller : AbstractInstaller
{
    public List<Component> components = new();

    public override void Init()
    {
        containers = new List<object>();
        foreach (var component in components) AddInstBind(component);
    }
}
