using Frostclimb.Engine.UI;

/// <summary>
/// The settings panel of the main menu: opens and closes, switches sound and vibration, and
/// hides two tester functions behind presses on the logo (a frame counter from the 11th press,
/// the group switcher from the 20th).
/// </summary>
public class SettingsUI : Component
{
    public const int PressesForFrameCounter = 10;
    public const int PressesForGroupSwitcher = 20;

    public Button settingsBtn = null!;
    public Button vibroBtn = null!;
    public Button soundBtn = null!;
    public Button logoBtn = null!;
    public Button groupsBtn = null!;
    public Animator animator = null!;
    /// <summary>The panel of rows that unfolds below the settings button.</summary>
    public GameObject? panel;
    public bool isShow;
    public int countLogoPressed;
    public Template? FPSPrefab;
    public ButtonSpriteState vibroSprites = new();
    public ButtonSpriteState soundSprites = new();

    /// <summary>The two pictures of a switch.</summary>
    public class ButtonSpriteState
    {
        public Sprite? On;
        public Sprite? Off;
    }

    // The switches outlive this menu, so what it adds to them it takes off again.
    private readonly Action vibroPressed;
    private readonly Action soundPressed;

    public SettingsUI()
    {
        vibroPressed = OnVibro;
        soundPressed = OnSound;
    }

    protected override void Awake()
    {
        animator.SetTrigger("Closed");
        isShow = false;
        settingsBtn.OnClick.AddListener(OnSettings);
        vibroBtn.OnClick.AddListener(vibroPressed);
        soundBtn.OnClick.AddListener(soundPressed);
        logoBtn.OnClick.AddListener(OnLogo);
        groupsBtn.GameObject.SetActive(false);
        VibroVariable.Instance.React.OnChange += OnChageVibro;
        SoundVariable.Instance.React.OnChange += OnChageSound;
    }

    protected override void OnDestroy()
    {
        vibroBtn.OnClick.RemoveListener(vibroPressed);
        soundBtn.OnClick.RemoveListener(soundPressed);
        VibroVariable.Instance.React.OnChange -= OnChageVibro;
        SoundVariable.Instance.React.OnChange -= OnChageSound;
    }

    public void OnSettings()
    {
        animator.SetTrigger(isShow ? "Close" : "Open");
        isShow = !isShow;
    }

    public void OnVibro() => VibroVariable.Instance.Value = !VibroVariable.Instance.Value;

    public void OnSound() => SoundVariable.Instance.Value = !SoundVariable.Instance.Value;

    public void OnChageVibro(bool value) => Show(vibroBtn, value ? vibroSprites.On : vibroSprites.Off);

    public void OnChageSound(bool value) => Show(soundBtn, value ? soundSprites.On : soundSprites.Off);

    private void OnLogo()
    {
        countLogoPressed++;
        if (countLogoPressed >= PressesForGroupSwitcher) groupsBtn.GameObject.SetActive(true);
        if (countLogoPressed > PressesForFrameCounter && GameObject.FindFirstObjectByType<FPSCounter>() == null && FPSPrefab != null)
            GameObject.Instantiate(FPSPrefab);
    }

    private static void Show(Button button, Sprite? picture)
    {
        if (button.Image != null) button.Image.Sprite = picture;
    }
}
