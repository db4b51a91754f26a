using Frostclimb.Engine;

/// <summary>Lifts the saved record along with the score, point by point; the record never goes down.</summary>
public class RecordHandler
{
    public readonly ScoreData? scoreData;

    public RecordHandler() : this(Toolbox.Instance?.GetBind<ScoreData>())
    {
    }

    public RecordHandler(ScoreData? scoreData)
    {
        this.scoreData = scoreData;
        if (scoreData == null)
        {
            Debug.LogError("[RecordHandler] No ScoreData bound before it");
            return;
        }
        scoreData.Score.OnChange += OnScoreChange;
    }

    private static void OnScoreChange(int score)
    {
        if (RecordVariable.Instance.Value < score) RecordVariable.Instance.Value = score;
    }
}
