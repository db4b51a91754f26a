/// <summary>
/// Checks that the group variable works out and saves a group when first read, and leaves a group
/// already in the save alone.
/// </summary>
public class MyGroupVariableTests : IDisposable
{
    private readonly TestProfile profile = new();

    public MyGroupVariableTests() => profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void FirstUseStoresTheDevicesGroupFromOneToFour()
    {
        int group = MyGroupVariable.Instance.Value;

        Assert.Equal(Tools.GetGroup(4) + 1, group);
        Assert.Equal(group, SaveSystem.Get<int>(SaveKeys.MyGroup));
        Assert.Equal(group, MyGroupVariable.Instance.React.Value);
    }

    [Fact]
    public void StoredGroupIsKept()
    {
        // 9 lies outside one to four, so a group worked out afresh could not pass for it.
        SaveSystem.Set(SaveKeys.MyGroup, 9);

        Assert.Equal(9, MyGroupVariable.Instance.Value);
    }
}
