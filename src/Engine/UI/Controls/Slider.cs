using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// A value from 0 to 1 along a horizontal track: set by pressing or dragging on the track, or
/// by Left and Right while it has the focus (in steps of <see cref="Step"/>). Its fill picture
/// and handle follow the value.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, IFocusTarget
{
    private float value;

    /// <summary>Called with the new value whenever the player changes it.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>How far one press of Left or Right moves the value.</summary>
    public float Step { get; set; } = 0.1f;

    /// <summary>The picture filled up to the value (horizontally).</summary>
    public Image? Fill { get; set; }

    /// <summary>The knob, anchored at the value along the track.</summary>
    public RectTransform? Handle { get; set; }

    public float Value
    {
        get => value;
        set
        {
            float clamped = Clamp(value);
            if (clamped == this.value) return;
            SetValueWithoutNotify(clamped);
            OnValueChanged.Invoke(clamped);
        }
    }

    public bool CanFocus => Interactable && Interactivity.Allows(this);

    /// <summary>Shows a value set from elsewhere (a stored setting) without telling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        value = Clamp(newValue);
        if (Fill != null) Fill.FillAmount = value;
        if (Handle != null) Handle.AnchorMin = Handle.AnchorMax = new Vector2(value, 0.5f);
    }

    public void Submit() { }

    public bool Adjust(int direction)
    {
        if (!CanFocus) return false;
        // To the next whole step in that direction, so values between steps line up again.
        float steps = value / Step;
        float target = direction > 0 ? MathF.Floor(steps + 1e-3f) + 1 : MathF.Ceiling(steps - 1e-3f) - 1;
        Value = target * Step;
        return true;
    }

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData.Position);

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnBeginDrag(PointerEventData eventData) => FollowPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) { }

    private void FollowPointer(Vector2 point)
    {
        if (!CanFocus) return;
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        var area = rect.ScreenRect;
        if (area.Width <= 0) return;
        Value = (point.X - area.X) / area.Width;
    }

    private static float Clamp(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0f, 1f);
}
