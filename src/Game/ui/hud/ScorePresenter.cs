using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Shows the run's score; crystal splinters fly to where it stands.</summary>
public class ScorePresenter : Component
{
    public Label? scoreText;
    public ScoreData? scoreData;

    protected override void Start()
    {
        scoreData = Toolbox.Instance?.GetBind<ScoreData>();
        if (scoreData != null) scoreData.Score.OnChange += Show;
    }

    protected override void OnDestroy()
    {
        if (scoreData != null) scoreData.Score.OnChange -= Show;
    }

    private void Show(int score)
    {
        if (scoreText != null) scoreText.Text = score.ToString();
    }
}
