using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit.Abstractions;
using static DamageKind;

/// <summary>
/// Every file the game reads, spoiled in every way a disk, a user or a half-finished write can
/// spoil it: the real program still starts and plays on, says in one clear error line which file
/// was wrong, and keeps a damaged file that holds player data aside instead of losing it.
/// </summary>
[Trait("Category", "Reliability")]
public class DamagedFilesTests(ITestOutputHelper output)
{
    private const int Seed = 20261223;
    private static readonly int Variants = LongTests.Pick(1, 6);
    // The log keeps itself under 5 MB, as the events file does.
    private const long LogCap = 5 * 1024 * 1024;

    private static readonly DamageKind[] Unparsed = [Truncated, RandomBytes, HugeValues, Empty, Missing, Folder, Unreadable];
    private static readonly DamageKind[] Spoiled = [Truncated, RandomBytes, Empty, Missing, Folder, Unreadable];
    // The ways of spoiling a file a short run tries on the phrase files and the picture manifest, one start each.
    private static readonly DamageKind[] ShortRunSpoilings = [Truncated, RandomBytes, WrongTypes, Empty, Missing, Folder];
    private static readonly byte[] Notification = Encoding.UTF8.GetBytes("""{"campaign":"winter-2026","levels":[1,2,3],"vip":true}""");

    private static IEnumerable<DamagedFile> Files(string goodProfile)
    {
        // Damage that leaves prefs.json whole but spoils the profile text inside is the save system's to report.
        yield return new("prefs.json", FilePlace.DataFolder, ["prefs.json", DamagedStart.SaveSystemName], DamagedFile.AllKinds,
            [.. DamagedFile.AllKinds.Except([Missing])], KeptAside.BesideIt);
        // A readable entry with a value its owner cannot use is reported by the owner, naming its key.
        yield return new("prefs.json", FilePlace.SaveInsidePrefs, [DamagedStart.SaveSystemName, .. SaveKeysOf(goodProfile)],
            [Truncated, RandomBytes, WrongTypes, HugeValues, Empty, Missing], [Truncated, RandomBytes], KeptAside.InPrefs);
        yield return new(DeviceInfo.IdFileName, FilePlace.DataFolder, [DeviceInfo.IdFileName], Unparsed, [RandomBytes, Empty, Folder, Unreadable]);
        yield return new(EventLog.RelativePath, FilePlace.DataFolder, ["events.jsonl"], Unparsed, [Folder, Unreadable], Check: EventsStayWhole);
        yield return new(Path.Combine("logs", "game.log"), FilePlace.DataFolder, ["game.log"], Unparsed, [Folder, Unreadable], Check: LogKeepsItsCap);
        yield return new(Path.Combine("push", "inbox", "20261223-000000-0000001-0001-notified.json"), FilePlace.DataFolder, ["notified.json"],
            DamagedFile.AllKinds, [Truncated, RandomBytes, Empty, Unreadable], KeptAside.Rejected, Original: Notification);

        yield return new(Path.Combine("data", "GameSettings.json"), FilePlace.Content, ["GameSettings"], DamagedFile.AllKinds, Spoiled, Scene: SceneNames.Game);
        yield return new(Path.Combine("data", "LevelAssets.json"), FilePlace.Content, ["LevelAssets"], DamagedFile.AllKinds, Spoiled, Scene: SceneNames.Game);
        foreach (int level in LongTests.Enabled ? [0, 1, 2, 3, 4, 5] : new[] { 0, 5 })
            yield return new(Path.Combine("data", "Items", $"Level_{level}.json"), FilePlace.Content, [$"Level_{level}", $"item table of level {level}"],
                DamagedFile.AllKinds, Spoiled, Scene: SceneNames.Game);
        // A table naming a phrase file that is not there is reported as that phrase file.
        yield return new(Path.Combine("data", "Localization.json"), FilePlace.Content, ["Localization", "Couldn't load localization file for"],
            DamagedFile.AllKinds, Spoiled);
        yield return new(Path.Combine("localization", "en.json"), FilePlace.Content, ["en.json", "localization/en", "localization file for en"], DamagedFile.AllKinds, Spoiled);
        yield return new(Path.Combine("data", "ServiceSettings.json"), FilePlace.Content, ["ServiceSettings"], DamagedFile.AllKinds, Spoiled);
        foreach (var asset in new[] { "AdSettings", "adParams", "PromptSettings", "SkinsAsset", "SoundAsset" })
            yield return new(Path.Combine("data", asset + ".json"), FilePlace.Content, [asset], DamagedFile.AllKinds, Spoiled);
        // Optional: the local advertising networks have defaults of their own (said in a plain line), and no start-up list means no start-up templates.
        foreach (var asset in new[] { "LocalAdNetwork", "PrefabAssetRunInstaller" })
            yield return new(Path.Combine("data", asset + ".json"), FilePlace.Content, [asset], DamagedFile.AllKinds, [.. Spoiled.Except([Missing])]);

        foreach (var file in PhraseFiles(goodProfile)) yield return file;
        foreach (var file in Art(goodProfile)) yield return file;
    }

    /// <summary>
    /// The phrase files of the other languages, each read only by a device in its language, which
    /// then shows the English phrases. A short run spoils each way once, each on another language.
    /// </summary>
    private static IEnumerable<DamagedFile> PhraseFiles(string goodProfile)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content", "localization");
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "data", "Localization.json")));
        string fallback = table.RootElement.GetProperty("defaultFileName").GetString()!;
        var codes = Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).Where(c => c != fallback).Order().ToList();
        Assert.True(codes.Count > 1, $"no phrase files besides {fallback}.json in {folder}");
        int count = LongTests.Enabled ? codes.Count : ShortRunSpoilings.Length;
        for (int i = 0; i < count; i++)
        {
            // A step that shares no factor with the number of files lands on a new one each time.
            string code = codes[LongTests.Enabled ? i : i * 4 % codes.Count]!;
            DamageKind[] kinds = LongTests.Enabled ? DamagedFile.AllKinds : [ShortRunSpoilings[i]];
            yield return new(Path.Combine("localization", code + ".json"), FilePlace.Content, [$"localization/{code}", $"localization file for {code}"],
                kinds, Spoiled, Check: s => ProfileKept(s, goodProfile), Language: code);
        }
    }

    /// <summary>
    /// The picture manifest and the pictures a start reads, each in the scene that reads it. A
    /// headless start reads only a picture's header, so a picture cut after it is the window's to report.
    /// </summary>
    private static IEnumerable<DamagedFile> Art(string goodProfile)
    {
        yield return new(Path.Combine("art", "manifest.json"), FilePlace.Content, ["manifest.json"],
            LongTests.Enabled ? DamagedFile.AllKinds : [.. ShortRunSpoilings, Unreadable], Spoiled, Check: s => ProfileKept(s, goodProfile));

        var pictures = PicturesInUse.Find();
        Assert.True(pictures.ContainsValue(null) && pictures.ContainsValue(SceneNames.Game),
            $"a start with every picture taken away named too few of them: {string.Join(", ", pictures.Keys)}");
        DamageKind[] reported = [RandomBytes, Empty, Missing, Folder, Unreadable];
        if (LongTests.Enabled)
        {
            foreach (var (picture, scene) in pictures.OrderBy(p => p.Key, StringComparer.Ordinal))
                yield return new(picture, FilePlace.Content, [Path.GetFileName(picture)], DamagedFile.AllKinds, reported, Scene: scene);
            yield break;
        }
        // One picture of each start, the ways of spoiling taken in turn.
        var random = new Random(Seed);
        var sample = new[] { (string?)null, SceneNames.Game }
            .Select(scene => pictures.Where(p => p.Value == scene).OrderBy(p => p.Key, StringComparer.Ordinal).ToList())
            .Select(ofScene => ofScene[random.Next(ofScene.Count)]).ToList();
        DamageKind[] pictureKinds = [Truncated, RandomBytes, Empty, Missing, Folder];
        for (int i = 0; i < pictureKinds.Length; i++)
        {
            var (picture, scene) = sample[i % sample.Count];
            yield return new(picture, FilePlace.Content, [Path.GetFileName(picture)], [pictureKinds[i]], reported, Scene: scene,
                Check: s => ProfileKept(s, goodProfile));
        }
    }

    /// <summary>Content damage leaves the profile alone: every entry of it is still there, whole, and the start was counted.</summary>
    private static string? ProfileKept(DamagedStart start, string goodProfile)
    {
        static SaveDocumentReader.Result Saved(string folder) => SaveDocumentReader.Read(
            JsonNode.Parse(File.ReadAllText(Path.Combine(folder, Prefs.FileName)))!["Save"]!["string"]!.GetValue<string>());
        var before = Saved(goodProfile);
        var after = Saved(start.DataFolder);
        if (after.Damage != null) return "the profile was damaged: " + after.Damage;
        var lost = before.Items.Keys.Except(after.Items.Keys).ToList();
        if (lost.Count > 0) return "the profile lost " + string.Join(", ", lost);
        int Launches(SaveDocumentReader.Result r) => ((SaveItem<int>)r.Items[SaveKeys.AnalyticGeneralCount]).item;
        return Launches(after) == Launches(before) + 1 ? null : $"the launch counter went from {Launches(before)} to {Launches(after)}";
    }

    [Fact]
    public void TheGameStartsOnEveryDamagedFileSaysWhichAndKeepsPlayerData()
    {
        using var goodProfile = new TempFolder();
        var first = GameProcess.Run(["--headless", "--frames", "150", "--data-dir", goodProfile.Path]);
        Assert.True(first.ExitCode == 0 && !first.Stderr.Contains("ERROR"), "the first start on a fresh profile went wrong: " + first.Stderr);

        var random = new Random(Seed);
        var cases = new List<(DamagedFile file, DamagedVersion version)>();
        var files = Files(goodProfile.Path).ToList();
        int dataAssets = 0;
        foreach (var file in files)
        {
            byte[] original = file.Original ?? OriginalOf(file, goodProfile.Path);
            var kinds = file.Kinds.ToHashSet();
            if (!LongTests.Enabled && IsDataAsset(file)) kinds.IntersectWith(ShortRunKinds(dataAssets++));
            foreach (var version in DamageCorpus.For(original, file.IsJson, random, Variants, kinds))
                cases.Add((file, version));
        }
        int unreadable = cases.Count(c => c.version.Kind == Unreadable);
        if (ReadPermission.Launcher == null)
        {
            cases.RemoveAll(c => c.version.Kind == Unreadable);
            output.WriteLine($"{unreadable} unreadable files not tried: {ReadPermission.WhyNot}");
        }

        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount, 2, 12) }, c =>
        {
            using var start = new DamagedStart(c.file, c.version, goodProfile.Path);
            foreach (var problem in start.RunAndCheck()) failures.Add(Shortened($"{c.file} {c.version}: {problem}"));
        });

        output.WriteLine($"{cases.Count} damaged versions of {files.Select(f => f.RelativePath).Distinct().Count()} files tried, {failures.Count} problems");
        Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f)));
    }

    private static IEnumerable<string> SaveKeysOf(string goodProfile)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(goodProfile, Prefs.FileName)));
        using var save = JsonDocument.Parse(prefs.RootElement.GetProperty("Save").GetProperty("string").GetString()!);
        return save.RootElement.EnumerateObject().Select(m => m.Name).Where(n => n != "$type").ToList();
    }

    private static bool IsDataAsset(DamagedFile file) =>
        file.Place == FilePlace.Content && file.RelativePath.StartsWith("data" + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>
    /// Every data asset goes through one reader, so a file that reader cannot read at all takes one
    /// way for all of them; what each owner does with a missing file or strange values is its own.
    /// A short run tries those on every asset and one unreadable form each, in turn.
    /// </summary>
    private static DamageKind[] ShortRunKinds(int asset)
    {
        DamageKind[] unreadable = [Truncated, RandomBytes, Empty, Folder, Unreadable];
        return [Missing, WrongTypes, HugeValues, unreadable[asset % unreadable.Length]];
    }

    // Huge damaged values show up in the lines that report them.
    private static string Shortened(string line) => line.Length <= 400 ? line : line[..400] + "…";

    private static byte[] OriginalOf(DamagedFile file, string goodProfile) => file.Place switch
    {
        FilePlace.Content => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", file.RelativePath)),
        FilePlace.SaveInsidePrefs => Encoding.UTF8.GetBytes(JsonDocument.Parse(File.ReadAllText(Path.Combine(goodProfile, Prefs.FileName)))
            .RootElement.GetProperty("Save").GetProperty("string").GetString()!),
        _ => File.ReadAllBytes(Path.Combine(goodProfile, file.RelativePath)),
    };

    /// <summary>Lines the start appended are whole lines a reader can parse, even after a file cut in the middle of a line.</summary>
    private static string? EventsStayWhole(DamagedStart start)
    {
        if (start.Version.Kind is Folder or Unreadable) return null;
        string file = EventFile.PathIn(start.DataFolder);
        if (!File.Exists(file)) return "no events file was written";
        byte[] now = File.ReadAllBytes(file);
        if (now.Length > EventLog.MaxBytes) return $"the events file grew to {now.Length} bytes, past its cap";
        byte[] before = start.Damaged ?? [];
        bool appended = now.AsSpan().StartsWith(before);
        int expected = appended ? WholeLines(before) + Lines(now.AsSpan(before.Length)).Count() : Lines(now).Count();
        int whole = WholeLines(now);
        if (whole == 0) return "the start wrote no event";
        return whole == expected ? null : $"{expected - whole} of the events written are not whole lines";
    }

    private static string? LogKeepsItsCap(DamagedStart start)
    {
        string file = Path.Combine(start.DataFolder, "logs", "game.log");
        return File.Exists(file) && new FileInfo(file).Length > LogCap ? $"the log grew to {new FileInfo(file).Length} bytes, past its cap" : null;
    }

    private static int WholeLines(ReadOnlySpan<byte> bytes)
    {
        int whole = 0;
        foreach (var line in Lines(bytes.ToArray()))
        {
            try
            {
                using var doc = JsonDocument.Parse(line);
                if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("event", out _)) whole++;
            }
            catch (JsonException) { }
        }
        return whole;
    }

    private static IEnumerable<byte[]> Lines(ReadOnlySpan<byte> bytes) => Lines(bytes.ToArray());

    private static IEnumerable<byte[]> Lines(byte[] bytes)
    {
        int start = 0;
        for (int i = 0; i <= bytes.Length; i++)
        {
            if (i < bytes.Length && bytes[i] != '\n') continue;
            if (i > start) yield return bytes[start..i];
            start = i + 1;
        }
    }
}
