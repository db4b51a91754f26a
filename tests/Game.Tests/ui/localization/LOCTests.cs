/// <summary>
/// Checks the phrase lookup against small language files written to a temporary folder. The
/// constructor writes an English and a German file and points the static Assets.ContentRoot at the
/// folder; Make then sets the device language and adds a LOC component, after which the static
/// LOC._ answers from the loaded table. Files and device language therefore have to be in place
/// before Make runs. Content root and LOC.instance are shared by the whole process, so Dispose
/// resets both.
/// </summary>
public class LOCTests : IDisposable
{
    private readonly TempFolder content = new();
    /// <summary>
    /// Read in a field initializer, which runs before the constructor body replaces the root, so it
    /// holds the value to restore.
    /// </summary>
    private readonly string previousRoot = Assets.ContentRoot;
    private readonly HeadlessHost host = new();

    public LOCTests()
    {
        Directory.CreateDirectory(content.File("localization"));
        Write("en", """{ "Game over": "Game over" }""");
        // "Try again" stands here twice on purpose: the first value has to win and the second has
        // to be logged as an error.
        Write("de", """{ "Game over": "Spiel vorbei", "Try again": "Nochmal", "Try again": "Noch einmal" }""");
        Assets.ContentRoot = content.Path;
    }

    public void Dispose()
    {
        LOC.instance = null;
        host.Dispose();
        Assets.ContentRoot = previousRoot;
        content.Dispose();
    }

    private void Write(string name, string json) => File.WriteAllText(content.File(Path.Combine("localization", name + ".json")), json);

    private static LOC Make(SystemLanguage device)
    {
        // Any language but German and Russian becomes "en". Only German has a file listed below,
        // so Russian ends up with the default file.
        DeviceInfo.Language = device == SystemLanguage.German ? "de" : device == SystemLanguage.Russian ? "ru" : "en";
        return new GameObject("LOC").AddComponent(new LOC
        {
            defaultFileName = "en",
            localisationFiles = [new LocalisationFile { language = SystemLanguage.German, fileName = "de" }],
        });
    }

    [Theory]
    [InlineData(SystemLanguage.German, "Game over", "Spiel vorbei")]
    [InlineData(SystemLanguage.Russian, "Game over", "Game over")]   // no file of its own: the default file
    [InlineData(SystemLanguage.German, "game over", "game over")]    // letter case matters
    [InlineData(SystemLanguage.German, "Revive?", "Revive?")]        // missing phrase: shown in English
    [InlineData(SystemLanguage.German, "Try again", "Nochmal")]      // a repeated phrase keeps the first
    public void PhrasesComeFromTheDevicesLanguageFile(SystemLanguage device, string phrase, string shown)
    {
        var loc = Make(device);
        Assert.Equal(shown, LOC._(phrase));
        Assert.Equal(device == SystemLanguage.German ? "de" : "en", loc.currentLocalKey);
    }

    [Fact]
    public void AMissingPhraseIsReportedOnceAndARepeatedOneIsAnError()
    {
        var lines = new List<LogLine>();
        // Listening starts before Make because the repeated phrase is reported while the file
        // loads, whereas the missing one is reported at its first lookup.
        Debug.LineLogged += lines.Add;
        Make(SystemLanguage.German);
        LOC._("Revive?");
        LOC._("Revive?");
        Assert.Single(lines, l => l.Message == "Localizatoin for Revive? not found in de");
        Assert.Contains(lines, l => l.Kind == LogKind.Error && l.Message.Contains("\"Try again\" appears twice"));
    }

    [Theory]
    [InlineData("{ \"Game over\": ")]
    [InlineData("[\"Game over\"]")]
    public void ABrokenFileLeavesTheTableAsItWas(string broken)
    {
        var loc = Make(SystemLanguage.German);
        Write("de", broken);
        // Make has already loaded "de" once, so the cache is dropped to let the next load meet the
        // broken text on disk.
        Assets.ClearCache();
        loc.LoadPhrases(SystemLanguage.German);
        // One row is cut-off JSON, the other valid JSON that is an array instead of an object.
        // Either way the phrase from the first load must survive, so a failed load may not empty
        // the table.
        Assert.Equal("Spiel vorbei", LOC._("Game over"));
        Assert.Contains(Debug.ErrorLines, l => l.Contains("localization/de"));
    }

    [Fact]
    public void AMissingFileIsAnErrorAndPhrasesStayEnglish()
    {
        // Goes round Make to leave the language list unset and name a default file that was never
        // written.
        var loc = new GameObject("LOC").AddComponent(new LOC { defaultFileName = "xx" });
        Assert.Contains("Couldn't load localization file for xx", Debug.ErrorLines);
        Assert.Equal("Game over", LOC._("Game over"));
        Assert.Empty(loc.currentDictionary);
    }

    [Fact]
    public void BeforeTheLookupExistsPhrasesAreShownAsTheyAre()
    {
        LOC.instance = null;
        Assert.Equal("Combo", LOC._("Combo"));
    }

    [Fact]
    public void AFixedLabelShowsItsPhraseTranslatedWhenCreated()
    {
        // The lookup has to exist before the label's component is added, since the text is checked
        // with no frame in between.
        Make(SystemLanguage.German);

        var label = new GameObject("Title").AddComponent(new Frostclimb.Engine.UI.Label { Text = "placeholder" });
        label.GameObject.AddComponent(new LocTextPro { locID = "Game over" });
        // This object has no Label beside the component, which must end in a logged error and not
        // in an exception.
        new GameObject("Bare").AddComponent(new LocTextPro { locID = "Try again" });

        Assert.Equal("Spiel vorbei", label.Text);
        Assert.Contains(Debug.ErrorLines, l => l.Contains("\"Bare\" has no label"));
    }

    [Theory]
    [InlineData("el", "el")]
    [InlineData("pt_BR.UTF-8", "pt")]
    public void ThePreloaderReportsTheDevicesLanguageCode(string device, string code)
    {
        // Here the language enters through the host's options, as a system locale would:
        // "pt_BR.UTF-8" has to lose region and encoding and come out as "pt".
        using var languageHost = new HeadlessHost(new HostOptions { Language = device, LogToFile = false });

        var preloader = new GameObject("Preloader").AddComponent<PreloaderInstaller>();

        Assert.Equal(code, preloader.GetLanguage());
    }
}
