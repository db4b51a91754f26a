/// <summary>The device's test group, 1 to 4, chosen from the device identifier on first use.</summary>
public sealed class MyGroupVariable : PersistentVariable<MyGroupVariable, int>
{
    public const int GroupCount = 4;

    public override string Name => SaveKeys.MyGroup;

    protected override void PrepareStoredValue()
    {
        if (SaveSystem.Get<int>(Name) == 0) SaveSystem.Set(Name, Tools.GetGroup(GroupCount) + 1);
    }
}
