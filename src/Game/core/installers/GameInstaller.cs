/// <summary>The game scene's installer: the records of one run, each able to find those bound before it.</summary>
public class GameInstaller : AbstractInstaller
{
    public override void Init()
    {
        containers = new List<object>();
        AddBind<ScoreData>();
        AddBind<HealthData>();
        AddBind<LevelData>();
        AddBind<DeathHandler>();
        AddBind<RecordHandler>();
        AddBind<LevelDataHandler>();
    }
}
