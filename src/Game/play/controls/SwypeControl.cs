using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// Swipes (mouse drags on the desktop): a touch that starts inside the band between
/// <see cref="minY"/> and <see cref="maxY"/> asks for a step towards where the finger went,
/// along the dominant axis, every frame while the finger is more than 0.3 world units away.
/// </summary>
public class SwypeControl : AbstactControl
{
    private const float StepDistance = 0.3f;
    private const float ReleaseDistance = 0.1f;

    private Camera? cam;
    private Vector3 mousePosition;
    public float minY;
    public float maxY;
    private bool isTouch;

    protected override void Start() => cam = Camera.Main;

    protected override void Update()
    {
        if (!cam.Exists()) cam = Camera.Main;
        if (cam == null) return;
        var point = cam.ScreenToWorldPoint(Input.PointerPosition);

        if (Input.GetMouseButtonDown(0))
        {
            mousePosition = point;
            if (point.Y > minY && point.Y < maxY) isTouch = true;
        }

        if (Input.GetMouseButton(0) && isTouch)
        {
            var v = new Vector2(mousePosition.X - point.X, mousePosition.Y - point.Y);
            float d = v.Length();
            if (d > StepDistance || (d > ReleaseDistance && Input.GetMouseButtonUp(0)))
            {
                if (MathF.Abs(v.X) >= MathF.Abs(v.Y)) OnDelta(v.X > 0 ? -1f : 1f, 0f);
                else OnDelta(0f, v.Y > 0 ? -1f : 1f);
            }
        }

        if (Input.GetMouseButtonUp(0))
        {
            isTouch = false;
            OnRelease();
        }
    }
}
