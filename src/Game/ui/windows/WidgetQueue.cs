using Frostclimb.Engine;

/// <summary>One widget waiting to be shown: its name, its parameters and, once loaded, its template.</summary>
public class WidgetQueue
{
    public string Name;
    public ParamsSignal ParamsWidget;
    public Template? Prefab;

    public WidgetQueue(string name, ParamsSignal paramsWidget)
    {
        Name = name;
        ParamsWidget = paramsWidget;
    }

    public void SetPrefab(Template prefab) => Prefab = prefab;
}
