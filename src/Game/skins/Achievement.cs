/// <summary>A goal that unlocks a skin: the counter of <see cref="type"/> must reach <see cref="count"/>.</summary>
public class Achievement
{
    public AchievementType type;
    public int count;
}
