using System.Collections;
using System.Numerics;
using Frostclimb.Engine;

/// <summary>Jolts the camera it sits on for four frames per shake, only while the player's vibration switch is on and reduced motion is off.</summary>
public class CameraShake : AbstractManager
{
    // Shakes come with every combo, bomb and fireball and can overlap, so their sequences are kept and reused.
    private readonly SequencePool<ShakeSequence> shakes;
    private readonly Action shakeAgain;

    public CameraShake()
    {
        shakes = new(() => new ShakeSequence(this));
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

    /// <summary>Four offsets, one per frame, then back to the rest position at the world origin.</summary>
    public IEnumerator ShakeCamera(Action? onEnd) => shakes.Free().Restart(onEnd);

    internal void SetOffset(float x, float y) => Transform.Position = new Vector3(x, y, Transform.Position.Z);
}
