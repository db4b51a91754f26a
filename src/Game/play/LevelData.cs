/// <summary>
/// The observable record of one run: started, paused, continued, revivable, the level being
/// played, the distance climbed, and the requests that end or change the run.
/// </summary>
public class LevelData
{
    private static readonly Action Nothing = delegate { };
    private static readonly Action<int> NothingWithLevel = delegate { };

    public readonly ReactProperty<bool> IsStarted;
    public readonly ReactProperty<bool> IsPause;
    public readonly ReactProperty<bool> IsContinue;
    public readonly ReactProperty<bool> IsRevival;
    public readonly ReactProperty<LevelSettings?> CurrentLevel;
    public readonly ReactProperty<int> NumLevel;
    public readonly ReactProperty<int> CurrentPlayerDistance;
    public readonly ReactProperty<int> MaxPlayerDistance;
    public Action OnSkipLevel;
    public Action OnRestartLevel;
    public Action OnRescueLevel;
    public Action<int> OnChangeLevel;
    public Action OnExitGame;
    public float StartTimeLevel;
    public float EndTimeLevel;
    public float AddSpeedPlayer;
    public int countRepeatedCycles;

    public LevelData()
    {
        OnSkipLevel = Nothing;
        OnRestartLevel = Nothing;
        OnRescueLevel = Nothing;
        OnChangeLevel = NothingWithLevel;
        OnExitGame = Nothing;

        IsStarted = new ReactProperty<bool>();
        IsPause = new ReactProperty<bool>();
        IsContinue = new ReactProperty<bool>();
        CurrentLevel = new ReactProperty<LevelSettings?>();
        NumLevel = new ReactProperty<int>();
        CurrentPlayerDistance = new ReactProperty<int>();
        MaxPlayerDistance = new ReactProperty<int>();

        // Only a run that climbed past ten rows and was not rescued yet may be offered a revival;
        // the written value itself does not matter.
        IsRevival = new ReactProperty<bool>().Where(_ => MaxPlayerDistance.Value > 10 && !IsContinue.Value);
    }
}
