/*
 * Checks that a ball's sprite follows the current-skin variable, both when its scene starts and on
 * later changes, in a small registered scene with a three-skin catalogue.
 */
using Frostclimb.Engine;

public class PlayerSkinTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Id and file names share one text, so the expected sprite path ends with the skin's id.
    /// </summary>
    private static SkinElement Skin(string id) => new() { Id = id, nameSkinFile = id, nameDisableFile = id };

    [Fact]
    public void BallShowsTheCurrentSkinAndFollowsEveryChange()
    {
        var host = profile.StartHost();
        CurrentSkinVariable.Instance.Value = "Snowball";
        var catalogue = new SkinsAsset { skins = { Skin("Ball"), Skin("Snowball"), Skin("Frog") } };
        SpriteRenderer picture = null!;
        SceneManager.Register("Skin", scene =>
        {
            SceneParts.AddToolbox<MainMenuInstaller>(out _, catalogue);
            var ball = new GameObject("Ball");
            picture = ball.AddComponent(new SpriteRenderer());
            ball.AddComponent(new PlayerSkin { skinImage = picture });
        });
        host.Start("Skin");
        host.Step();
        Assert.Equal("Skins/Game/Snowball", picture.Sprite?.Name);

        // No frame is stepped between the write and the check, so the sprite must change within
        // the assignment itself.
        CurrentSkinVariable.Instance.Value = "Frog";
        Assert.Equal("Skins/Game/Frog", picture.Sprite?.Name);

        // A skin the catalogue does not know leaves the ball as it was.
        CurrentSkinVariable.Instance.Value = "Missing";
        Assert.Equal("Skins/Game/Frog", picture.Sprite?.Name);
    }
}
