/*
 * Drives a slider through a headless stage and checks its value, its fill, its handle and its
 * change event against each other. The constructor builds a track with a fill and a handle under
 * it, then steps one frame, so each test starts from a live, focused slider. Tests send keys or
 * pointer events through the host and step it before reading results.
 */
using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI.Focus;

public class SliderTests : IDisposable
{
    private readonly UIStage stage = new();
    private readonly Slider slider;
    private readonly Image fill;
    private readonly RectTransform handle;
    private readonly List<float> changes = new();

    public SliderTests()
    {
        var track = stage.Rect("Track", 100, 500, 800, 60);
        track.GameObject.AddComponent(new Image { RaycastTarget = true });
        fill = stage.Rect("Fill", 0, 0, 800, 60, track.Transform).GameObject.AddComponent(new Image { FillMethod = FillMethod.Horizontal });
        handle = stage.Rect("Handle", 0, 0, 20, 60, track.Transform);
        slider = track.GameObject.AddComponent(new Slider { Fill = fill, Handle = handle });
        // Announced values collect here in order, so tests can check both what was announced and
        // that nothing was.
        slider.OnValueChanged.AddListener(changes.Add);
        track.GameObject.AddComponent(new FocusScope());
        stage.Host.Step();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Steps land on whole tenths: 0.55 goes to 0.6 or 0.5, not 0.65 or 0.45. No test code selects
    /// the slider, so the keys depend on the focus it already holds.
    /// </summary>
    [Theory]
    // start value, presses (+ right, - left), value after them
    [InlineData(1f, "---", 0.7f)]
    [InlineData(0.55f, "+", 0.6f)]
    [InlineData(0.55f, "-", 0.5f)]
    [InlineData(0.95f, "++", 1f)]
    [InlineData(0.1f, "---", 0f)]
    public void LeftAndRightStepByTenthsAndStopAtTheEnds(float start, string presses, float expected)
    {
        slider.SetValueWithoutNotify(start);
        foreach (char p in presses) stage.Host.TapKey(p == '+' ? Key.Right : Key.Left, settle: 1);
        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, fill.FillAmount, 4);
        Assert.Equal(expected, handle.AnchorMin.X, 4);
        Assert.Same(slider, FocusNavigator.Current);
    }

    /// <summary>
    /// The track spans x 100 to 900, so a press at 300 gives (300 - 100) / 800 = 0.25 and 700 gives
    /// 0.75. The move to 2000 is past the end and stops at 1.
    /// </summary>
    [Fact]
    public void APressOnTheTrackSetsTheValueThereAndADragFollows()
    {
        stage.Host.PointerDown(new Vector2(300, 530));
        stage.Host.Step();
        Assert.Equal(0.25f, slider.Value, 3);
        stage.Host.PointerMove(new Vector2(700, 530));
        stage.Host.Step();
        stage.Host.PointerMove(new Vector2(2000, 530));
        stage.Host.Step();
        stage.Host.PointerUp();
        stage.Host.Step();
        Assert.Equal(1f, slider.Value, 3);
        Assert.Equal(0.75f, changes[1], 3);
    }

    [Fact]
    public void AValueSetFromElsewhereIsShownButNotAnnouncedAndAnUnchangedOneIsNotAnnounced()
    {
        slider.SetValueWithoutNotify(0.3f);
        slider.Value = 0.3f;
        Assert.Empty(changes);
        Assert.Equal(0.3f, fill.FillAmount, 4);
        // A slider that is not interactable ignores the arrow key and keeps 0.3.
        slider.Interactable = false;
        stage.Host.TapKey(Key.Right, settle: 1);
        Assert.Equal(0.3f, slider.Value, 4);
    }
}
