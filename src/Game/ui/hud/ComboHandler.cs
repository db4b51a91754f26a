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
    // The banner's text for each combo it shows, made once for the word of the language shown; the
    // eighth crystal shows before the burst resets it.
    private static readonly string[] bannerTexts = new string[PlayerController.HITS_FOR_COMBO + 1];
    private static string? bannerWord;

    protected override void Start()
    {
        animator = comboElement?.GetComponent<Animator>();
        scoreData = Toolbox.Instance?.GetBind<ScoreData>();
        comboWord = LOC._("Combo");
        if (comboWord != bannerWord)
        {
            for (int value = MinCombo; value < bannerTexts.Length; value++) bannerTexts[value] = BannerText(value);
            bannerWord = comboWord;
        }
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
        comboElement.SetText(value < bannerTexts.Length ? bannerTexts[value] : BannerText(value));
    }

    private string BannerText(int value) => string.Format("<size=90>x{0}</size> ", value) + comboWord + "!";
}
