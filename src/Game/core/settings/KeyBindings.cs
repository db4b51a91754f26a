using Frostclimb.Engine;

/// <summary>
/// The player's second set of direction keys beside the arrows (W, S, A, D unless rebound),
/// kept in the preferences store. Only letters and digits may be bound: the arrows, Enter,
/// Space, Escape, Tab, P and F11 have their own jobs on every screen.
/// </summary>
public static class KeyBindings
{
    public const string KeyPrefix = "Settings.Key.";

    /// <summary>The directions, in the order of the settings row: up, down, left, right.</summary>
    public static readonly string[] Directions = ["Up", "Down", "Left", "Right"];

    private static readonly Key[] Defaults = [Key.W, Key.S, Key.A, Key.D];
    // Key's values run from 0 in the order of its names.
    private static readonly string[] KeyNames = Enum.GetNames<Key>();
    private static readonly string[] PrefKeys = Array.ConvertAll(Directions, d => KeyPrefix + d);

    public static Key Get(int direction)
    {
        string stored = Prefs.GetString(PrefKeys[direction], "");
        // Kept by name; a number or a damaged name falls back to the default.
        int at = Array.IndexOf(KeyNames, stored);
        return at >= 0 && CanBind((Key)at) ? (Key)at : Defaults[direction];
    }

    /// <summary>Binds a key to a direction; one bound to another direction swaps with it. False for a key that cannot be bound.</summary>
    public static bool Set(int direction, Key key)
    {
        if (!CanBind(key)) return false;
        var old = Get(direction);
        for (int other = 0; other < Directions.Length; other++)
            if (other != direction && Get(other) == key) Store(other, old);
        Store(direction, key);
        Apply();
        return true;
    }

    public static bool CanBind(Key key) => key is >= Key.A and <= Key.Digit9 && key != Key.P;

    /// <summary>Start-up hook: hands the bound keys to the input layer.</summary>
    public static void Apply() => Input.BindDirectionKeys(Get(0), Get(1), Get(2), Get(3));

    /// <summary>The key as printed on its cap.</summary>
    public static string CapOf(Key key) => key is >= Key.Digit0 and <= Key.Digit9 ? ((char)('0' + (key - Key.Digit0))).ToString() : key.ToString();

    private static void Store(int direction, Key key) => Prefs.SetString(PrefKeys[direction], key.ToString());
}
