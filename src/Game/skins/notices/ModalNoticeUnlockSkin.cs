/*
 * Shows one skin notice and carries out the player's answer. The opener passes the skin, the
 * catalogue and two callbacks through SetParams, which also picks the texts for the notice's type.
 * The action button wears the skin, buying it first for the Buy type, and reports through
 * OnPressButton. The end of the window is reported through CloseWindow.
 */
using System.Globalization;
using Frostclimb.Engine.UI;

/// <summary>
/// The notice of a skin that became available: "NEW SKIN UNLOCKED" puts the skin on, "NEW SKIN
/// AVAILABLE" buys it with soft coins and puts it on. Either button closes the notice.
/// </summary>
public class ModalNoticeUnlockSkin : AbstractWindow
{
    public const string WindowName = "NoticeUnlockSkin";

    /// <summary>What the opener hands over.</summary>
    public class Params
    {
        public enum Type
        {
            Use = 0,
            Buy = 1,
        }

        public SkinsAsset? skinsAsset;
        public SkinElement? skin;
        /// <summary>
        /// Both callbacks default to empty delegates, so an opener may leave them out and the
        /// window can call them without a null check.
        /// </summary>
        public Action<SkinElement> OnPressButton = delegate { };
        public Action CloseWindow = delegate { };
        public Type type = Type.Use;
    }

    public Button btnUse = null!;
    public Button btnCancel = null!;
    public Label cancelLabel = null!;
    public Label title = null!;
    public Image skinImage = null!;
    public Label text = null!;
    public Image coinsImage = null!;
    public Params? @params;
    public SoundManager? sound;

    public override void SetParams(ParamsSignal siganl)
    {
        @params = ParamsSignal.Parse<Params>(siganl);
        skinImage.Sprite = @params.skin?.GetSkin();
        if (@params.type == Params.Type.Buy)
        {
            title.Text = LOC._("NEW SKIN AVAILABLE");
            text.Text = (@params.skin?.CostSoft ?? 0).ToString(CultureInfo.InvariantCulture);
            coinsImage.GameObject.SetActive(true);
        }
        else
        {
            title.Text = LOC._("NEW SKIN UNLOCKED");
            text.Text = LOC._("USE");
            coinsImage.GameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        btnUse.OnClick.AddListener(OnButton);
        btnCancel.OnClick.AddListener(OnCancel);
        sound = Toolbox.GetManager<SoundManager>();
        cancelLabel.Text = LOC._("Cancel");
    }

    public void OnButton()
    {
        var skin = @params?.skin;
        var catalogue = @params?.skinsAsset;
        if (skin != null && catalogue != null)
        {
            if (@params!.type == Params.Type.Use)
            {
                catalogue.SetCurrentSkin(skin);
                @params.OnPressButton(skin);
            }
            else if (SkinHandler.Buy(skin))
            {
                // Reached only after a paid purchase; when Buy refuses, the skin is not put on and
                // OnPressButton is not called.
                sound?.Play("BuySkin");
                catalogue.SetCurrentSkin(skin);
                @params.OnPressButton(skin);
            }
        }
        // Closes the notice in every case, including a refused purchase or a missing skin.
        Hide();
    }

    public void OnCancel() => Hide();

    /// <summary>
    /// Reported on destruction rather than in the button handlers, so the opener hears of it
    /// whichever button was pressed; UnlockSkinsUI waits for this call before it goes on.
    /// </summary>
    protected override void OnDestroy() => @params?.CloseWindow();
}
