/*
 * Checks the shipped translation files against the phrases the game shows. Localization.json
 * supplies the list of files, and each entry becomes a test row that Read parses through
 * PhraseFile while collecting logged errors. GamePhrases gathers the phrases from source, data and
 * labels, and every file must hold them all. Further tests compare each translation with its
 * English key for tags, line breaks and drawable letters, and compare the table with the files on
 * disk.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Frostclimb.Engine;

public partial class PhraseFilesTests
{
    private static string ContentFolder => Path.Combine(GamePhrases.RepoRoot, "src", "Game", "content");

    /// <summary>
    /// Reads and parses the file again at every access, so a test needing one consistent table
    /// keeps it in a local.
    /// </summary>
    private static LocalisationTable Table =>
        JsonSerializer.Deserialize<LocalisationTable>(File.ReadAllText(Path.Combine(ContentFolder, "data", "Localization.json")), Assets.JsonOptions)!;

    /// <summary>
    /// Rows come from the table, so a language added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> ShippedFiles()
    {
        var files = new TheoryData<string>();
        foreach (var entry in Table.localisationFiles) files.Add(entry.fileName);
        return files;
    }

    /// <summary>
    /// Returns pairs in a list, and an empty list when the parser gives null. Parse errors don't
    /// throw here: they land in the caller's list through the log, so a caller that cares has to
    /// check it.
    /// </summary>
    private static List<KeyValuePair<string, string>> Read(string fileName, List<string> errors)
    {
        void Record(LogLine line)
        {
            if (line.Kind == LogKind.Error) errors.Add(line.Message);
        }
        Debug.LineLogged += Record;
        try
        {
            var text = File.ReadAllText(Path.Combine(ContentFolder, "localization", fileName + ".json"));
            return PhraseFile.Parse(text, fileName) ?? [];
        }
        finally
        {
            // The log event is static. Removing the listener in finally keeps it from outliving
            // this call even when the file can't be read.
            Debug.LineLogged -= Record;
        }
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void EveryFileParsesWholeAndTranslatesEveryPhraseTheGameShows(string fileName)
    {
        var errors = new List<string>();
        var phrases = Read(fileName, errors).Select(p => p.Key).ToHashSet(StringComparer.Ordinal);

        Assert.Empty(errors);
        // Keys match by exact characters, so a phrase that differs only in letter case counts as
        // missing.
        var missing = GamePhrases.All.Where(p => !phrases.Contains(p)).ToList();
        Assert.True(missing.Count == 0, $"{fileName}.json lacks: {string.Join(" | ", missing)}");
        var english = Read(Table.defaultFileName, errors).Select(p => p.Key).ToHashSet(StringComparer.Ordinal);
        // The first argument is the larger set: every key of the default file must be in this one,
        // while extra keys are allowed.
        Assert.Subset(phrases, english);
    }

    /// <summary>
    /// Matches from a "&lt;" to the next "&gt;", so "&lt;b&gt;Hi&lt;/b&gt;" yields "&lt;b&gt;" and
    /// "&lt;/b&gt;".
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void TranslationsKeepTagsLinksAndLineBreaksAndUseOnlyDrawableLetters(string fileName)
    {
        foreach (var (english, translated) in Read(fileName, []))
        {
            Assert.False(string.IsNullOrWhiteSpace(translated), $"{fileName}: \"{english}\" is empty");
            // Compared as sequences of whole tags, so a changed link target or two tags in swapped
            // order fails as surely as a lost one.
            Assert.Equal(Tag().Matches(english).Select(m => m.Value), Tag().Matches(translated).Select(m => m.Value));
            Assert.Equal(english.Count(c => c == '\n'), translated.Count(c => c == '\n'));
            // Line breaks are exempt because the drawable ranges begin at the space. The test goes
            // by UTF-16 unit, so a character outside the basic plane is reported as two
            // surrogates.
            var undrawable = translated.Where(c => c != '\n' && !Drawable(c)).ToList();
            Assert.True(undrawable.Count == 0, $"{fileName}: \"{translated}\" has letters the font lacks: {string.Join(' ', undrawable.Select(c => $"U+{(int)c:X4}"))}");
        }
    }

    [Fact]
    public void TheTableGivesEachLanguageOneFileAndEveryFileIsInTheTable()
    {
        var table = Table;
        var languages = table.localisationFiles.Select(f => f.language).ToList();
        SystemLanguage[] required =
        [
            SystemLanguage.English, SystemLanguage.Czech, SystemLanguage.Danish, SystemLanguage.Dutch, SystemLanguage.Estonian,
            SystemLanguage.Finnish, SystemLanguage.French, SystemLanguage.Greek, SystemLanguage.Icelandic, SystemLanguage.Italian,
            SystemLanguage.Latvian, SystemLanguage.Lithuanian, SystemLanguage.Norwegian, SystemLanguage.Polish, SystemLanguage.Portuguese,
            SystemLanguage.Swedish, SystemLanguage.German, SystemLanguage.Spanish, SystemLanguage.Russian, SystemLanguage.Ukrainian,
            SystemLanguage.Turkish, SystemLanguage.Hungarian,
        ];

        // Only a required language missing from the table fails here; the table may list more.
        Assert.Empty(required.Except(languages));
        Assert.Equal(languages.Count, languages.Distinct().Count());
        Assert.Equal("en", table.defaultFileName);
        var onDisk = Directory.GetFiles(Path.Combine(ContentFolder, "localization"), "*.json").Select(Path.GetFileNameWithoutExtension).Order();
        // Both sides are sorted and compared in full, so this fails for a file without an entry,
        // an entry without a file, and also two entries sharing one file name.
        Assert.Equal(table.localisationFiles.Select(f => f.fileName).Order(), onDisk);
    }

    [Fact]
    public void PhrasesAreFoundInCodeOnLabelsAndInData()
    {
        var phrases = GamePhrases.All;

        Assert.Contains("Revive?", phrases);     // a lookup in the code
        Assert.Contains("Continue", phrases);    // a fixed label of the game-over screen
        Assert.Contains("Decline", phrases);     // a fixed label of the consent window
        var data = Path.Combine(ContentFolder, "data");
        // Every phrase found in the data must be in the full set, which would break if the
        // collector stopped merging the data in.
        Assert.Subset(phrases, GamePhrases.InData(data));
    }

    /// <summary>The letters the window host's font is loaded with.</summary>
    private static bool Drawable(char c) =>
        c is >= '\u0020' and <= '\u007E' or >= '\u00A0' and <= '\u017F' or >= '\u0370' and <= '\u03FF'
            or >= '\u0400' and <= '\u0482' or >= '\u048A' and <= '\u04FF' or >= '\u2010' and <= '\u2027'
            or '\u20AC' or '\u2122';
}
