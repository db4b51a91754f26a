/*
 * Exercises the widget queue: the constructor registers two templates that build a ProbeWidget,
 * CreateQueueWidgets takes entries made by Entry, and Next puts them on display one at a time. The
 * WindowStage supplies the running scene whose modalRect holds the widgets, and each test disposes
 * it at the end.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

public class WidgetManagerTests : IDisposable
{
    private readonly WindowStage stage = new();
    private readonly WidgetManager widgets = new();

    public WidgetManagerTests()
    {
        foreach (var name in new[] { "First", "Second" })
            Assets.RegisterTemplate("Game/Widgets/[Widget] " + name, new Template(name, root => root.AddComponent<ProbeWidget>()));
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The parameter is the name in lower case, so "First" carries "first" and a test can tell that
    /// the entry's own parameters reached its widget.
    /// </summary>
    private static WidgetQueue Entry(string name) => new(name, WindowStage.Text(name.ToLowerInvariant()));

    [Fact]
    public void MissingWidgetsAreLoggedAndLeftOutWhileTheOthersQueue()
    {
        widgets.CreateQueueWidgets([Entry("First"), Entry("Gone"), Entry("Second")]);

        Assert.Equal(["First", "Second"], widgets.widgetsList.Select(w => w.Name));
        Assert.Contains("Невозможно загрузить виджет [Gone]", Debug.ErrorLines);
    }

    [Fact]
    public void EachNextReplacesTheWidgetOnDisplayAndTheLastNextRemovesIt()
    {
        var root = stage.Windows.modalRect;
        widgets.CreateQueueWidgets([Entry("First"), Entry("Second")]);

        var first = (ProbeWidget)widgets.Next(root)!;
        Assert.Equal("first", first.Text);
        Assert.Same(root!.Transform, first.Transform.Parent);
        var second = (ProbeWidget)widgets.Next(root)!;
        Assert.Equal("second", second.Text);
        Assert.Null(widgets.Next(root));
        // A frame passes before the checks, so they do not demand that the widgets are gone within
        // the Next call itself.
        stage.Host.Step();

        Assert.False(first.Exists());
        Assert.False(second.Exists());
        Assert.Null(widgets.currentWidget);
    }

    private sealed class ProbeWidget : Component, IWidget
    {
        public string? Text;

        public void SetParam(ParamsSignal paramsModal) => Text = paramsModal.GetParam<string>("Text");
    }
}
