using Frostclimb.Engine;

/// <summary>One skin of the catalogue: its id and its pictures.</summary>
public class SkinElement
{
    public string Id = "";
    public string nameSkinFile = "";
    public string nameDisableFile = "";

    /// <summary>The ball's picture in the game.</summary>
    public Sprite? GetSkin() => Assets.LoadSprite("Skins/Game/" + nameSkinFile);

    /// <summary>The picture shown for a skin not yet owned.</summary>
    public Sprite? GetDisableSkin() => Assets.LoadSprite("Skins/Shop/Disabled/" + nameDisableFile);
}
