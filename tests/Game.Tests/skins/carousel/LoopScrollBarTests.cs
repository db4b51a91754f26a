/*
 * Opens the skin carousel in a headless host and checks where it comes to rest, which skins it
 * lists and how the arrows and a drag move it. A test sets the shared state it needs, registers a
 * catalogue with CarouselStage, starts the scene and steps frames until the movement is over, then
 * reads the bar's position controller. State that decides how the carousel opens has to be set
 * before the scene starts.
 */
using System.Numerics;

public class LoopScrollBarTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public LoopScrollBarTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    private static SkinsAsset FiveSkins() => TestCatalogue.Of(
        TestCatalogue.Soft("Ball", 0), TestCatalogue.Soft("Penguin", 100), TestCatalogue.Soft("Frog", 200),
        TestCatalogue.Soft("Tiger", 300), TestCatalogue.Soft("Robot", 400));

    [Theory]
    [InlineData("Tiger", 3)]
    [InlineData("Unknown", 0)]
    public void CarouselOpensOnTheCurrentSkin(string current, int expectedIndex)
    {
        // "Tiger" is the fourth of the five entries, so index 3 is expected. "Unknown" matches no
        // entry, and the carousel then opens on index 0, "Ball".
        CurrentSkinVariable.Instance.Value = current;
        CarouselStage.Register(FiveSkins());
        host.Start(CarouselStage.SceneName);
        host.Step(40);

        var bar = CarouselStage.Bar;
        Assert.Equal(expectedIndex, bar.positionController!.CurrentIndex);
        Assert.Equal(expectedIndex, bar.Context!.SelectedIndex);
        // The cell at rest in the middle has a local X of 0, to one decimal place. The catalogue
        // is built again here merely to turn the index into an id.
        Assert.Equal(0, CarouselStage.Cell(FiveSkins().skins[expectedIndex].Id).Transform.LocalPosition.X, 1);
    }

    [Theory]
    [InlineData(RuntimePlatform.IPhonePlayer, 2)]
    [InlineData(RuntimePlatform.OSXPlayer, 2)]
    [InlineData(RuntimePlatform.Android, 3)]
    public void GiftSkinIsLeftOutOnApplePlatforms(RuntimePlatform platform, int items)
    {
        // The platform is static and outlives the test, so the finally block puts it back even
        // when an assertion fails.
        var before = DeviceInfo.Platform;
        DeviceInfo.Platform = platform;
        try
        {
            CarouselStage.Register(TestCatalogue.Of(TestCatalogue.Soft("Ball", 0), new SkinElement { Id = "Gift", IsNotPurchase = true }, TestCatalogue.Soft("Frog", 10)));
            host.Start(CarouselStage.SceneName);
            host.Step(2);

            Assert.Equal(items, CarouselStage.Bar.ItemsSource.Count);
        }
        finally
        {
            DeviceInfo.Platform = before;
        }
    }

    [Fact]
    public void ArrowsStepOneSkinAroundTheLoop()
    {
        CarouselStage.Register(FiveSkins());
        host.Start(CarouselStage.SceneName);
        host.Step(40);
        var bar = CarouselStage.Bar;

        bar.PrevElement();
        host.Step(40);
        Assert.Equal(4, bar.positionController!.CurrentIndex);
        bar.NextElement();
        // Both presses come before another frame is stepped and together move one skin: from 4 the
        // loop wraps to 0, not on to 1.
        bar.NextElement();
        host.Step(40);
        Assert.Equal(0, bar.positionController.CurrentIndex);
    }

    [Fact]
    public void ArrowsHideDuringADragAndReturnWhenTheCarouselRests()
    {
        CarouselStage.Register(FiveSkins());
        host.Start(CarouselStage.SceneName);
        host.Step(40);
        var bar = CarouselStage.Bar;
        var centre = bar.GetComponent<Frostclimb.Engine.UI.RectTransform>()!.ScreenRect;
        var start = new Vector2(centre.X + centre.Width * 0.5f, centre.Y + centre.Height * 0.5f);

        host.PointerDown(start);
        host.Step();
        // Ten moves of 10 pixels, with a frame after each, drag the strip 100 pixels to the left.
        for (int i = 1; i <= 10; i++)
        {
            host.PointerMove(start - new Vector2(i * 10, 0));
            host.Step();
        }
        Assert.True(bar.isDragScroll);
        Assert.False(bar.buttonLeft!.ActiveSelf);
        Assert.False(bar.buttonRight!.ActiveSelf);
        Assert.Contains("Scroll", host.PlayedClips);

        host.PointerUp();
        // Coasting and snapping take a varying number of frames, so this waits for the arrows, for
        // up to 300 frames.
        Assert.True(host.StepUntil(() => bar.buttonLeft.ActiveSelf && bar.buttonRight.ActiveSelf, 300));
        Assert.False(bar.isDragScroll);
        Assert.Equal(0f, bar.positionController!.Velocity);
        Assert.Equal(1, bar.positionController.CurrentIndex);
    }
}
