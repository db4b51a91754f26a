using System.Numerics;
using Frostclimb.Engine;

/// <summary>The main menu: its container and camera, the logo, and the way into a run.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        SceneParts.AddToolbox<MainMenuInstaller>(out _);
        SceneParts.AddMainCamera(new Color(0.05f, 0.09f, 0.2f));
        var background = new GameObject("Background").AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("Game/Background_0"), SortingOrder = -100 });
        background.Size = new Vector2(11.25f, 20f);
        var logo = new GameObject("Logo").AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("UI/Logo") });
        logo.Transform.LocalPosition = new Vector3(0, 5, 0);
        var play = new GameObject("PlayShortcut");
        play.Transform.LocalPosition = new Vector3(0, -3, 0);
        play.AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("UI/Button_Play") });
        play.AddComponent(new MenuPlayShortcut());
    }
}
