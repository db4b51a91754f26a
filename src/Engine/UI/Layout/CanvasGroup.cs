namespace Frostclimb.Engine.UI;

/// <summary>Opacity and input switches shared by an element and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>0..1; multiplies into the opacity of every element below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and other handlers below ignore the pointer (the elements still catch it).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every element below to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
