/*
 * Checks that PlatformObjectDisabled leaves its object active only when the running platform is
 * among those listed, by faking the platform, adding the component and reading the object's active
 * state.
 */
using Frostclimb.Engine;

public class PlatformObjectDisabledTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RuntimePlatform platform = DeviceInfo.Platform;

    public void Dispose()
    {
        // The platform is static, so the value read before the test goes back; otherwise a row's
        // fake would leak into later tests.
        DeviceInfo.Platform = platform;
        host.Dispose();
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer, new RuntimePlatform[0], false)]
    [InlineData(RuntimePlatform.Android, new[] { RuntimePlatform.Android, RuntimePlatform.IPhonePlayer }, true)]
    [InlineData(RuntimePlatform.LinuxPlayer, new[] { RuntimePlatform.Android, RuntimePlatform.IPhonePlayer }, false)]
    [InlineData(RuntimePlatform.WindowsPlayer, new[] { RuntimePlatform.WindowsPlayer, RuntimePlatform.LinuxPlayer, RuntimePlatform.OSXPlayer }, true)]
    public void ObjectStaysOnlyOnTheListedPlatforms(RuntimePlatform running, RuntimePlatform[] listed, bool kept)
    {
        // Comes before the component is added, because the active state is read right afterwards
        // with no frame stepped.
        DeviceInfo.Platform = running;

        var obj = new GameObject("Only here");
        obj.AddComponent(new PlatformObjectDisabled { platforms = [.. listed] });

        Assert.Equal(kept, obj.ActiveSelf);
    }
}
