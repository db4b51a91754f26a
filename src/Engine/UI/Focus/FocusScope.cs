namespace Frostclimb.Engine.UI;

/// <summary>
/// A part of the interface the keyboard and gamepad move through on their own: a screen, a
/// window, a panel. Only the topmost active scope takes the keys: the one on the highest canvas,
/// then of the highest <see cref="Layer"/>, then the one shown last. Its elements are the focus
/// targets below it, except those of scopes nested in it.
/// </summary>
public sealed class FocusScope : Component
{
    internal static readonly List<FocusScope> active = new();
    private static int shownCount;
    private int shownOrder;

    /// <summary>Ranks scopes on one canvas: a modal window above a screen above the page behind.</summary>
    public int Layer { get; set; }

    /// <summary>The elements that take the focus when the scope comes to the front, the first that can first.</summary>
    public Component[] Preferred { get; set; } = [];

    /// <summary>Escape or the gamepad's B presses this button (a close or back button); null when the scope cannot be left that way.</summary>
    public Button? BackButton { get; set; }

    /// <summary>When set, Left and Right go here instead of moving the focus (a carousel turns).</summary>
    public Action<int>? Sideways { get; set; }

    /// <summary>This scope takes the keys now.</summary>
    public bool IsFrontmost => Frontmost() == this;

    /// <summary>The scope that takes the keys, or null.</summary>
    public static FocusScope? Frontmost()
    {
        FocusScope? best = null;
        int bestCanvas = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var scope = active[i];
            var canvas = scope.GameObject.GetComponentInParent<Canvas>();
            if (canvas == null || !canvas.IsActiveAndEnabled) continue;
            int order = canvas.SortingOrder;
            if (best == null || order > bestCanvas
                || (order == bestCanvas && (scope.Layer > best.Layer || (scope.Layer == best.Layer && scope.shownOrder > best.shownOrder))))
            {
                best = scope;
                bestCanvas = order;
            }
        }
        return best;
    }

    internal static void ResetRegistry()
    {
        active.Clear();
        shownCount = 0;
    }

    protected internal override void OnEnable()
    {
        shownOrder = ++shownCount;
        active.Add(this);
    }

    protected internal override void OnDisable() => active.Remove(this);
}
