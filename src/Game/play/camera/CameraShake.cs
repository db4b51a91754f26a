using System.Collections;
using System.Numerics;
using Frostclimb.Engine;

/// <summary>Jolts the camera it sits on for four frames per shake, only while the player's vibration switch is on.</summary>
public class CameraShake : AbstractManager
{
    private const float Offset = 0.1f;

    protected override void OnInit()
    {
    }

    public void ShakeSmall()
    {
        if (VibroVariable.Instance.Value) StartCoroutine(ShakeCamera(null));
    }

    public void ShakeBig()
    {
        if (VibroVariable.Instance.Value) StartCoroutine(ShakeCamera(() => StartCoroutine(ShakeCamera(null))));
    }

    /// <summary>Four offsets, one per frame, then back to the rest position at the world origin.</summary>
    public IEnumerator ShakeCamera(Action? onEnd)
    {
        SetOffset(Offset, Offset);
        yield return WaitForEndOfFrame.Instance;
        SetOffset(-Offset, Offset);
        yield return WaitForEndOfFrame.Instance;
        SetOffset(Offset, -Offset);
        yield return WaitForEndOfFrame.Instance;
        SetOffset(-Offset, -Offset);
        yield return WaitForEndOfFrame.Instance;
        SetOffset(0, 0);
        onEnd?.Invoke();
    }

    private void SetOffset(float x, float y) => Transform.Position = new Vector3(x, y, Transform.Position.Z);
}
