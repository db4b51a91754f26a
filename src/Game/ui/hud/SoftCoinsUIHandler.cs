using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Shows the soft-coin balance and follows every change of it.</summary>
public class SoftCoinsUIHandler : Component
{
    public Label? valueText;

    protected override void Start() => SoftCoinsVariable.Instance.React.OnChange += Show;

    // The balance outlives the scene, so the subscription must end with this object.
    protected override void OnDestroy() => SoftCoinsVariable.Instance.React.OnChange -= Show;

    private void Show(int coins)
    {
        if (valueText != null) valueText.SetNumber(coins);
    }
}
