using Frostclimb.Engine.UI;

/// <summary>
/// One direction's key in the settings: a press makes it wait for the next key, which becomes
/// the binding (a letter or digit; one bound elsewhere swaps places). Escape, or a key that
/// cannot be bound, leaves the binding as it was. While it waits the keys are its own.
/// </summary>
public class KeyBindingButton : Component
{
    public Button button = null!;
    public Label label = null!;
    public int direction;

    private int listenFrom = -1;
    private Key shown = Key.None;

    public bool IsListening => listenFrom >= 0;

    protected override void Awake() => button.OnClick.AddListener(Listen);

    protected override void OnEnable() => Show();

    protected override void OnDisable() => StopListening();

    public void Listen()
    {
        // The key that pressed the button is not the answer: listening starts next frame.
        listenFrom = Time.FrameCount + 1;
        FocusNavigator.KeysTaken = true;
        shown = Key.None;
        label.Text = "…";
    }

    protected override void Update()
    {
        // A swap from another direction's button shows here too.
        if (!IsListening) Show();
        if (!IsListening || Time.FrameCount < listenFrom) return;
        if (Input.GetMouseButtonDown(0) || Input.BackKeyDown)
        {
            StopListening();
            return;
        }
        if (!Input.TryGetKeyDown(out var key)) return;
        KeyBindings.Set(direction, key);
        StopListening();
    }

    private void StopListening()
    {
        if (!IsListening) return;
        listenFrom = -1;
        FocusNavigator.KeysTaken = false;
        Show();
    }

    private void Show()
    {
        var key = KeyBindings.Get(direction);
        if (IsListening || key == shown) return;
        shown = key;
        label.Text = KeyBindings.CapOf(key);
    }
}
