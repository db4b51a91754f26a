using Frostclimb.Engine;

/// <summary>
/// Base of every screen and modal window. The window manager creates it from its template, then
/// calls <see cref="Init"/> (screens only), <see cref="Show"/> and <see cref="SetParams"/>;
/// closing always goes through <see cref="Hide"/>, which destroys the window's object.
/// </summary>
public abstract class AbstractWindow : Component
{
    public Action OnShow = delegate { };
    public Action OnHide = delegate { };

    private bool hidden;

    /// <summary>The window has been closed (its object goes at the end of the frame).</summary>
    public bool IsHidden => hidden;

    public virtual void Init()
    {
    }

    /// <summary>Unpacks the window's own parameter record from the bag and sets the window up with it.</summary>
    public abstract void SetParams(ParamsSignal siganl);

    public virtual void Show() => OnShow();

    public virtual void Hide()
    {
        // A second press in the same frame, before the object is gone, must not close the next window too.
        if (hidden) return;
        hidden = true;
        OnHide();
        Destroy(GameObject);
    }
}
