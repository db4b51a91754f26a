using Frostclimb.Engine.UI;

/// <summary>On the desktop a key presses the button on this object, as a tap would (Enter or Space starts a run).</summary>
public class KeyPressButton : Component
{
    public Key[] keys = [Key.Enter, Key.Space];

    private Button? button;

    protected override void Start() => button = GetComponent<Button>();

    protected override void Update()
    {
        foreach (var key in keys)
        {
            if (!Input.GetKeyDown(key)) continue;
            button?.Click();
            return;
        }
    }
}
