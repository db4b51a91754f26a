namespace Frostclimb.Engine;

/// <summary>The device's identifier, language and platform.</summary>
public static class DeviceInfo
{
    public const string IdFileName = "device-id";

    // An identifier is a few dozen characters; more is not one.
    private const int MaxIdFileBytes = 4096;

    private static string? uniqueIdentifier;
    private static string? dataFolder;

    /// <summary>An identifier made on first use (from the seed of a seeded run, else at random) and kept in the data folder.</summary>
    public static string UniqueIdentifier => uniqueIdentifier ??= LoadOrCreateId();

    /// <summary>Two-letter language code, from --lang or the environment ("en" when unknown).</summary>
    public static string Language { get; set; } = "en";

    /// <summary>The device's language as a system language (Unknown when the code is not in the table).</summary>
    public static SystemLanguage SystemLanguage => SystemLanguages.FromCode(Language);

    public static RuntimePlatform Platform { get; set; } = CurrentPlatform();

    internal static void Configure(string? folder, string? language)
    {
        dataFolder = folder;
        uniqueIdentifier = null;
        Language = NormalizeLanguage(language) ?? LanguageFromEnvironment() ?? "en";
    }

    /// <summary>The first language named by LANGUAGE, LC_ALL, LC_MESSAGES or LANG ("de_DE.UTF-8" gives "de").</summary>
    public static string? LanguageFromEnvironment()
    {
        foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(value)) continue;
            var code = NormalizeLanguage(value.Split(':')[0]);
            if (code != null) return code;
        }
        return null;
    }

    /// <summary>"pt_BR.UTF-8" gives "pt"; "C" and "POSIX" give null.</summary>
    public static string? NormalizeLanguage(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        string code = value.Split('.', '_', '-', '@')[0].Trim().ToLowerInvariant();
        if (code.Length < 2 || code.Length > 3 || code == "c" || code == "posix" || !code.All(char.IsAsciiLetterLower)) return null;
        return code;
    }

    private static string LoadOrCreateId()
    {
        string fresh = SharedRandom.Seed is int seed ? IdFromSeed(seed) : Guid.NewGuid().ToString("N");
        if (dataFolder == null) return fresh;
        string file = Path.Combine(dataFolder, IdFileName);
        try
        {
            var kind = FileKinds.Of(file, followLinks: true);
            if (kind != FileKind.Missing && kind != FileKind.Regular)
            {
                // A FIFO or a device in its place is left alone; this run gets an identifier of its own.
                Debug.LogError($"[Device] {file} is {FileKinds.Describe(kind)}, not a file; using a new identifier for this run");
                return fresh;
            }
            if (kind == FileKind.Regular)
            {
                string stored = ReadStoredId(file);
                if (stored.Length >= 16 && stored.Length <= 64 && stored.All(char.IsAsciiLetterOrDigit)) return stored;
                Debug.LogError($"[Device] {file} does not hold a device identifier; making a new one");
            }
            AtomicFile.WriteAllText(file, fresh);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[Device] Cannot keep the device identifier in {file}: {e.Message}");
        }
        return fresh;
    }

    // Too long to be an identifier: replaced like any other text that is not one.
    private static string ReadStoredId(string file) =>
        new FileInfo(file).Length > MaxIdFileBytes ? "" : RegularFile.ReadAllText(file, MaxIdFileBytes).Trim();

    // Same seed, same device: a seeded run on a fresh profile lands in the same groups.
    private static string IdFromSeed(int seed)
    {
        var bytes = new byte[16];
        new Random(seed).NextBytes(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    private static RuntimePlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;
}
