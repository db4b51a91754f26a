using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// The HUD band's rows, kept from run to run: the hearts' row, the balances, the level bar and the
/// score. Each run's scene adds the parts that follow it; a new run finds the numbers and the
/// bar as a new HUD shows them.
/// </summary>
public class HudFace : Component, IEntersScenes
{
    public const string FirstScore = "0";

    public RectTransform hearts = null!;
    public RectTransform coins = null!;
    public Label coinsValue = null!;
    public RectTransform gold = null!;
    public Label goldValue = null!;
    public RectTransform levelBar = null!;
    public Image levelFill = null!;
    public Label currentLevel = null!;
    public Label nextLevel = null!;
    public RectTransform score = null!;
    public Label scoreValue = null!;

    public void EnterScene()
    {
        coinsValue.Text = "";
        goldValue.Text = "";
        currentLevel.Text = "";
        nextLevel.Text = "";
        levelFill.FillAmount = 1f;
        scoreValue.Text = FirstScore;
    }
}
