using Frostclimb.Engine;

/// <summary>
/// An input control: turns raw input into one-step move requests (deltaX, deltaY) and reports
/// the end of a gesture. Both callbacks start as callbacks that do nothing, so a control may
/// call them before anyone listens.
/// </summary>
public abstract class AbstactControl : Component
{
    public Action<float, float> OnDelta = delegate { };
    public Action OnRelease = delegate { };
}
