/// <summary>
/// Clicks the group switcher of the main menu's settings and checks that the stored group and the
/// shown text move together, from 2 to 3 and from 4 back to 1.
/// </summary>
public class GroupSwitcherTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public GroupSwitcherTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 1)]
    public void ClickStepsTheGroupAndWrapsAfterTheLast(int group, int expected)
    {
        MyGroupVariable.Instance.Value = group;
        MenuStage.Start(host);
        var switcher = MenuStage.Find<SettingsUI>().groupsBtn.GetComponent<GroupSwitcher>()!;
        // Activated by hand, so the test doesn't depend on whether the menu shows the switcher.
        switcher.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(group.ToString(), switcher.textValue.Text);

        switcher.Click();

        Assert.Equal(expected, MyGroupVariable.Instance.Value);
        Assert.Equal(expected.ToString(), switcher.textValue.Text);
    }
}
