using Frostclimb.Engine.UI;

/// <summary>
/// An on/off row of the settings panel for a setting kept elsewhere (music, reduced motion, full
/// screen): a press flips it, and the button shows the state it reads, also when something else
/// (F11) changed it.
/// </summary>
public class SettingSwitch : Component
{
    public Button button = null!;
    public Label label = null!;
    public Func<bool> read = () => false;
    public Action<bool> write = delegate { };
    public Sprite? onSprite;
    public Sprite? offSprite;

    private bool? shown;

    protected override void Awake() => button.OnClick.AddListener(Flip);

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    public void Flip()
    {
        write(!read());
        Show();
    }

    private void Show()
    {
        bool on = read();
        if (shown == on) return;
        shown = on;
        if (button.Image != null) button.Image.Sprite = on ? onSprite : offSprite;
        label.Text = on ? LOC._("On") : LOC._("Off");
    }
}
