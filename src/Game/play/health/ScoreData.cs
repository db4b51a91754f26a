/// <summary>The points, the combo and the items collected in this run.</summary>
public class ScoreData
{
    public readonly ReactProperty<int> Score = new();
    public readonly ReactProperty<int> Combo = new();
    public readonly ReactProperty<int> CollectedLife = new();
    public readonly ReactProperty<int> CollectedBomb = new();
    public readonly ReactProperty<int> CollectedStars = new();
}
