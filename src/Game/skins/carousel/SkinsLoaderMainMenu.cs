/// <summary>Fills the main menu's carousel with the catalogue and scrolls it to the skin the player wears.</summary>
public class SkinsLoaderMainMenu : AbstractManager
{
    public SkinsAsset? skinsAsset;
    public LoopScrollBar? scrollBar;
    public AnalyticManager? analytic;

    private readonly List<ScrollbarElement> items = new();

    protected override void OnInit()
    {
    }

    protected override void Start()
    {
        skinsAsset = Toolbox.Instance?.GetSriptableObject<SkinsAsset>();
        analytic = Toolbox.GetManager<AnalyticManager>();
        if (skinsAsset == null || scrollBar == null)
        {
            Debug.LogError("[SkinsLoaderMainMenu] No skin catalogue or carousel in the scene");
            return;
        }
        skinsAsset.UpdateInfo();
        items.Clear();
        bool apple = IsIphone();
        foreach (var skin in skinsAsset.skins)
            if (!(apple && skin.IsNotPurchase)) items.Add(new ScrollbarElement(skin));
        scrollBar.UpdateData(items);
        ScrollToCurrentSkin();
    }

    public void ScrollToCurrentSkin() => scrollBar?.ScrollTo(GetCurrentSkinIndex());

    /// <summary>Where the current skin is in the carousel; 0 when it is not there.</summary>
    public int GetCurrentSkinIndex()
    {
        string? current = CurrentSkinVariable.Instance.Value;
        for (int i = 0; i < items.Count; i++)
            if (items[i].Element.Id == current) return i;
        return 0;
    }

    /// <summary>Apple's stores do not allow the gift skin, so it is left out there.</summary>
    public bool IsIphone() => DeviceInfo.Platform is RuntimePlatform.IPhonePlayer or RuntimePlatform.OSXPlayer;
}
