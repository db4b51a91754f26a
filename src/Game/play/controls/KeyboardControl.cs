using Frostclimb.Engine;

/// <summary>
/// The direction keys (arrows, WASD, a gamepad): asks every frame for a step by the sign of
/// each axis, (0, 0) included, and reports the end of a gesture once when the keys are let go.
/// </summary>
public class KeyboardControl : AbstactControl
{
    private bool press;

    protected override void Update()
    {
        float horizontal = Input.GetAxisRaw("Horizontal");
        float vertical = Input.GetAxisRaw("Vertical");
        if (horizontal == 0 && vertical == 0)
        {
            if (press) OnRelease();
            press = false;
        }
        else
        {
            press = true;
        }
        OnDelta(MathF.Sign(horizontal), MathF.Sign(vertical));
    }
}
