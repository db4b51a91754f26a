using Frostclimb.Engine;

/// <summary>Runs an installer other than the scene's own on an object of the scene.</summary>
public class EntityCS : Component
{
    public AbstractInstaller? bluePrints;

    protected override void Awake()
    {
        if (bluePrints == null) Debug.LogError($"[EntityCS] {Name} has no installer");
        else bluePrints.Init();
    }
}
