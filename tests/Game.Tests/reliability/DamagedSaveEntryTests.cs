/*
 * Builds save documents by hand, loads them through Prefs and a profile restart, and checks the
 * balances and which raw entry was set aside. The other tests drive the coin variables and
 * SaveSystem directly, without a spoiled document. The save state is reached through statics, so
 * each test gets its own TestProfile, disposed at its end.
 */
using System.Text.Json;
using Frostclimb.Engine;
using static SaveTypeTags;

/// <summary>
/// Save entries that read as something other than their owner stores: the entry is kept under
/// the damaged-copy key before anything overwrites it, and balances never wrap round.
/// </summary>
[Trait("Category", "Reliability")]
public class DamagedSaveEntryTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// The item goes in as raw JSON, so a string value must bring its own quotes: "\"500\"" stores
    /// text, "40" a number.
    /// </summary>
    private static string Entry(string key, string tag, string item) => $$"""{{JsonSerializer.Serialize(key)}}:{"$type":"{{tag}}","item":{{item}},"Key":"{{key}}"}""";

    private static string Document(params string[] entries) => $$"""{"$type":"{{Map}}",{{string.Join(",", entries)}}}""";

    public static TheoryData<string, string> Damaged => new()
    {
        // A valid tag of the wrong type: the balance reads as 0 and the next coin would overwrite it.
        { Document(Entry(SaveKeys.SoftCoins, StringItem, "\"500\""), Entry(SaveKeys.Record, IntItem, "40")), "\"500\"" },
        { Document(Entry(SaveKeys.SoftCoins, BoolItem, "true"), Entry(SaveKeys.Record, IntItem, "40")), "true" },
        { Document(Entry(SaveKeys.SoftCoins, IntListItem, $$"""{"$type":"{{IntList}}","$values":[500]}"""), Entry(SaveKeys.Record, IntItem, "40")), "[500]" },
        // A later duplicate of a key: the first is read, the second is kept.
        { Document(Entry(SaveKeys.Record, IntItem, "40"), Entry(SaveKeys.SoftCoins, IntItem, "0"), Entry(SaveKeys.SoftCoins, IntItem, "500")), "500" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void TheEntryIsKeptBeforeAnythingOverwritesIt(string document, string keptValue)
    {
        // The document must be in Prefs before the restart, which makes the save system read it as
        // an earlier run's data.
        Prefs.SetString(SaveSystem.PrefsKey, document);
        profile.Restart();

        // The damaged balance reads as 0, so this stores 1 over the entry, the moment at which the
        // old value would be lost.
        SoftCoinsVariable.Instance.Value += 1;
        Prefs.Flush();
        profile.Restart();

        // After a second restart, 1 is the stored 0 + 1, and 40 shows that the intact neighbour
        // entry survived the damage beside it.
        Assert.Equal((1, 40), (SoftCoinsVariable.Instance.Value, RecordVariable.Instance.Value));
        string kept = KeptText();
        Assert.Contains(keptValue, kept);
        Assert.Contains(SaveKeys.SoftCoins, kept);
        Assert.Contains(profile.Errors, e => e.Contains(SaveKeys.SoftCoins) && e.Contains(SaveSystem.DamagedPrefsKeyPrefix));
    }

    [Fact]
    public void AnEntryChangedToAnotherTypeInThisRunIsNotKeptAsDamage()
    {
        // Both writes happen in memory in one run, so the type change from int to bool is the
        // game's own doing and must leave no kept copy.
        SaveSystem.Set("Flag", 3);
        SaveSystem.Set("Flag", true);
        Prefs.Flush();

        Assert.Empty(KeptKeys());
        Assert.True(SaveSystem.Get<bool>("Flag"));
    }

    /// <summary>
    /// Plain int addition would wrap: int.MaxValue - 3 + 10 gives -2147483642, which would wipe out
    /// the balance.
    /// </summary>
    public static TheoryData<int, int> Additions => new() { { int.MaxValue, 1 }, { int.MaxValue - 3, 10 }, { int.MaxValue, int.MaxValue }, { 1, int.MaxValue } };

    [Theory]
    [MemberData(nameof(Additions))]
    public void ABalanceCountedPastTheLargestIntStaysThere(int balance, int added)
    {
        var handle = new SoftCoinsAllHandle();
        SoftCoinsVariable.Instance.Value = balance;
        GoldCoinsVariable.Instance.Value = balance;

        SoftCoinsVariable.Instance.Value += added;
        GoldCoinsVariable.Instance.Value += added;

        Assert.Equal((int.MaxValue, int.MaxValue), (SoftCoinsVariable.Instance.Value, GoldCoinsVariable.Instance.Value));
        Assert.Equal(int.MaxValue, SoftCoinsAllVariable.Instance.Value);
        // Without this the collector may treat the handle as dead after its creation, before the
        // combined balance is checked.
        GC.KeepAlive(handle);
    }

    [Theory]
    [InlineData(100, 30, 70)]
    [InlineData(5, 10, 0)]
    [InlineData(int.MaxValue, int.MaxValue, 0)]
    public void SpendingStillLowersTheBalanceToNoLessThanZero(int balance, int spent, int left)
    {
        SoftCoinsVariable.Instance.Value = balance;

        // 5 - 10 must end as 0, neither -5 nor the cap: limiting additions must not take a spend
        // for an overflow.
        SoftCoinsVariable.Instance.Value -= spent;

        Assert.Equal(left, SoftCoinsVariable.Instance.Value);
    }

    /// <summary>
    /// Assert.Single fails on no copy as well as on two, so one damaged entry must give exactly one
    /// kept key.
    /// </summary>
    private static string KeptText() => Prefs.GetString(Assert.Single(KeptKeys()));

    private static List<string> KeptKeys()
    {
        // The names are read from the file on disk, so pending writes must be flushed first.
        Prefs.Flush();
        using var stored = JsonDocument.Parse(File.ReadAllText(Prefs.FilePath!));
        return stored.RootElement.EnumerateObject().Select(m => m.Name).Where(n => n.StartsWith(SaveSystem.DamagedPrefsKeyPrefix, StringComparison.Ordinal)).ToList();
    }
}
