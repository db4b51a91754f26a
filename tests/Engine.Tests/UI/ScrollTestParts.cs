using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

internal sealed class TestContext
{
    public List<string> Journal { get; } = new();
}

/// <summary>A cell that notes each item it is given and where it was last placed.</summary>
internal sealed class TestCell : ScrollViewCell<int, TestContext>
{
    public float LastPosition { get; private set; }

    public override void UpdateContent(int itemData) => Context!.Journal.Add($"show {itemData}");

    public override void UpdatePosition(float position) => LastPosition = position;

    protected override void OnDisable() => Context?.Journal.Add($"hide {Index}");
}

internal sealed class TestView : ScrollView<int, TestContext>
{
    public static readonly Template Cell = new("Cell", root => root.AddComponent<TestCell>());
}
