namespace Frostclimb.Engine.UI;

/// <summary>
/// A pressable element: click handlers, an interactable switch and tints for pressed and
/// disabled looks, applied to its picture. Its picture is the <see cref="Image"/> on its object
/// unless another is given, and can be swapped at any time (<c>button.Image.Sprite = ...</c>).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IFocusTarget
{
    private bool interactable = true;
    private bool held;
    private Image? image;

    public UIEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The picture that shows the button's state (by default the image on its object).</summary>
    public Image? Image
    {
        get => image.Exists() ? image : image = GetComponent<Image>();
        set
        {
            if (image.Exists()) image.StateTint = Color.White;
            image = value;
            ApplyTint();
        }
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Interactable here and in every group above it, and active.</summary>
    public bool IsInteractable => interactable && Interactivity.Allows(this);

    public bool CanFocus => IsInteractable;

    public void Submit() => Click();

    public bool Adjust(int direction) => false;

    /// <summary>What a tap does: runs the click handlers if the button can be pressed now.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        held = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        held = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        var target = Image;
        if (target == null) return;
        target.StateTint = !interactable ? DisabledTint : held ? PressedTint : NormalTint;
    }
}
