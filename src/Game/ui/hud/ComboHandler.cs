using System.Numerics;
using Frostclimb.Engine;

/// <summary>Plays the combo banner from a combo of 4 on, larger for every further crystal.</summary>
public class ComboHandler : Component
{
    public const string ComboTrigger = "Combo";
    public const int MinCombo = 4;

    public ComboElement? comboElement;
    public Animator? animator;

    private ScoreData? scoreData;
    private string comboWord = "";

    protected override void Start()
    {
        animator = comboElement?.GetComponent<Animator>();
        scoreData = Toolbox.Instance?.GetBind<ScoreData>();
        comboWord = LOC._("Combo");
        if (scoreData != null) scoreData.Combo.OnChange += OnCombo;
    }

    protected override void OnDestroy()
    {
        if (scoreData != null) scoreData.Combo.OnChange -= OnCombo;
    }

    private void OnCombo(int value)
    {
        if (value < MinCombo || comboElement == null) return;
        animator?.SetTrigger(ComboTrigger);
        float scale = (value - MinCombo) * 0.1f + 0.8f;
        comboElement.Transform.LocalScale = new Vector3(scale, scale, 1f);
        comboElement.SetText(string.Format("<size=90>x{0}</size> ", value) + comboWord + "!");
    }
}
