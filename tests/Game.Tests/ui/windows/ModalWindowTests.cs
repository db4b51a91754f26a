/*
 * Checks the modal windows through real clicks on the screen: the order of their handlers,
 * automatic closing, texts left to the template, links, and the delayed close button of the
 * advertisement preloader. Open creates a window by name with its parameters and steps one frame,
 * after which the tests find screen points with CentreOf or PointOnLink and click there. Handlers
 * add a word to the shared list heard, which is then compared as a whole, so order and repeats
 * count.
 */
using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

public class ModalWindowTests : IDisposable
{
    private readonly WindowStage stage = new();
    private readonly List<string> heard = new();

    public void Dispose() => stage.Dispose();

    private ModalWindow Open(string name, ModalWindow.Params parameters)
    {
        stage.Windows.CreateWindow(name, ParamsSignal.Build(parameters));
        stage.Host.Step();
        return (ModalWindow)stage.Windows.currentWindow!;
    }

    /// <summary>
    /// A rectangle at X 100 with a width of 40 gives 120. The click goes to a screen position, so
    /// the button must really be laid out there to receive it.
    /// </summary>
    private static Vector2 CentreOf(Component element)
    {
        var rect = element.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    private static string LabelOf(Button button) => button.GetComponentInChildren<Label>()!.Text;

    [Fact]
    public void PressingYesRunsItsActionThenItsHandlerThenClosesAndTheCloseHandlerRunsWhenTheWindowIsGone()
    {
        var window = Open("YesNo", new ModalWindow.Params
        {
            ActionYes = () => heard.Add("action"),
            OnYes = () => heard.Add("yes"),
            OnNo = () => heard.Add("no"),
            OnCloseWidow = () => heard.Add("closed"),
        });

        stage.Host.Click(CentreOf(window.yesBtn!));

        // The single click must run the whole chain before it returns, and "no" must be missing
        // from the list.
        Assert.Equal(["action", "yes", "closed"], heard);
        Assert.False(window.Exists());
        Assert.False(stage.Windows.IsOpenModal);
    }

    [Fact]
    public void WithoutAutoCloseAPressLeavesTheWindowOpen()
    {
        var window = Open("YesNo", new ModalWindow.Params { IsAutoClose = false, OnNo = () => heard.Add("no") });

        stage.Host.Click(CentreOf(window.noBtn!));

        Assert.Equal(["no"], heard);
        Assert.True(window.Exists());
        Assert.Same(window, stage.Windows.currentWindow);
    }

    [Fact]
    public void EmptyTextsKeepTheTemplatesOwnAndAWindowWithoutCancelIgnoresIt()
    {
        // Only the yes text is replaced. The no text is not given, so the template's "No" stays,
        // and the cancel text has no button to go to and must cause no error.
        var yesNo = Open("YesNo", new ModalWindow.Params { TextYes = "Sure", TextCancel = "Later" });
        string templateText = yesNo.text!.Text;

        Assert.Equal("Sure", LabelOf(yesNo.yesBtn!));
        Assert.Equal("No", LabelOf(yesNo.noBtn!));
        Assert.Null(yesNo.cancelBtn);
        Assert.Equal(templateText, yesNo.text.Text);
        // The first window is hidden before the next one opens, so that Open returns the new
        // window as the current one.
        yesNo.Hide();

        var ok = Open("Ok", new ModalWindow.Params { Text = "Hello" });
        Assert.Equal("Hello", ok.text!.Text);
        Assert.Equal("OK", LabelOf(ok.yesBtn!));
    }

    [Fact]
    public void AClickOnALinkReportsItsIdAndTextAndAClickBesideItCallsNothing()
    {
        var window = Open("Ok", new ModalWindow.Params
        {
            Text = "Write to <color=#00FFFB><link=\"mailto:help@frost.example\">help@frost.example</link></color> today",
            OnTextUrlClick = (id, text) => heard.Add(id + " " + text),
        });
        var onLink = PointOnLink(window.text!);

        var message = window.text!.GetComponent<RectTransform>()!.ScreenRect;
        // Four pixels in from the lower left corner is inside the message but off the link, so the
        // handler must stay silent.
        stage.Host.Click(new Vector2(message.X + 4, message.Bottom - 4));
        Assert.Empty(heard);
        stage.Host.Click(onLink);
        Assert.Equal(["mailto:help@frost.example help@frost.example"], heard);
        // Following a link is not an answer, so the window stays open.
        Assert.True(window.Exists());
    }

    [Fact]
    public void ThePreloaderShowsLoadingAndItsCloseButtonOnlyAfterItsTime()
    {
        stage.Windows.CreateWindow("AdsPreloader", new ParamsSignal());
        stage.Host.Step();
        var preloader = (ModalAdsPreloader)stage.Windows.currentWindow!;
        Assert.Equal("Loading ad...", preloader.textField!.Text);

        // The checks at 4.9 and 5.1 seconds on the game clock enclose the moment when the close
        // button appears.
        stage.Host.StepUntil(() => Time.Elapsed >= 4.9f);
        Assert.False(preloader.closeBtn!.GameObject.ActiveSelf);
        stage.Host.StepUntil(() => Time.Elapsed >= 5.1f);
        Assert.True(preloader.closeBtn.GameObject.ActiveSelf);

        stage.Host.Click(CentreOf(preloader.closeBtn));
        Assert.False(preloader.Exists());
    }

    /// <summary>
    /// Tries points two pixels apart, row by row from the top left, and returns the first that lies
    /// on a link. It throws when there is none, so a link that was not drawn is not mistaken for a
    /// click without effect. The label must have been laid out already, which the step in Open
    /// takes care of.
    /// </summary>
    private static Vector2 PointOnLink(Label label)
    {
        var rect = label.GetComponent<RectTransform>()!.ScreenRect;
        for (float y = rect.Y; y < rect.Bottom; y += 2)
            for (float x = rect.X; x < rect.Right; x += 2)
                if (label.LinkAt(new Vector2(x, y)) != null) return new Vector2(x, y);
        throw new InvalidOperationException("the link is not drawn anywhere");
    }
}
