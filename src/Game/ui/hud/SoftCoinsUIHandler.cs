using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Shows the soft-coin balance and follows every change of it.</summary>
public class SoftCoinsUIHandler : Component
{
    // Kept for the process: the balance only climbs during play.
    private static readonly NumberTexts CoinTexts = new();

    public Label? valueText;

    protected override void Start()
    {
        int coins = SoftCoinsVariable.Instance.Value;
        CoinTexts.Prepare(coins, coins + NumberTexts.Headroom);
        SoftCoinsVariable.Instance.React.OnChange += Show;
    }

    // The balance outlives the scene, so the subscription must end with this object.
    protected override void OnDestroy() => SoftCoinsVariable.Instance.React.OnChange -= Show;

    private void Show(int coins)
    {
        if (valueText != null) valueText.Text = CoinTexts.Of(coins);
    }
}
