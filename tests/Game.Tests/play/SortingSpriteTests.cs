/*
 * Places a sprite at a known screen point and checks the sorting order its renderer has after one
 * frame, with and without flip.
 */
using System.Numerics;
using Frostclimb.Engine;

public class SortingSpriteTests
{
    /// <summary>
    /// 100.7 + 200.2 loses its fraction to give 300; flipped, 1920 - 300 = 1620, where cutting
    /// after the subtraction would give 1619.
    /// </summary>
    [Theory]
    [InlineData(false, 300)]
    [InlineData(true, 1620)]
    public void OrderIsTheSumOfTheScreenPlaceFlippedAgainstTheScreenHeight(bool flip, int expected)
    {
        using var host = new HeadlessHost(new HostOptions { Width = 1080, Height = 1920, LogToFile = false });
        SceneManager.Register("Sorting", _ => new GameObject("Camera").AddComponent(new Camera { OrthographicSize = 10, IsMain = true }));
        host.Start("Sorting");
        var camera = Camera.Main!;
        // 100.7 pixels from the left edge and 200.2 from the bottom one.
        var sprite = new GameObject("Sprite");
        sprite.Transform.Position = camera.ScreenToWorldPoint(new Vector2(100.7f, 1920 - 200.2f));
        var renderer = sprite.AddComponent(new SpriteRenderer());
        sprite.AddComponent(new SortingSprite { flip = flip });

        host.Step();

        Assert.Equal(expected, renderer.SortingOrder);
    }
}
