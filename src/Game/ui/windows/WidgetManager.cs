using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Shows widget templates one after another, each replacing the one before.</summary>
public class WidgetManager
{
    public string pathToPrefabs = "Game/Widgets/[Widget] ";
    public List<WidgetQueue> widgetsList = new();
    public GameObject? currentWidget;

    public Template? LoadWidget(string name) => Assets.LoadTemplate(pathToPrefabs + name);

    /// <summary>Queues the widgets whose templates exist, in order; a missing one is logged and left out.</summary>
    public void CreateQueueWidgets(WidgetQueue[] quens)
    {
        foreach (var entry in quens)
        {
            var prefab = LoadWidget(entry.Name);
            if (prefab == null)
            {
                Debug.LogError(string.Format("Невозможно загрузить виджет [{0}]", entry.Name));
                continue;
            }
            entry.SetPrefab(prefab);
            widgetsList.Add(entry);
        }
    }

    /// <summary>Replaces the widget on display by the next one under <paramref name="root"/>; null when the queue is empty.</summary>
    public IWidget? Next(RectTransform? root)
    {
        if (currentWidget.Exists()) EngineObject.Destroy(currentWidget!);
        currentWidget = null;
        if (widgetsList.Count == 0) return null;
        var entry = widgetsList[0];
        widgetsList.RemoveAt(0);
        var built = GameObject.Instantiate(entry.Prefab!, root?.Transform);
        currentWidget = built;
        var widget = built.GetComponent<IWidget>();
        if (widget == null)
        {
            Debug.LogError($"[WidgetManager] The widget {entry.Name} has no widget component");
            return null;
        }
        widget.SetParam(entry.ParamsWidget);
        return widget;
    }
}
