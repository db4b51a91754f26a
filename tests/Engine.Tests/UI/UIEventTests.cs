/*
 * Checks how events treat listeners that change during a call, and that rebinding listeners costs
 * no memory. Both tests use real events with small delegates and judge them by the calls recorded,
 * the bytes allocated or the listener count.
 */
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void ChangesDuringACallTakeEffectFromTheNextCall()
    {
        var click = new UIEvent();
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        click.AddListener(() =>
        {
            calls.Add("first");
            click.RemoveListener(second);
            click.AddListener(late);
        });
        click.AddListener(second);

        click.Invoke();
        click.Invoke();

        // The first call still runs second, though it was just removed, and not late. The second
        // call runs late once: the copy added during that call has to wait.
        Assert.Equal(new[] { "first", "second", "first", "late" }, calls);
    }

    [Fact]
    public void BindingAndUnbindingAsAButtonShowsAndHidesAllocatesNothingOnceWarm()
    {
        var click = new UIEvent();
        var moved = new UIEvent<float>();
        // The delegates are made once, outside the measured loop, so creating them is not counted.
        Action onClick = () => { };
        Action<float> onMove = _ => { };
        click.AddListener(onClick);
        moved.AddListener(onMove);
        void ShowAndHide(int times)
        {
            for (int i = 0; i < times; i++)
            {
                click.RemoveAllListeners();
                click.AddListener(onClick);
                moved.RemoveListener(onMove);
                moved.AddListener(onMove);
                click.Invoke();
                moved.Invoke(i);
            }
        }
        // A warm-up, so that one-time allocations fall outside the measurement.
        ShowAndHide(2);

        Assert.Equal(0, Allocations.Least(() => ShowAndHide(100)));
        // One listener after all those rounds shows that rebinding replaces the old one and does
        // not pile up.
        Assert.Equal(1, click.ListenerCount);
    }
}
