/*
 * Checks the identifiers the game's services start with: which texts count as an application id,
 * whether the content's own settings have that shape, and what is reported when the settings
 * cannot be parsed. The last case points the static content root into the profile's folder, so
 * Dispose puts the root back after each test.
 */
using Frostclimb.Engine;

public class ServiceSettingsTests : IDisposable
{
    private readonly TestProfile profile = new();
    /// <summary>
    /// Taken before a test can change it; left changed, the static root would send later tests to
    /// the wrong content.
    /// </summary>
    private readonly string contentRoot = Assets.ContentRoot;

    public void Dispose()
    {
        Assets.ContentRoot = contentRoot;
        profile.Dispose();
    }

    /// <summary>
    /// Only the hyphenated form passes, in either case. The refused texts lack hyphens, are one
    /// digit short, end in a space, hold a letter that is not hexadecimal, or are empty.
    /// </summary>
    [Theory]
    [InlineData("3f9c2a7e-5b14-4d8e-a6c1-0e72b9d45f38", true)]
    [InlineData("3F9C2A7E-5B14-4D8E-A6C1-0E72B9D45F38", true)]
    [InlineData("3f9c2a7e5b144d8ea6c10e72b9d45f38", false)]
    [InlineData("3f9c2a7e-5b14-4d8e-a6c1-0e72b9d45f3", false)]
    [InlineData("3f9c2a7e-5b14-4d8e-a6c1-0e72b9d45f38 ", false)]
    [InlineData("zf9c2a7e-5b14-4d8e-a6c1-0e72b9d45f38", false)]
    [InlineData("", false)]
    public void ApplicationIdsAreGuidTexts(string text, bool valid)
    {
        Assert.Equal(valid, ServiceSettings.IsGuid(text));
    }

    [Fact]
    public void TheBuildCarriesServiceIdsOfTheRightShape()
    {
        var settings = ServiceSettings.Load();

        Assert.True(ServiceSettings.IsGuid(settings.OneSignalAppId));
        Assert.True(ServiceSettings.IsGuid(settings.AppMetricaApiKey));
    }

    [Fact]
    public void DamagedSettingsAreReportedAndPushStaysOffWithoutStoppingTheGame()
    {
        var host = profile.StartHost();
        Assets.ContentRoot = Path.Combine(profile.Folder, "content");
        Directory.CreateDirectory(Path.Combine(Assets.ContentRoot, "data"));
        // The JSON breaks off before its value, so the file is found but cannot be parsed.
        File.WriteAllText(Path.Combine(Assets.ContentRoot, "data", ServiceSettings.AssetPath + ".json"), "{ \"OneSignalAppId\": ");
        TestScenes.Register<MainMenuInstaller>(SceneNames.MainMenu);

        host.Start(SceneNames.MainMenu, () => StaticInstaller.CreateManager<PushManager>());
        host.Step(5);

        // Two reports follow from the one damage: the asset that failed to load, then the empty id
        // that push refuses.
        Assert.Contains(profile.Errors, e => e.StartsWith("[Services] The data asset \"ServiceSettings\""));
        Assert.Contains(profile.Errors, e => e.StartsWith("[OneSignal] \"\" is not an application id"));
    }
}
