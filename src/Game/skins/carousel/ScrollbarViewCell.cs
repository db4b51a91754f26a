/*
 * Draws one skin of the carousel and handles presses on it. The scroll view hands over a skin
 * through UpdateContent, and UpdateInfo then redraws the whole cell from that skin, the saved
 * current skin and the coin balances. A press on the button goes through SkinHandler and the
 * catalogue, and the change of current skin comes back as an event that redraws the enabled cells.
 * A press on the picture only asks the carousel, through the context, to scroll here.
 */
using System.Globalization;
using Frostclimb.Engine.UI;

/// <summary>
/// One cell of the skin carousel: the skin's picture (coloured when owned), a marker on the worn
/// skin, and a button that buys or puts on the skin, or the text telling how to unlock it.
/// </summary>
public class ScrollbarViewCell : ScrollViewCell<ScrollbarElement, ScrollbarViewContext>
{
    /// <summary>The animation state whose normalised time follows the cell's place in the view.</summary>
    public const string AnimState = "Anim";

    public ScrollbarViewContext? context;
    public SkinElement? skin;
    public Image skinImage = null!;
    public Image selectedSkinImage = null!;
    public Image shadowSkin = null!;
    public Button button = null!;
    public Label btnText = null!;
    public Image coinsImage = null!;
    public Label achText = null!;
    public Sprite? normalBtnSprite;
    public Sprite? disableBtnSprite;
    public Sprite? selectBtnSprite;
    public Sprite? softCoinsIcon;
    public Sprite? goldCoinsIcon;
    public Animator animator = null!;

    /// <summary>Pressing the picture brings the cell to the middle.</summary>
    public Button? pictureButton;

    public SkinsAsset? skinsAsset;
    public AnalyticManager? analytic;
    public SoundManager? sound;

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable; without it, a cell enabled twice would run the
        // purchase twice for one press.
        button.OnClick.AddListener(BuyOrSelectSkin);
        pictureButton?.OnClick.AddListener(OnPicturePressed);
        skinsAsset = Toolbox.Instance?.GetSriptableObject<SkinsAsset>();
        analytic = Toolbox.GetManager<AnalyticManager>();
        sound = Toolbox.GetManager<SoundManager>();
        CurrentSkinVariable.Instance.React.OnChange += CurrentSkinUpdate;
    }

    protected override void OnDisable()
    {
        // Clears listeners added by other code too, so anything else listening to this button must
        // subscribe again after the cell is disabled.
        button.OnClick.RemoveAllListeners();
        pictureButton?.OnClick.RemoveAllListeners();
        CurrentSkinVariable.Instance.React.OnChange -= CurrentSkinUpdate;
    }

    public override void SetContext(ScrollbarViewContext context)
    {
        base.SetContext(context);
        this.context = context;
    }

    public override void UpdateContent(ScrollbarElement itemData)
    {
        skin = itemData.Element;
        UpdateInfo();
    }

    public override void UpdatePosition(float position)
    {
        // The scroll position serves as the animation's time, and the speed of 0 below keeps the
        // animation from running on by itself between scroll updates.
        animator.Play(AnimState, position);
        animator.Speed = 0;
    }

    public void CurrentSkinUpdate(string? skinId) => UpdateInfo();

    public void UpdateInfo()
    {
        if (skin == null) return;
        skinImage.Sprite = skin.GetSkin();
        shadowSkin.Sprite = skin.GetDisableSkin();
        // A soft price of 500 shows "500"; a soft price of -1 with a gold price of 20 shows "20".
        // Owned skins get "Select" instead further down.
        btnText.Text = (skin.CostSoft > 0 ? skin.CostSoft : skin.CostGold).ToString(CultureInfo.InvariantCulture);
        achText.GameObject.SetActive(false);

        // Compared with the saved value rather than the skin's isSelected flag, because
        // SetCurrentSkin writes that value before it refreshes the flags.
        bool isSelected = skin.Id == CurrentSkinVariable.Instance.Value;
        selectedSkinImage.GameObject.SetActive(isSelected);
        if (isSelected) button.GameObject.SetActive(false);
        else if (skin.isAchievemtUnlock && !skin.isPurchased)
        {
            button.GameObject.SetActive(false);
            achText.Text = LOC._(skin.TextToUnlock);
            achText.GameObject.SetActive(true);
        }
        else button.GameObject.SetActive(true);

        if (skin.CostSoft >= 0 && skin.CostGold == 0) coinsImage.Sprite = softCoinsIcon;
        else if (skin.CostGold >= 1) coinsImage.Sprite = goldCoinsIcon;
        coinsImage.GameObject.SetActive(!skin.isPurchased);
        // Hidden first and shown again only for an owned skin, since the cell may have shown
        // another skin before.
        skinImage.GameObject.SetActive(false);

        if (skin.isPurchased)
        {
            skinImage.GameObject.SetActive(true);
            SetButtonLook(selectBtnSprite);
            btnText.Text = LOC._("Select");
        }
        else if (skin.CostSoft >= 0 || skin.CostGold >= 1)
        {
            // Changes only the look: with 300 coins and a price of 500 the button can still be
            // pressed, and SkinHandler.Buy refuses the purchase.
            bool cannotPay = (skin.CostSoft > 0 && SoftCoinsVariable.Instance.Value < skin.CostSoft)
                || (skin.CostGold >= 1 && GoldCoinsVariable.Instance.Value < skin.CostGold);
            SetButtonLook(cannotPay ? disableBtnSprite : normalBtnSprite);
        }
    }

    /// <summary>Buys the skin when it can be paid for, and puts it on once it is owned.</summary>
    public void BuyOrSelectSkin()
    {
        if (skin == null || skin.Id == CurrentSkinVariable.Instance.Value) return;
        if (SkinHandler.Buy(skin))
        {
            analytic?.sender.SkinBuy(skin.Id);
            analytic?.UnlockedAchievement(skin.Id);
            sound?.Play("BuySkin");
        }
        // Tested apart from the purchase: Buy returns false for a skin already owned, which must
        // still be put on, and a successful Buy has just set this flag.
        if (skin.isPurchased)
        {
            skinsAsset?.SetCurrentSkin(skin);
            analytic?.sender.SkinSelect(skin.Id);
        }
        UpdateInfo();
    }

    private void OnPicturePressed() => context?.OnPressedCell(this);

    private void SetButtonLook(Sprite? look)
    {
        if (button.Image != null) button.Image.Sprite = look;
    }
}
