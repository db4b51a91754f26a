/*
 * Checks the window manager's books against what is on display: queueWindow for windows, which
 * open one after another, and stackScreen for screens, which cover each other. Tests call
 * CreateWindow or CreateScreen on the stage's manager, close things with Hide, and read the
 * probes' call list and the log for order and messages. The remaining tests cover lookup by name
 * and type, failures while opening, and the button component that opens either kind.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

public class WindowManagerTests : IDisposable
{
    private readonly WindowStage stage = new();

    public void Dispose() => stage.Dispose();

    private WindowManager Windows => stage.Windows;

    [Fact]
    public void RequestsWaitInOrderAndTheNextOpensInTheCallThatClosesTheOneBefore()
    {
        Windows.CreateWindow("A", WindowStage.Text("a"));
        Windows.CreateWindow("B", WindowStage.Text("b"));
        Windows.CreateWindow("C", WindowStage.Text("c"));
        Assert.Equal("[Window] A", stage.Shown);
        // The window on display keeps its place in the queue until it closes, so three requests
        // count 3 and closing A leaves 2.
        Assert.Equal(3, Windows.queueWindow.Count);

        var first = Windows.currentWindow!;
        first.Hide();
        Assert.Equal("[Window] B", stage.Shown);
        Assert.Equal(2, Windows.queueWindow.Count);
        // B is already open at this point; only the check that A's object is gone waits for a
        // frame.
        stage.Host.Step();
        Assert.False(first.Exists());

        // currentWindow is read anew for each call: the first Hide closes B and brings up C, the
        // second closes C and empties the queue.
        Windows.currentWindow!.Hide();
        Windows.currentWindow!.Hide();
        Assert.False(Windows.IsOpenModal);
        Assert.Empty(Windows.queueWindow);
        // Created, then shown, then given its parameters; its own start comes after, in the next frame.
        Assert.Equal(["[Window] A Awake", "[Window] A Show", "[Window] A SetParams a", "[Window] B Awake", "[Window] B Show", "[Window] B SetParams b"],
            stage.Calls.Take(6));
        // B opened inside A's Hide, and its Start ran in the step after that. A missing Start
        // would give index -1 and fail here as well.
        Assert.True(stage.Calls.IndexOf("[Window] B Start") > stage.Calls.IndexOf("[Window] B SetParams b"));
    }

    [Fact]
    public void ScreensStackAndSwitchTheCamerasAndObjectsOffWhileAnyIsOpen()
    {
        Windows.CreateScreen("S1", WindowStage.Text("1"));
        var first = Windows.currentScreen!;
        Assert.False(stage.Camera.Enabled);
        Assert.False(stage.Covered.ActiveSelf);

        Windows.CreateScreen("S2", WindowStage.Text("2"));
        // A covered screen is switched off but kept, which is why closing S2 brings back the same
        // object.
        Assert.False(first.GameObject.ActiveSelf);
        Windows.currentScreen!.Hide();
        Assert.Same(first, Windows.currentScreen);
        Assert.True(first.GameObject.ActiveSelf);
        // S1 is still open, so the camera and the covered object stay off until the last screen
        // closes.
        Assert.False(stage.Camera.Enabled);
        Assert.False(stage.Covered.ActiveSelf);

        first.Hide();
        Assert.False(Windows.IsOpenScreen);
        Assert.True(stage.Camera.Enabled);
        Assert.True(stage.Covered.ActiveSelf);
        // Screens get an Init between Awake and Show, which the windows' call order does not have.
        Assert.Equal(["[Screen] S1 Awake", "[Screen] S1 Init", "[Screen] S1 Show", "[Screen] S1 SetParams 1"], stage.Calls.Take(4));
    }

    [Fact]
    public void AWindowOpensAboveAnOpenScreenWithoutTouchingTheScreensBooks()
    {
        Windows.CreateScreen("S1", new ParamsSignal());
        var screen = Windows.currentScreen!;
        Windows.CreateWindow("A", new ParamsSignal());

        // Windows hang under modalRect, and opening or closing one leaves the screen stack and the
        // screen's active state alone.
        Assert.Same(Windows.modalRect!.Transform, Windows.currentWindow!.Transform.Parent);
        Assert.Same(screen, Windows.currentScreen);
        Windows.currentWindow.Hide();
        Assert.Same(screen, Windows.currentScreen);
        Assert.Single(Windows.stackScreen);
        Assert.True(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void CachedTemplatesAreFoundWhateverTheLetterCaseAndTheFullNameIsLogged()
    {
        // This template goes straight into the manager's cache and is not registered with Assets,
        // so finding it proves that the cache is searched without regard to case.
        Windows.prefabs.Add(new Template("[Window] Hidden", root => root.AddComponent(new ProbeWindow { calls = stage.Calls })));

        Windows.CreateWindow("hIDDEN", new ParamsSignal());

        Assert.Equal("[Window] Hidden", stage.Shown);
        // The log line keeps the caller's spelling, while the window's own name comes from the
        // template.
        Assert.Contains(stage.Lines, l => l.Message == "[Window] hIDDEN");
    }

    [Fact]
    public void AnUnknownNameFailsToTheCallerAndChangesNothing()
    {
        Windows.CreateWindow("A", new ParamsSignal());
        // Counted once A is open, so a difference later can come only from the two failed calls.
        int cached = Windows.prefabs.Count;

        Assert.Throws<WindowNotFoundException>(() => Windows.CreateWindow("Nowhere", new ParamsSignal()));
        Assert.Throws<WindowNotFoundException>(() => Windows.CreateScreen("Nowhere", new ParamsSignal()));

        Assert.Equal(cached, Windows.prefabs.Count);
        Assert.Single(Windows.queueWindow);
        Assert.Empty(Windows.stackScreen);
        // Closing A and opening B shows that the failed requests left nothing in the queue to
        // block the next one.
        Windows.currentWindow!.Hide();
        Windows.CreateWindow("B", new ParamsSignal());
        Assert.Equal("[Window] B", stage.Shown);
    }

    [Fact]
    public void GetWindowGivesOnlyTheWindowOnDisplayAndOnlyForItsExactType()
    {
        Windows.CreateScreen("GameOver", new ParamsSignal());
        Assert.NotNull(Windows.GetWindow<ScreenGameOver>());

        Windows.CreateWindow("YesNo", new ParamsSignal());
        Windows.CreateWindow("AdsPreloader", new ParamsSignal());

        // AdsPreloader still waits behind YesNo, the GameOver screen is open but is not a window,
        // and AbstractWindow is only a base type, so all three lookups give null.
        Assert.Null(Windows.GetWindow<ModalAdsPreloader>());
        Assert.Null(Windows.GetWindow<ScreenGameOver>());
        Assert.Null(Windows.GetWindow<AbstractWindow>());
        Assert.NotNull(Windows.GetWindow<ModalWindow>());
        Windows.currentWindow!.Hide();
        Assert.NotNull(Windows.GetWindow<ModalAdsPreloader>());
    }

    [Fact]
    public void AWindowThatFailsToSetItselfUpIsClosedAndTheQueueGoesOn()
    {
        Assets.RegisterTemplate("UI/[Window] Broken", new Template("[Window] Broken", root => root.AddComponent(new BrokenWindow())));

        // Unlike an unknown name, a failure inside SetParams does not reach the caller: it is
        // logged as an error, and the queue is free for A.
        Windows.CreateWindow("Broken", new ParamsSignal());
        Windows.CreateWindow("A", new ParamsSignal());
        Assert.Equal("[Window] A", stage.Shown);
        Assert.Contains(stage.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("[Window] Broken failed to open"));
    }

    [Theory]
    [InlineData(OpenType.Window, "[Window] A", null)]
    [InlineData(OpenType.Screen, null, "[Screen] S1")]
    [InlineData((OpenType)7, null, null)]
    public void OpenWindowScreenOpensWhatItsTypeSays(OpenType type, string? window, string? screen)
    {
        var rect = RectTransform.Create("Open", Windows.screenRect!.Transform.Parent);
        var button = rect.GameObject.AddComponent<Button>();
        // Any type but Screen is given the name "A", so the row with type 7 names a window that
        // exists and must still open nothing.
        rect.GameObject.AddComponent(new OpenWindowScreen { type = type, namePrefab = type == OpenType.Screen ? "S1" : "A", btn = button });
        // The component's Start gets a frame to run before the button is clicked.
        stage.Host.Step();

        button.Click();

        Assert.Equal(window, Windows.currentWindow?.Name);
        Assert.Equal(screen, Windows.currentScreen?.Name);
    }

    private sealed class BrokenWindow : AbstractWindow
    {
        public override void SetParams(ParamsSignal siganl) => throw new InvalidOperationException("no text");
    }
}
