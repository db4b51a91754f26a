using Frostclimb.Engine;

/// <summary>
/// <see cref="CameraShake.ShakeCamera"/>, reused from shake to shake: four offsets, one per
/// frame, then back to rest and the given follow-up.
/// </summary>
public sealed class ShakeSequence(CameraShake camera) : ReusableSequence
{
    private const float Offset = 0.1f;
    private static readonly (float x, float y)[] Offsets = [(Offset, Offset), (-Offset, Offset), (Offset, -Offset), (-Offset, -Offset)];

    private int next;
    private Action? onEnd;

    public ShakeSequence Restart(Action? then)
    {
        Rewind();
        next = 0;
        onEnd = then;
        return this;
    }

    protected override bool Step()
    {
        if (next < Offsets.Length)
        {
            var (x, y) = Offsets[next++];
            camera.SetOffset(x, y);
            Current = WaitForEndOfFrame.Instance;
            return true;
        }
        camera.SetOffset(0, 0);
        var then = onEnd;
        onEnd = null;
        then?.Invoke();
        return false;
    }
}
