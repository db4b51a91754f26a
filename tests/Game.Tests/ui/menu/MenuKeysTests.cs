/*
 * Plays through the main menu without a pointer, using keys, gamepad and wheel.
 * FocusNavigator.Current tells which control has the keys, and the carousel's index tells which
 * skin is in the middle. The consent must hold the focus until it is accepted; then Play has it,
 * and from there the carousel turns and the skin buttons are reached. Each input gets a number of
 * frames to settle, longer where the carousel may move, since index and focus are read straight
 * afterwards.
 */
using Frostclimb.Engine.UI;

/// <summary>The main menu with keys and gamepad alone: the consent first, Play, the carousel, the skin button.</summary>
public class MenuKeysTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public MenuKeysTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Looked up at each use, so it needs a started menu and belongs to the scene now loaded.
    /// </summary>
    private static ScrollPositionController Carousel => MenuStage.Find<LoopScrollBar>().positionController!;

    [Fact]
    public void TheConsentHasTheKeysFirstCannotBeLeftWithEscapeAndThenPlayHasThem()
    {
        DeviceInfo.Language = "en";
        MenuStage.Start(host);
        var consent = MenuWindowStage.Shown<ModalWindow>()!;
        Assert.Same(consent.yesBtn, FocusNavigator.Current);
        int before = Carousel.CurrentIndex;

        host.TapKey(Key.Escape, settle: 1);
        host.TapPad(PadButton.B, settle: 1);
        // Waits as long as a real turn is given elsewhere, so an unchanged index means the wheel
        // was ignored and not merely slow.
        host.TurnWheel(-1, settle: 40);
        Assert.False(consent.IsHidden);
        Assert.Equal(before, Carousel.CurrentIndex);

        host.TapKey(Key.Enter, settle: 1);
        Assert.True(PolicyVariable.Instance.Value);
        Assert.Same(MenuStage.Find<MainMenuUIController>().playBtn, FocusNavigator.Current);
    }

    [Theory]
    // how the carousel is turned (a key, a pad button or the wheel's notches), and by how many skins
    [InlineData(Key.Right, 1)]
    [InlineData(Key.Left, -1)]
    [InlineData(PadButton.Right, 1)]
    [InlineData(PadButton.Left, -1)]
    [InlineData(-1f, 1)]
    [InlineData(1f, -1)]
    public void LeftRightThePadAndTheWheelTurnTheCarousel(object how, int by)
    {
        // With these two settings no consent stands in front, so Play has the focus from the start
        // and the input goes to the carousel.
        SaveSystem.Set(SaveKeys.FirstSetup, true);
        DeviceInfo.Language = "de";
        MenuStage.Start(host);
        int count = Carousel.TotalCount;
        int before = Carousel.CurrentIndex;
        // The rows mix keys, pad buttons and floats, so the type picks the device. The wheel runs
        // against the sign: -1 notch moves one skin forward.
        switch (how)
        {
            case Key key: host.TapKey(key, settle: 40); break;
            case PadButton button: host.TapPad(button, settle: 40); break;
            case float notches: host.TurnWheel(notches, settle: 40); break;
            default: throw new ArgumentException($"no way to turn the carousel with {how}");
        }
        // The remainder keeps its sign in C#, so the count is added before the second one. With 5
        // skins, stepping back from 0 gives (-1 + 5) % 5 = 4.
        Assert.Equal(((before + by) % count + count) % count, Carousel.CurrentIndex);
        Assert.Same(MenuStage.Find<MainMenuUIController>().playBtn, FocusNavigator.Current);
    }

    [Fact]
    public void TheSkinButtonBuysAndSelectsAndTheFocusFollowsTheCarousel()
    {
        SaveSystem.Set(SaveKeys.FirstSetup, true);
        // Exactly the price of Penguin, so the purse must be at 0 after the purchase.
        SoftCoinsVariable.Instance.Value = 100;
        CurrentSkinVariable.Instance.Value = "Ball";
        DeviceInfo.Language = "de";
        MenuStage.Start(host);

        // Ball, Snowball, then Penguin for 100 coins in the middle; up from Play is its button.
        host.TapKey(Key.Right, settle: 40);
        host.TapKey(Key.Right, settle: 40);
        host.TapKey(Key.Up, settle: 1);
        var button = Assert.IsType<Button>(FocusNavigator.Current);
        // The focus is only known to be some button, so the skin of the cell around it proves it
        // is the right one.
        Assert.Equal("Penguin", button.GameObject.GetComponentInParent<ScrollbarViewCell>()!.skin!.Id);
        host.TapKey(Key.Enter, settle: 10);
        Assert.Equal(0, SoftCoinsVariable.Instance.Value);
        // One press both buys the skin and puts it on.
        Assert.Equal("Penguin", CurrentSkinVariable.Instance.Value);

        // Back to Snowball: the focus moves on to its button, which puts it on.
        host.TapKey(Key.Left, settle: 40);
        // No Up is pressed this time: the focus was on a skin button, so it has to move to the new
        // middle cell by itself.
        var next = Assert.IsType<Button>(FocusNavigator.Current);
        Assert.Equal("Snowball", next.GameObject.GetComponentInParent<ScrollbarViewCell>()!.skin!.Id);
        host.TapKey(Key.Enter, settle: 10);
        Assert.Equal("Snowball", CurrentSkinVariable.Instance.Value);
        Assert.Empty(profile.Errors);
    }
}
