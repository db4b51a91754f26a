using Frostclimb.Engine;

/// <summary>
/// The one place that forgets the game's process-wide state, so that every test (or a fresh
/// host in the same process) starts as a new launch would.
/// </summary>
public static class GameReset
{
    public static void ResetStatics()
    {
        Toolbox.Instance = null;
        Toolbox.managers = new Dictionary<Type, AbstractManager>();
        StaticInstaller.handles = new List<object>();
        SingltoneResets.ResetAll();
        SaveSystem.Reset();
        Tools.random = Tools.CreateRandom();
        LOC.instance = null;
        AdSdk.Reset();
        PlayerSettings.ResetListeners();
        CellHandler.ForgetAlive();
    }
}
