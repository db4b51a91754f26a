using Frostclimb.Engine.UI;

/// <summary>The message boxes with keys and gamepad alone: Enter answers with the main button, Escape or B closes where a close button exists.</summary>
public class WindowKeysTests : IDisposable
{
    private readonly WindowStage stage = new();
    private readonly List<string> heard = new();

    public void Dispose() => stage.Dispose();

    private ModalWindow Open(string name)
    {
        stage.Windows.CreateWindow(name, ParamsSignal.Build(new ModalWindow.Params
        {
            OnYes = () => heard.Add("yes"),
            OnNo = () => heard.Add("no"),
            OnClose = () => heard.Add("close"),
        }));
        stage.Host.Step();
        return (ModalWindow)stage.Windows.currentWindow!;
    }

    private void Press(string input)
    {
        if (Enum.TryParse<Key>(input, out var key)) stage.Host.TapKey(key, settle: 1);
        else stage.Host.TapPad(Enum.Parse<PadButton>(input.Replace("pad ", "")), settle: 1);
    }

    [Theory]
    // window, what is pressed, what answers, whether it closed
    [InlineData("YesNo", "Enter", "yes", true)]
    [InlineData("YesNo", "pad A", "yes", true)]
    [InlineData("YesNo", "Escape", "close", true)]
    [InlineData("YesNo", "pad B", "close", true)]
    [InlineData("Ok", "Space", "yes", true)]
    [InlineData("Ok", "Escape", "close", true)]
    [InlineData("Policy", "Enter", "yes", true)]
    [InlineData("Policy", "Escape", "", false)]
    [InlineData("Policy", "pad B", "", false)]
    public void EnterAnswersAndEscapeClosesWhereTheWindowHasAClose(string window, string input, string answer, bool closed)
    {
        var shown = Open(window);
        Press(input);
        Assert.Equal(answer == "" ? [] : [answer], heard);
        Assert.Equal(closed, !shown.Exists());
    }

    [Fact]
    public void RightThenEnterAnswersNo()
    {
        var shown = Open("YesNo");
        Press("Right");
        Press("Enter");
        Assert.Equal(["no"], heard);
        Assert.False(shown.Exists());
    }
}
