/// <summary>
/// Exercises ParamsSignal as a keyed bag of values and as a carrier for a whole parameter object.
/// Build turns the public fields of an object into entries, and Parse fills a new object from them,
/// so the round trip is checked with text, a number, a callback and a null.
/// </summary>
public class ParamsSignalTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    public sealed class WindowParams
    {
        public string Text = "";
        public int Count;
        public Action OnYes = () => { };
        public string? Title;
    }

    [Fact]
    public void ExistingParameterIsNeverOverwritten()
    {
        var signal = new ParamsSignal();

        signal.SetParam("Text", "a");
        signal.SetParam("Text", "b");

        Assert.Equal("a", signal.GetParam<string>("Text"));
    }

    [Fact]
    public void AbsentOrEmptyParameterGivesNothing()
    {
        var signal = new ParamsSignal();
        signal.SetParam("Title", null);

        Assert.Null(signal.GetParam<string>("Missing"));
        Assert.Null(signal.GetParam<string>("Title"));
        // A value type cannot be null, so an absent int reads as its default, 0.
        Assert.Equal(0, signal.GetParam<int>("Missing"));
    }

    [Fact]
    public void BuildThenParseGivesTheSameRecordCallbacksIncluded()
    {
        int yes = 0;
        var record = new WindowParams { Text = "Revive?", Count = 3, OnYes = () => yes++ };

        var signal = ParamsSignal.Build(record);
        var parsed = ParamsSignal.Parse<WindowParams>(signal);
        parsed.OnYes();

        // The keys follow the declaration order of the fields, and Title is listed although its
        // value is null.
        Assert.Equal(new[] { "Text", "Count", "OnYes", "Title" }, signal.list.Keys);
        Assert.Equal("Revive?", parsed.Text);
        Assert.Equal(3, parsed.Count);
        Assert.Null(parsed.Title);
        Assert.Equal(1, yes);
    }

    [Fact]
    public void RemovedParameterIsGone()
    {
        var signal = ParamsSignal.Build(new WindowParams { Count = 2 });

        // Parse then finds no entry for Count, so the field ends at 0 instead of 2.
        signal.Remove("Count");

        Assert.Equal(0, ParamsSignal.Parse<WindowParams>(signal).Count);
    }

    [Fact]
    public void ParameterOfAnotherTypeIsAnError()
    {
        var signal = new ParamsSignal();
        signal.SetParam("Count", "three");

        // The stored text is cast, not converted, hence the exception.
        Assert.Throws<InvalidCastException>(() => signal.GetParam<int>("Count"));
    }
}
