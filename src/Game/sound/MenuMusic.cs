using Frostclimb.Engine;

/// <summary>The main menu's loop, cross-faded in when the menu opens.</summary>
public class MenuMusic : Component
{
    public const float FadeSeconds = 1f;

    protected override void Start() => Toolbox.GetManager<MusicPlayer>()?.PlayMenuMusic(FadeSeconds);
}
