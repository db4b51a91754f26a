/// <summary>Puts a push service that keeps its user tags in memory in place of the profile's one, so no file is written behind a test's back.</summary>
internal static class TestPush
{
    public static LocalOneSignal KeepTagsInMemory()
    {
        var services = PlatformServices.Instance;
        (services.OneSignal as IDisposable)?.Dispose();
        var push = new LocalOneSignal(null);
        services.OneSignal = push;
        return push;
    }
}
