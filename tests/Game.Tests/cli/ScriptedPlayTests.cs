/// <summary>
/// Drives ScriptedPlay with short parsed scripts and checks which keys end up held or pressed. Each
/// test opens its own HeadlessHost. Two tests call BeforeFrame by hand with chosen frame numbers
/// and a private InputState, while the third hooks it to the host's backend so that real steps feed
/// it. The bot cases load a registered, empty main menu first, because there the bot answers with
/// Enter.
/// </summary>
public class ScriptedPlayTests
{
    [Fact]
    public void HandingTheMovesBackLetsGoOfWhatTheBotHolds()
    {
        using var host = new HeadlessHost();
        SceneManager.Register(SceneNames.MainMenu, _ => { });
        host.LoadScene(SceneNames.MainMenu);
        var play = new ScriptedPlay(InputScript.Parse("1 bot greedy\n40 bot none"), null, 1);
        var input = new InputState();

        // In the menu the bot presses Enter on every other frame once it has looked for a while.
        for (int frame = 1; frame < 40 && !input.IsKeyHeld(Key.Enter); frame++) play.BeforeFrame(frame, input);
        Assert.True(input.IsKeyHeld(Key.Enter));
        // Reached with Enter held, since the assertion above stops the test otherwise; a release
        // can therefore be told from a key that was never pressed.
        play.BeforeFrame(40, input);
        play.BeforeFrame(41, input);

        Assert.False(input.IsKeyHeld(Key.Enter));
    }

    [Fact]
    public void AScreenshotWithoutAWindowIsALogLineAndTheRunGoesOn()
    {
        using var host = new HeadlessHost();
        // Both events share frame 3 with the screenshot first, so Left being held shows that the
        // failed event did not swallow the one after it.
        var play = new ScriptedPlay(InputScript.Parse("3 screenshot menu.png\n3 key Left"), null, null);
        var input = new InputState();

        play.BeforeFrame(3, input);

        Assert.Contains(Debug.ErrorLines, l => l.Contains("[InputScript] Frame 3") && l.Contains("menu.png"));
        Assert.True(input.IsKeyHeld(Key.Left));
    }

    [Theory]
    [InlineData("0 key Left", "Left")]
    [InlineData("0 key_down Up\n1 key Right", "Up Right")]
    [InlineData("0 bot greedy", "Enter")]
    public void EventsAtFrameZeroReachTheFirstFrames(string script, string keys)
    {
        using var host = new HeadlessHost();
        SceneManager.Register(SceneNames.MainMenu, _ => { });
        host.LoadScene(SceneNames.MainMenu);
        var play = new ScriptedPlay(InputScript.Parse(script), null, 1);
        host.Backend.BeforeFrame = frame => play.BeforeFrame(frame, host.Backend.Input);
        var pressed = new HashSet<Key>();

        for (int i = 0; i < 40; i++)
        {
            host.Step();
            // GetKeyDown covers the current step alone, so presses are gathered over all 40 steps.
            foreach (var key in Enum.GetValues<Key>().Where(Input.GetKeyDown)) pressed.Add(key);
        }

        // A set has no order, so both sides are sorted: "Up Right" matches whichever key came
        // first.
        Assert.Equal(keys.Split(' ').Select(Enum.Parse<Key>).Order(), pressed.Order());
    }
}
