/// <summary>The achievement counters; each is saved under "Achievent_" and its name.</summary>
public enum AchievementType
{
    CollectBomb = 0,
    CollectStar = 1,
    CollectLife = 2,
    StartGamePeriod = 3,
    ReachLevel = 4,
}
