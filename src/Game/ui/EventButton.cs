using Frostclimb.Engine;

/// <summary>
/// A press-and-release button: <see cref="OnDown"/> when the pointer goes down on its picture,
/// <see cref="OnUp"/> when that press ends, wherever the pointer is then.
/// </summary>
public class EventButton : Component
{
    public Action OnDown = delegate { };
    public Action OnUp = delegate { };

    private SpriteRenderer? picture;
    private bool pressed;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && IsUnderPointer())
        {
            pressed = true;
            OnDown();
        }
        else if (pressed && !Input.GetMouseButton(0))
        {
            pressed = false;
            OnUp();
        }
    }

    // A button that goes away while held is let go, so a held direction does not stick.
    protected override void OnDisable()
    {
        if (!pressed) return;
        pressed = false;
        OnUp();
    }

    private bool IsUnderPointer()
    {
        var cam = Camera.Main;
        picture ??= GetComponent<SpriteRenderer>();
        if (cam == null || picture?.Sprite == null) return false;
        var point = cam.ScreenToWorldPoint(Input.PointerPosition);
        var size = (picture.Size ?? picture.Sprite.WorldSize) * new System.Numerics.Vector2(Transform.LossyScale.X, Transform.LossyScale.Y);
        var centre = Transform.Position;
        return MathF.Abs(point.X - centre.X) <= size.X / 2 && MathF.Abs(point.Y - centre.Y) <= size.Y / 2;
    }
}
