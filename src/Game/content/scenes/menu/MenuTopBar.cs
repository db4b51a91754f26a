using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>Builds the purse in the top-left corner: soft coins above gold coins.</summary>
public static class MenuTopBar
{
    private static readonly Vector2 FirstRow = new(80, -80);
    private static readonly Vector2 LabelSize = new(320, 80);

    public static void Build(Transform parent)
    {
        var gold = CoinRow("Gold", parent, 1, "UI/Coin_Gold");
        gold.GameObject.AddComponent(new GoldCoinsUIHandler { valueText = gold });
        var soft = CoinRow("Soft", parent, 0, "UI/Coin_Soft");
        soft.GameObject.AddComponent(new SoftCoinsUIHandler { valueText = soft });
    }

    /// <summary>A coin icon with its balance label beside it; returns the label.</summary>
    private static Label CoinRow(string name, Transform parent, int row, string icon)
    {
        var at = FirstRow - new Vector2(0, row * MenuLayout.CoinRowHeight);
        var root = UiKit.Place(name, parent, UiKit.TopLeft, at, MenuLayout.CoinIconSize);
        MenuParts.Fitted(root, icon);
        var label = RectTransform.Create("Value", root.Transform).Place(new Vector2(1, 0.5f), new Vector2(20, 0), LabelSize, new Vector2(0, 0.5f));
        return MenuParts.Label(label, 56, Color.White, HorizontalAlignment.Left);
    }
}
