using Frostclimb.Engine.UI;

/// <summary>The device's back key (Escape) presses the button on this object, as a tap would.</summary>
public class EscapeEventButton : Component
{
    public Button? button;

    protected override void Start() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (Input.BackKeyDown) button?.Click();
    }
}
