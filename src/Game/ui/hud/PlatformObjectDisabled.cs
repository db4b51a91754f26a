using Frostclimb.Engine;

/// <summary>Keeps its object only on the listed platforms; everywhere else it is switched off at creation.</summary>
public class PlatformObjectDisabled : Component
{
    public List<RuntimePlatform> platforms = new();

    protected override void Awake()
    {
        if (!platforms.Contains(DeviceInfo.Platform)) GameObject.SetActive(false);
    }
}
