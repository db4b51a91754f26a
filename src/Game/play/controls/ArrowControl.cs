/*
 * Presses and releases add opposite amounts to two running sums, which Update passes to OnDelta
 * each frame, zeros included.
 */
using Frostclimb.Engine;

/// <summary>Four on-screen arrow buttons: each held button adds its direction; the sum is asked for every frame.</summary>
public class ArrowControl : AbstactControl
{
    private float horizontal;
    private float vertical;
    public EventButton? leftBtn;
    public EventButton? rightBtn;
    public EventButton? upBtn;
    public EventButton? downBtn;

    protected override void Start()
    {
        if (leftBtn != null)
        {
            // Each press must be matched by one release for the sum to return to zero: left and
            // right held give -1 + 1 = 0, and letting go of left then leaves 1.
            leftBtn.OnDown = () => SetHorizontal(-1);
            leftBtn.OnUp = () => SetHorizontal(1);
        }
        if (rightBtn != null)
        {
            rightBtn.OnDown = () => SetHorizontal(1);
            rightBtn.OnUp = () => SetHorizontal(-1);
        }
        if (upBtn != null)
        {
            upBtn.OnDown = () => SetVertical(1);
            upBtn.OnUp = () => SetVertical(-1);
        }
        if (downBtn != null)
        {
            downBtn.OnDown = () => SetVertical(-1);
            downBtn.OnUp = () => SetVertical(1);
        }
    }

    protected override void Update() => OnDelta(horizontal, vertical);

    /// <summary>
    /// Adds to the sum rather than replacing it.
    /// </summary>
    public void SetHorizontal(float value) => horizontal += value;

    public void SetVertical(float value) => vertical += value;
}
