using System.Globalization;
using Frostclimb.Engine.UI;

/// <summary>Shows the gold coin balance, following every change.</summary>
public class GoldCoinsUIHandler : Component
{
    public Label valueText = null!;

    protected override void Start() => GoldCoinsVariable.Instance.React.OnChange += Show;

    protected override void OnDestroy() => GoldCoinsVariable.Instance.React.OnChange -= Show;

    private void Show(int value) => valueText.Text = value.ToString(CultureInfo.InvariantCulture);
}
