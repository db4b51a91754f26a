using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>Shows the gold coin balance, following every change; picked-up gold coins fly to it.</summary>
public class GoldCoinsUIHandler : Component, IGoldDisplay
{
    public Label valueText = null!;

    public Vector3 WorldPosition => CanvasWorldPoint.Of(this);

    protected override void Start() => GoldCoinsVariable.Instance.React.OnChange += Show;

    protected override void OnDestroy() => GoldCoinsVariable.Instance.React.OnChange -= Show;

    private void Show(int value) => valueText.SetNumber(value);
}
