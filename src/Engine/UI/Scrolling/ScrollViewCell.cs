namespace Frostclimb.Engine.UI;

/// <summary>
/// One recycled cell of a <see cref="ScrollView{TItem, TContext}"/>: shown and given an item when
/// it enters the view, told its normalised position (0..1 across the view) as the view scrolls,
/// hidden (its object deactivated) when it leaves.
/// </summary>
public abstract class ScrollViewCell<TItem, TContext> : Component where TContext : class
{
    /// <summary>The item index shown, -1 before the first.</summary>
    public int Index { get; internal set; } = -1;

    public TContext? Context { get; private set; }

    public bool IsVisible => GameObject.ActiveSelf;

    /// <summary>Receives the view's shared context once, when the cell is created.</summary>
    public virtual void SetContext(TContext context) => Context = context;

    /// <summary>Called once after the cell is created and has its context.</summary>
    public virtual void Initialize() { }

    public virtual void SetVisible(bool visible) => GameObject.SetActive(visible);

    /// <summary>Shows an item; called when the cell enters the view or its item changes, and on refreshes.</summary>
    public abstract void UpdateContent(TItem itemData);

    /// <summary>Places the cell: 0 at the view's start, 1 at its end.</summary>
    public abstract void UpdatePosition(float position);
}
