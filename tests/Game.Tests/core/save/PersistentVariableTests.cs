/// <summary>
/// Checks the variables that keep one profile value each: a write through Value goes to the save
/// under a fixed key and is announced through React. Reads of Value go to the save, while React
/// holds the last value it was given, so the two can differ when the save is written directly.
/// Restarting the profile makes later reads depend on what was stored.
/// </summary>
public class PersistentVariableTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// The keys are literals, so a renamed key fails here; values saved under the old name would no
    /// longer be found. The numbers differ from row to row, so two swapped keys show as well.
    /// </summary>
    public static TheoryData<Action, string, object> KeysOfTheProfile() => new()
    {
        { () => SoundVariable.Instance.Value = true, "SoundVariable", true },
        { () => VibroVariable.Instance.Value = true, "VibroVariable", true },
        { () => SoftCoinsVariable.Instance.Value = 11, "SoftCoins", 11 },
        { () => SoftCoinsAllVariable.Instance.Value = 12, "SoftCoinsAllVariable", 12 },
        { () => GoldCoinsVariable.Instance.Value = 13, "GoldCoins", 13 },
        { () => RecordVariable.Instance.Value = 14, "Record", 14 },
        { () => CurrentSkinVariable.Instance.Value = "Ball", "CurrentSkin", "Ball" },
        { () => PolicyVariable.Instance.Value = true, "PolicyVariable", true },
    };

    [Theory]
    [MemberData(nameof(KeysOfTheProfile))]
    public void EachVariableKeepsItsValueUnderItsKey(Action set, string key, object expected)
    {
        set();

        profile.Restart();

        // An entry read with the wrong type gives the default, so the type argument must follow
        // the type of the expected value.
        object? stored = expected switch
        {
            bool => SaveSystem.Get<bool>(key),
            int => SaveSystem.Get<int>(key),
            _ => SaveSystem.Get<string>(key),
        };
        Assert.Equal(expected, stored);
    }

    [Fact]
    public void FreshInstallReadsDefaults()
    {
        Assert.False(SoundVariable.Instance.Value);
        Assert.Equal(0, SoftCoinsVariable.Instance.Value);
        Assert.Null(CurrentSkinVariable.Instance.Value);
        Assert.False(SoundVariable.Instance.React.Value);
    }

    /// <summary>
    /// Holds functions, not variables, because theory data is built before the test object and its
    /// profile exist. Instance is then first touched inside the test.
    /// </summary>
    public static TheoryData<Func<IVariable<int>>> Balances() => new()
    {
        () => SoftCoinsVariable.Instance,
        () => SoftCoinsAllVariable.Instance,
        () => GoldCoinsVariable.Instance,
    };

    [Theory]
    [MemberData(nameof(Balances))]
    public void BalanceBelowZeroIsStoredAndAnnouncedAsZero(Func<IVariable<int>> balance)
    {
        var variable = balance();
        variable.Value = 20;
        var seen = new List<int>();
        variable.React.OnChange += seen.Add;

        variable.Value = -5;

        Assert.Equal(0, SaveSystem.Get<int>(variable.Name));
        // 20 arrives on subscribing; the write of -5 is announced as the 0 that was stored, not as
        // -5.
        Assert.Equal(new[] { 20, 0 }, seen);
    }

    [Fact]
    public void ValueIsReadFromTheSaveEveryTime()
    {
        RecordVariable.Instance.Value = 5;

        SaveSystem.Set(SaveKeys.Record, 9);

        Assert.Equal(9, RecordVariable.Instance.Value);
        // A write straight to SaveSystem goes past the variable, so React is not told and keeps 5.
        Assert.Equal(5, RecordVariable.Instance.React.Value);
    }

    [Fact]
    public void ReactStartsWithTheStoredValueAfterARestart()
    {
        SoftCoinsVariable.Instance.Value = 70;

        profile.Restart();

        Assert.Equal(70, SoftCoinsVariable.Instance.React.Value);
    }

    [Fact]
    public void SettingAnEqualValueAnnouncesAgain()
    {
        int calls = 0;
        VibroVariable.Instance.React.OnChange += _ => calls++;

        VibroVariable.Instance.Value = false;

        // One call comes on subscribing and one from the write, although false is already the
        // value on a fresh profile.
        Assert.Equal(2, calls);
    }
}
