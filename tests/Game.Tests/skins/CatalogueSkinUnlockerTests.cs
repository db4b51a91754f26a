/// <summary>
/// Checks that opening a push notification with an "add_skin" value unlocks that skin through
/// PushManager, using the shipped catalogue to decide which ids exist.
/// </summary>
public class CatalogueSkinUnlockerTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public CatalogueSkinUnlockerTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void NotificationGrantsAShippedSkinOnceAndIgnoresUnknownIds()
    {
        // Done before the manager is created, so tags sent from then on stay in memory.
        TestPush.KeepTagsInMemory();
        var push = StaticInstaller.CreateManager<PushManager>();
        push.skins = CatalogueSkinUnlocker.Shipped();

        foreach (var id in new[] { "Galaxy", "Galaxy", "NoSuchSkin" })
            push.OnNotificationOpened(new PushOpenedResult { payload = new PushPayload { additionalData = new() { ["add_skin"] = id } } });

        // "Galaxy" arrives twice but may queue only one notice.
        Assert.Equal(["Galaxy"], SkinsAsset.GetUnlockNoticeList());
        Assert.True(SaveSystem.Get<bool>(SaveKeys.IsPurchased("Galaxy")));
        Assert.False(SaveSystem.Get<bool>(SaveKeys.IsPurchased("NoSuchSkin")));
    }
}
