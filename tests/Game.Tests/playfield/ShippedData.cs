using Frostclimb.Engine;

/// <summary>The authored data assets the game ships, read from the content folder beside the tests.</summary>
internal static class ShippedData
{
    public static LevelAssets Levels()
    {
        CellTemplates.Register();
        return Assets.LoadData<LevelAssets>("LevelAssets") ?? throw new InvalidOperationException("the shipped level list does not load");
    }

    public static GameSettings Settings() =>
        Assets.LoadData<GameSettings>("GameSettings") ?? throw new InvalidOperationException("the shipped game settings do not load");
}
