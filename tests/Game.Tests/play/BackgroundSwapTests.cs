/*
 * Checks the cross-fade that BackgroundSwap performs when the current level changes. The new
 * picture goes straight to the first renderer, while the previous one moves to the second and
 * loses its opacity over timeToSwap, here one second. Assigning CurrentLevel triggers the swap,
 * and stepping the scene advances the fade.
 */
using Frostclimb.Engine;

public class BackgroundSwapTests : IDisposable
{
    private readonly PlayScene scene = new();
    private readonly SpriteRenderer picture;
    private readonly SpriteRenderer fade;

    public BackgroundSwapTests()
    {
        var root = new GameObject("Background");
        picture = root.AddComponent(new SpriteRenderer { Sprite = Picture("Start") });
        fade = root.AddComponent(new SpriteRenderer());
        root.AddComponent(new BackgroundSwap { image1 = picture, image2 = fade, timeToSwap = 1f });
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The name is what the tests use to tell which picture a renderer holds.
    /// </summary>
    private static Sprite Picture(string name) => new(new Texture(name, 4, 4), new RectF(0, 0, 4, 4), new(0.5f, 0.5f), 4, name);

    private static LevelSettings Level(string picture) => new() { Name = picture, BackgroundImage = Picture(picture) };

    [Fact]
    public void FirstLevelFadesInFromTheScenesOwnPicture()
    {
        scene.Level.CurrentLevel.Value = Level("Glacier");

        scene.Host.Step();
        Assert.Equal("Glacier", picture.Sprite!.Name);
        Assert.Equal("Start", fade.Sprite!.Name);
        Assert.InRange(fade.Color.A, 0.95f, 1f);

        scene.Wait(0.5f);
        Assert.InRange(fade.Color.A, 0.45f, 0.55f);

        // Together with the first wait this makes 1.05 s, just past the end of the fade.
        scene.Wait(0.55f);
        Assert.Equal(0f, fade.Color.A);
    }

    [Fact]
    public void ChangeDuringAFadeDropsTheOlderPictureAtOnce()
    {
        scene.Level.CurrentLevel.Value = Level("Glacier");
        scene.Host.Step();
        scene.Wait(0.5f);

        scene.Level.CurrentLevel.Value = Level("Dusk");

        // No frame has been stepped since the assignment, so the swap happens within it. The
        // half-faded Start picture is gone, and Glacier begins its own fade at full opacity.
        Assert.Equal("Dusk", picture.Sprite!.Name);
        Assert.Equal("Glacier", fade.Sprite!.Name);
        Assert.InRange(fade.Color.A, 0.99f, 1f);
        scene.Wait(1.05f);
        Assert.Equal(0f, fade.Color.A);
    }
}
