/*
 * A press only writes the next group to the shared variable; the label is set from that variable's
 * change event, so it also follows changes made elsewhere.
 */
using System.Globalization;
using Frostclimb.Engine.UI;

/// <summary>A tester's button that steps the device's test group, 1 up to <see cref="maxGroup"/> and round again.</summary>
public class GroupSwitcher : Component
{
    public Label textValue = null!;
    public Button? button;
    public int maxGroup = 4;

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(Click);
        MyGroupVariable.Instance.React.OnChange += OnValue;
    }

    protected override void OnDestroy() => MyGroupVariable.Instance.React.OnChange -= OnValue;

    public void Click()
    {
        int group = MyGroupVariable.Instance.Value + 1;
        // With maxGroup 4, group 3 steps to 4, and 4 gives 5, which wraps to 1.
        if (group > maxGroup) group = 1;
        MyGroupVariable.Instance.Value = group;
    }

    public void OnValue(int value) => textValue.Text = value.ToString(CultureInfo.InvariantCulture);
}
