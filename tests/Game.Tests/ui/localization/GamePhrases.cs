using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Frostclimb.Engine;

/// <summary>
/// Every phrase the game shows: the literals passed to <c>LOC._</c> in the source, the
/// <c>locID</c> and <c>TextToUnlock</c> fields of the data, and the phrases of the
/// <see cref="LocTextPro"/> labels of every scene and template, so that phrases others add
/// later are found without a list to keep up to date.
/// </summary>
internal static partial class GamePhrases
{
    private static readonly Lazy<SortedSet<string>> all = new(Collect);

    public static SortedSet<string> All => all.Value;

    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Frostclimb.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("no Frostclimb.slnx above " + AppContext.BaseDirectory);
        }
    }

    [GeneratedRegex("""LOC\._\(\s*"((?:[^"\\]|\\.)*)"\s*\)""")]
    private static partial Regex LookupCall();

    /// <summary>The phrases passed as literals to the lookup in the C# files under <paramref name="root"/>.</summary>
    public static SortedSet<string> InSource(string root)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in LookupCall().Matches(File.ReadAllText(file))) found.Add(Unescape(m.Groups[1].Value));
        }
        return found;
    }

    /// <summary>The non-empty "locID" and "TextToUnlock" members anywhere in the JSON data files under <paramref name="root"/>.</summary>
    public static SortedSet<string> InData(string root)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            Walk(doc.RootElement, found);
        }
        return found;
    }

    /// <summary>The phrases of the fixed labels of every registered scene and template, built in a headless host.</summary>
    public static SortedSet<string> OnLabels()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        using var profile = new TestProfile();
        var host = profile.StartHost();
        GameContent.Register();
        UiPreviewScenes.Register();
        WindowTemplates.Register();
        host.Start(SceneNames.Preloader, GameContent.StartupHooks.ToArray());
        var labels = new List<LocTextPro>();
        foreach (var scene in SceneManager.RegisteredScenes.ToArray())
        {
            // A scene that cannot be built has its own tests; its labels cannot be read here.
            try
            {
                host.LoadScene(scene);
                host.Step(2);
            }
            catch (Exception)
            {
                continue;
            }
            foreach (var loaded in SceneManager.LoadedScenes)
                foreach (var root in loaded.RootObjects)
                    root.GetComponentsInChildren(labels, includeInactive: true);
        }
        foreach (var path in Assets.TemplatePaths)
        {
            var template = Assets.LoadTemplate(path)!;
            GameObject built;
            try { built = GameObject.Instantiate(template); }
            catch (Exception) { continue; }
            built.GetComponentsInChildren(labels, includeInactive: true);
            EngineObject.Destroy(built);
        }
        foreach (var label in labels)
            if (!string.IsNullOrEmpty(label.locID)) found.Add(label.locID);
        return found;
    }

    private static SortedSet<string> Collect()
    {
        var phrases = InSource(Path.Combine(RepoRoot, "src"));
        phrases.UnionWith(InData(Path.Combine(RepoRoot, "src", "Game", "content", "data")));
        phrases.UnionWith(OnLabels());
        return phrases;
    }

    private static void Walk(JsonElement element, SortedSet<string> found)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray()) Walk(item, found);
            return;
        }
        if (element.ValueKind != JsonValueKind.Object) return;
        foreach (var member in element.EnumerateObject())
        {
            if (member.Name is "locID" or "TextToUnlock" && member.Value.ValueKind == JsonValueKind.String)
            {
                var text = member.Value.GetString();
                if (!string.IsNullOrEmpty(text)) found.Add(text);
            }
            Walk(member.Value, found);
        }
    }

    /// <summary>The text a C# string literal stands for (the escapes a phrase may use).</summary>
    private static string Unescape(string literal)
    {
        var text = new StringBuilder(literal.Length);
        for (int i = 0; i < literal.Length; i++)
        {
            char c = literal[i];
            if (c != '\\' || i + 1 >= literal.Length)
            {
                text.Append(c);
                continue;
            }
            char e = literal[++i];
            switch (e)
            {
                case 'n': text.Append('\n'); break;
                case 't': text.Append('\t'); break;
                case 'u': text.Append((char)Convert.ToInt32(literal.Substring(i + 1, 4), 16)); i += 4; break;
                default: text.Append(e); break;
            }
        }
        return text.ToString();
    }
}
