/// <summary>Forgets every <see cref="BaseSingltone{T}"/> instance created so far, for a fresh start in tests.</summary>
internal static class SingltoneResets
{
    private static readonly List<Action> resets = new();

    public static void Add(Action reset) => resets.Add(reset);

    public static void ResetAll()
    {
        foreach (var reset in resets) reset();
        resets.Clear();
    }
}
