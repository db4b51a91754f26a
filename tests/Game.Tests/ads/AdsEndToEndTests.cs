public class AdsEndToEndTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly AdsWorld world = new(frameTime: 0.1, fakeNetworks: false);

    public void Dispose() => world.Dispose();

    private LocalAdNetwork Network => AdSdk.Local;

    private AdOverlayLayout Layout => new(Screen.Width, Screen.Height);

    /// <summary>Frames, each followed by what the network's thread has to say.</summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Host.Step();
            Assert.True(Network.WaitUntilIdle(Patience));
        }
    }

    private void CloseCard()
    {
        world.Host.PointerDown(Layout.CloseButton.Center);
        Frames(1);
        world.Host.PointerUp();
        Frames(3);
    }

    [Theory]
    [InlineData(1, "Appodeal")]
    [InlineData(3, "AdMob")]
    public void InterstitialThenRewardedAdFromRequestToResult(int group, string network)
    {
        MyGroupVariable.Instance.Value = group;
        PolicyVariable.Instance.Value = true;
        var controller = world.Start();
        Frames(60);
        int closes = 0;
        controller.OnCloseIntertitital += () => closes++;

        Assert.True(controller.ShowAd(ShowAdVideoReason.AFTER_RUN));
        Frames(25);
        CloseCard();

        Assert.Equal(1, closes);
        Assert.False(Network.Overlay.HasCard);
        world.StepFor(31);
        Frames(60);
        var results = new List<bool>();

        Assert.True(controller.ShowRewardAd(results.Add));
        Frames(55);
        CloseCard();

        Assert.Equal(new[] { true }, results);
        var reported = world.Metrica.Events.Select(e => e.Name).Where(n => n.Contains("video")).ToArray();
        Assert.Equal(new[] { "Interstitial_video_start", "Interstitial_video_finish", "rewarded_video_start", "rewarded_video_finish" }, reported);
        Assert.All(world.Metrica.Events.Where(e => e.Name.Contains("video")), e => Assert.Equal(network, e["network_id"]));
    }
}
