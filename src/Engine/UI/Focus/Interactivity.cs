namespace Frostclimb.Engine.UI;

/// <summary>Whether the groups above an element let it take input.</summary>
internal static class Interactivity
{
    /// <summary>Active, and no enabled group between it and its canvas switches input off.</summary>
    internal static bool Allows(Component element)
    {
        if (!element.IsActiveAndEnabled) return false;
        for (var t = element.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled && !group.Interactable) return false;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return true;
    }
}
