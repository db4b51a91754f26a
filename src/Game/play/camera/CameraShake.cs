using System.Collections;
using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// Jolts the camera it sits on for four frames per shake, only while the player's vibration
/// switch is on and reduced motion is off. The camera rests on the world's vertical axis at the
/// height the view frames the field from (the origin until a framing sets one).
/// </summary>
public class CameraShake : AbstractManager
{
    // Shakes come with every combo, bomb and fireball and can overlap, so their sequences are kept and reused.
    private readonly SequencePool<ShakeSequence> shakes;
    private readonly Action shakeAgain;
    private float restY;

    public CameraShake()
    {
        shakes = new(() => new ShakeSequence(this));
        // A big shake runs a second one, and a combo, a bomb and a fireball can come together.
        shakes.Warm(3);
        shakeAgain = () => RunCoroutine(ShakeCamera(null));
    }

    protected override void OnInit()
    {
    }

    public void ShakeSmall()
    {
        if (Shakes) RunCoroutine(ShakeCamera(null));
    }

    public void ShakeBig()
    {
        if (Shakes) RunCoroutine(ShakeCamera(shakeAgain));
    }

    // Read at each shake, so a change of either setting counts from the next one on.
    private static bool Shakes => VibroVariable.Instance.Value && !PlayerSettings.ReducedMotion;

    /// <summary>Four offsets, one per frame, then back to the rest position.</summary>
    public IEnumerator ShakeCamera(Action? onEnd) => shakes.Free().Restart(onEnd);

    internal void SetOffset(float x, float y) => Transform.Position = new Vector3(x, restY + y, Transform.Position.Z);

    /// <summary>The height the camera rests at between shakes.</summary>
    public float RestY => restY;

    /// <summary>Moves the rest height; a shake under way keeps its offsets around the new one.</summary>
    public void SetRest(float y)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y + y - restY, p.Z);
        restY = y;
    }
}
