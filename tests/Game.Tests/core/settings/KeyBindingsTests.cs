/// <summary>
/// Checks which keys may be bound to the four directions, both when loaded from the preferences and
/// when set in play. A refused key leaves the default in place.
/// </summary>
public class KeyBindingsTests : IDisposable
{
    private readonly TestProfile profile = new();

    public KeyBindingsTests() => profile.StartHost();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Banana names no key; Up, Escape and P are keys that may not be bound; 30 is a number, which
    /// plain enum parsing would accept as a key.
    /// </summary>
    [Theory]
    // what the store holds for "up" -> the key used
    [InlineData(null, Key.W)]
    [InlineData("I", Key.I)]
    [InlineData("Digit7", Key.Digit7)]
    [InlineData("Banana", Key.W)]
    [InlineData("Up", Key.W)]
    [InlineData("Escape", Key.W)]
    [InlineData("P", Key.W)]
    [InlineData("30", Key.W)]
    public void AStoredKeyIsUsedOnlyWhenItMayBeBound(string? stored, Key expected)
    {
        // The null row writes nothing, so it tests an absent entry.
        if (stored != null) Prefs.SetString(KeyBindings.KeyPrefix + "Up", stored);
        Assert.Equal(expected, KeyBindings.Get(0));
    }

    [Theory]
    [InlineData(Key.Left)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.Tab)]
    [InlineData(Key.F11)]
    [InlineData(Key.P)]
    public void KeysWithAJobOfTheirOwnCannotBeBound(Key key)
    {
        Assert.False(KeyBindings.Set(1, key));
        Assert.Equal(Key.S, KeyBindings.Get(1));
    }

    [Fact]
    public void TheDefaultsAreWasdAndADigitShowsAsItsCap()
    {
        // Indexes 0 to 3 stand for W, S, A and D in that order.
        Assert.Equal([Key.W, Key.S, Key.A, Key.D], Enumerable.Range(0, 4).Select(KeyBindings.Get));
        Assert.Equal("7", KeyBindings.CapOf(Key.Digit7));
        Assert.Equal("Q", KeyBindings.CapOf(Key.Q));
    }
}
