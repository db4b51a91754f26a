using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Shows the run's score; crystal splinters fly to where it stands.</summary>
public class ScorePresenter : Component, IScoreDisplay
{
    public Label? scoreText;
    public ScoreData? scoreData;

    /// <summary>The middle of the score on screen, in the world of the main camera.</summary>
    public Vector3 WorldPosition => CanvasWorldPoint.Of(this);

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
        if (scoreText != null) scoreText.SetNumber(score);
    }
}
