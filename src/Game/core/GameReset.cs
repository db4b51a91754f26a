/// <summary>
/// The one place that forgets the game's process-wide state, so that every test (or a fresh
/// host in the same process) starts as a new launch would.
/// </summary>
public static class GameReset
{
    public static void ResetStatics()
    {
        SingltoneResets.ResetAll();
        SaveSystem.Reset();
    }
}
