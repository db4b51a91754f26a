using Frostclimb.Engine;

/// <summary>Shows the current skin's picture on the ball and follows every change of the choice.</summary>
public class PlayerSkin : Component
{
    public SpriteRenderer? skinImage;
    private SkinsAsset? skins;
    private readonly Action<string?> changeSkin;

    public PlayerSkin() => changeSkin = ChangeSkin;

    protected override void Start()
    {
        skins = Toolbox.Instance?.GetSriptableObject<SkinsAsset>();
        CurrentSkinVariable.Instance.React.OnChange += changeSkin;
    }

    protected override void OnDestroy() => CurrentSkinVariable.Instance.React.OnChange -= changeSkin;

    public void ChangeSkin(string? skinId)
    {
        // A skin the catalogue does not know leaves the ball as it is rather than invisible.
        var picture = skinId == null ? null : skins?.GetSkinById(skinId)?.GetSkin();
        if (picture != null && skinImage != null) skinImage.Sprite = picture;
    }
}
