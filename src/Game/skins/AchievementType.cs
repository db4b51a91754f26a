/// <summary>The kinds of progress that unlock skins; each has one saved counter.</summary>
public enum AchievementType
{
    CollectBomb = 0,
    CollectStar = 1,
    CollectLife = 2,
    StartGamePeriod = 3,
    ReachLevel = 4,
}
