/*
 * Each test opens one message box through Open, whose callbacks write into the shared heard list,
 * sends input through Press, then compares the list and the window's existence with what is
 * expected. xUnit builds a new instance for each test, so the list starts empty.
 */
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
        // A window's Start comes in the frame after its creation, so one frame runs before any
        // input is sent.
        stage.Host.Step();
        return (ModalWindow)stage.Windows.currentWindow!;
    }

    private void Press(object input)
    {
        // The theory passes keys and pad buttons in one object column. Another type throws, since
        // ignoring it would let a row that expects no answer pass.
        switch (input)
        {
            case Key key: stage.Host.TapKey(key, settle: 1); break;
            case PadButton button: stage.Host.TapPad(button, settle: 1); break;
            default: throw new ArgumentException($"{input} is neither a key nor a pad button");
        }
    }

    [Theory]
    // window, what is pressed, what answers, whether it closed
    [InlineData("YesNo", Key.Enter, "yes", true)]
    [InlineData("YesNo", PadButton.A, "yes", true)]
    [InlineData("YesNo", Key.Escape, "close", true)]
    [InlineData("YesNo", PadButton.B, "close", true)]
    [InlineData("Ok", Key.Space, "yes", true)]
    [InlineData("Ok", Key.Escape, "close", true)]
    [InlineData("Policy", Key.Enter, "yes", true)]
    [InlineData("Policy", Key.Escape, "", false)]
    [InlineData("Policy", PadButton.B, "", false)]
    public void EnterAnswersAndEscapeClosesWhereTheWindowHasAClose(string window, object input, string answer, bool closed)
    {
        var shown = Open(window);
        Press(input);
        // The whole list is compared, so a second callback fails too: Escape on YesNo must give
        // "close" alone, without "no".
        Assert.Equal(answer == "" ? [] : [answer], heard);
        Assert.Equal(closed, !shown.Exists());
    }

    [Fact]
    public void RightThenEnterAnswersNo()
    {
        var shown = Open("YesNo");
        // Right moves the choice off the main button; Enter alone would answer "yes".
        Press(Key.Right);
        Press(Key.Enter);
        Assert.Equal(["no"], heard);
        Assert.False(shown.Exists());
    }
}
