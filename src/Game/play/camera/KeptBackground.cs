using Frostclimb.Engine;

/// <summary>
/// The background's picture and the copy that fades out over it, kept from run to run: a new run
/// finds the first level's picture, no fade, and the size the view gives them still to come.
/// </summary>
public class KeptBackground : Component, IEntersScenes
{
    public const string FirstPicture = "Game/Background_0";
    public static readonly Color Faded = Color.White.WithAlpha(0f);

    public SpriteRenderer picture = null!;
    public SpriteRenderer fade = null!;

    public void EnterScene()
    {
        picture.Sprite = Assets.LoadSprite(FirstPicture);
        picture.Size = null;
        fade.Sprite = null;
        fade.Color = Faded;
        fade.Size = null;
    }
}
