using System.Text;
using static DamageKind;

/// <summary>
/// The push tags file, read only when the game first sets or reads a tag (no start reads it
/// yet), so it is spoiled here and read in-process.
/// </summary>
[Trait("Category", "Reliability")]
public class DamagedTagsTests : IDisposable
{
    private static readonly byte[] Good = Encoding.UTF8.GetBytes("""{ "daily_quest_progress": "3", "segment": "winter" }""");
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public async Task ADamagedTagsFileIsKeptAsideAndTagsStartEmpty()
    {
        // Root reads every file, and the capabilities cannot be dropped in-process: unreadable files are tried by the program-level test.
        var kinds = DamagedFile.AllKinds.Where(k => k != Unreadable || !Environment.IsPrivilegedProcess).ToHashSet();
        var corpus = DamageCorpus.For(Good, isJson: true, new Random(7), LongTests.Pick(3, 30), kinds);
        string file = PushFolders.Tags(profile.Folder);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var problems = new List<string>();
        foreach (var version in corpus)
        {
            foreach (var old in Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!, "tags.json.damaged-*"))
                if (Directory.Exists(old)) Directory.Delete(old, recursive: true);
                else File.Delete(old);
            version.ApplyTo(file, Good);
            profile.Lines.Clear();
            var tags = new PushTags(file);

            string? read = tags.Get("segment");
            tags.Set("daily_quest_progress", "4");
            await tags.Pending;

            var errors = profile.Errors.ToList();
            bool rejected = errors.Any(e => e.Contains("tags.json", StringComparison.Ordinal));
            var aside = Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!, "tags.json.damaged-*");
            if (version.Certain && version.Kind != Missing && !rejected) problems.Add($"{version}: no error line names tags.json");
            if (rejected && version.Kind != Missing && aside.Length != 1) problems.Add($"{version}: {aside.Length} damaged copies kept");
            if (rejected && read != null) problems.Add($"{version}: a tag was read from a refused file");
            if (new PushTags(file).Get("daily_quest_progress") != "4") problems.Add($"{version}: the tag set after the damage was not kept");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
