/*
 * A press moves the size in PlayerSettings one place along its list, then the label is read back
 * from there, as on enabling.
 */
using System.Globalization;
using Frostclimb.Engine.UI;

/// <summary>The text size row: each press picks the next size (100, 125, 150 %, then 100 again).</summary>
public class TextSizeRow : Component
{
    public Button button = null!;
    public Label label = null!;

    protected override void Awake() => button.OnClick.AddListener(Next);

    protected override void OnEnable() => Show();

    public void Next()
    {
        var sizes = PlayerSettings.TextSizes;
        int at = Array.IndexOf(sizes, PlayerSettings.TextSize);
        // A size missing from the list has index -1, so (-1 + 1) picks the first.
        PlayerSettings.TextSize = sizes[(at + 1) % sizes.Length];
        Show();
    }

    private void Show() => label.Text = string.Format(CultureInfo.InvariantCulture, LOC._("{0}%"), PlayerSettings.TextSize);
}
