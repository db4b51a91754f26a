using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// The HUD's pictures and texts, kept from run to run: the hearts' row, the balances, the level
/// bar, the score, the combo banner and "Level Up!". Each run's scene adds the parts that follow
/// it; a new run finds them as a new HUD shows them, before its animators wake them.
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
    public RectTransform combo = null!;
    public RectTransform comboBody = null!;
    public Label comboText = null!;
    public RectTransform levelUp = null!;
    public Label levelUpText = null!;

    public void EnterScene()
    {
        coinsValue.Text = "";
        goldValue.Text = "";
        currentLevel.Text = "";
        nextLevel.Text = "";
        levelFill.FillAmount = 1f;
        scoreValue.Text = FirstScore;
        // The combo sizes its banner and its animation leaves the text scaled or faded; "Level Up!"
        // switches itself off, and only switched on again does it start from its first pose.
        combo.Transform.LocalScale = Vector3.One;
        comboBody.Transform.LocalScale = Vector3.One;
        comboText.Text = "";
        comboText.Color = UiStyle.Gold;
        levelUp.GameObject.SetActive(true);
        levelUpText.Text = "";
    }
}
