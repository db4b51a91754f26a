/// <summary>
/// The translations of the English phrases the game shows, from the phrase file of the
/// device's language. Made in the first scene and kept for the whole run.
/// </summary>
public class LOC : Component
{
    public const string LOCALIZATION_DIR = "localization/";

    public static LOC? instance;

    public LocalisationFile[] localisationFiles = [];
    public string defaultFileName = "";
    public Dictionary<string, string> currentDictionary = new(StringComparer.Ordinal);
    public string currentLocalKey = "";

    // A phrase missing from the table is reported once, not every time it is drawn.
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>The translation of <paramref name="phrase"/>, or the phrase itself when there is none.</summary>
    public static string _(string phrase)
    {
        var loc = instance;
        if (loc == null) return phrase;
        if (loc.currentDictionary.TryGetValue(phrase, out var translation)) return translation;
        if (loc.reportedMissing.Add(phrase))
            Debug.Log("Localizatoin for " + phrase + " not found in " + loc.currentLocalKey);
        return phrase;
    }

    /// <summary>The lookup of this run: the one made already, or a new one from the authored table of phrase files.</summary>
    public static LOC EnsureCreated()
    {
        if (instance.Exists()) return instance;
        var table = RequiredData.Load<LocalisationTable>(LocalisationTable.AssetPath, "texts are shown in English") ?? new LocalisationTable();
        return new GameObject("LOC").AddComponent(new LOC { localisationFiles = table.localisationFiles, defaultFileName = table.defaultFileName });
    }

    public void LoadPhrases(SystemLanguage language)
    {
        foreach (var file in localisationFiles)
        {
            if (file.language != language) continue;
            currentLocalKey = file.fileName;
            break;
        }
        if (string.IsNullOrEmpty(currentLocalKey)) currentLocalKey = defaultFileName;
        if (string.IsNullOrEmpty(currentLocalKey)) return;

        var text = Assets.LoadText(LOCALIZATION_DIR + currentLocalKey);
        if (text == null)
        {
            Debug.LogError("Couldn't load localization file for " + currentLocalKey);
            return;
        }
        var phrases = PhraseFile.Parse(text, LOCALIZATION_DIR + currentLocalKey);
        if (phrases == null) return;
        foreach (var (english, translated) in phrases) currentDictionary[english] = translated;
        reportedMissing.Clear();
    }

    protected override void Awake()
    {
        instance = this;
        LoadPhrases(DeviceInfo.SystemLanguage);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
