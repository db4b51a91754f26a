/*
 * Checks that a scroll view places, reuses and hides its cells correctly as its position moves,
 * with and without looping and across scene loads. Most tests build a view through MakeView, drive
 * it with UpdatePosition, then compare the cells found under it, or the journal the cells write
 * into the shared context, with the items that should be in view. With an interval of 0.25 and the
 * position at the middle, 0.5, a view spans two items either way.
 */
using System.Numerics;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

public class ScrollViewTests
{
    private static (TestView view, TestContext context) MakeView(UIStage stage, int items, bool loop = true)
    {
        var context = new TestContext();
        var view = stage.Rect("View", 0, 0, 1000, 300).GameObject.AddComponent(new TestView
        {
            CellTemplate = TestView.Cell,
            CellInterval = 0.25f,
            Loop = loop,
        });
        // The context comes before the contents, because cells write to its journal as soon as
        // they are given an item.
        view.Context = context;
        view.UpdateContents(Enumerable.Range(0, items).ToArray());
        return (view, context);
    }

    [Fact]
    public void TwelveItemsScrollThroughFiveCellsShowingTheItemsAroundThePosition()
    {
        using var stage = new UIStage();
        var (view, _) = MakeView(stage, 12);
        var cells = new List<TestCell>();

        // Positions run from -3 to 30, so looping is checked below zero and over more than two
        // rounds of the 12 items.
        for (int step = -60; step <= 600; step++)
        {
            float p = step * 0.05f;
            view.UpdatePosition(p);
            cells.Clear();
            // Hidden cells count too: the pool must stay at five, as 1 / 0.25 + 1 cells cover the
            // view from edge to edge.
            view.GameObject.GetComponentsInChildren(cells, includeInactive: true);
            Assert.Equal(5, cells.Count);

            var shown = cells.Where(c => c.IsVisible).Select(c => c.Index).ToHashSet();
            // Items within two steps of the position are in view (those exactly two away may go either way).
            var near = Enumerable.Range((int)MathF.Floor(p) - 3, 8);
            var inside = near.Where(i => MathF.Abs(i - p) < 1.999f).Select(Wrap).ToHashSet();
            var edge = near.Where(i => MathF.Abs(i - p) <= 2.001f).Select(Wrap).ToHashSet();
            Assert.True(inside.IsSubsetOf(shown) && shown.IsSubsetOf(edge), $"at {p}: {string.Join(",", shown)}");
            foreach (var cell in cells.Where(c => c.IsVisible))
            {
                // Inverts the placement 0.5 + (item - p) * 0.25. At p = 3 a cell at 0.75 gives 4,
                // so it must hold item 4.
                float offset = (cell.LastPosition - 0.5f) / 0.25f + p;
                Assert.Equal(cell.Index, Wrap((int)MathF.Round(offset)));
            }
        }
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, hence the added 12: -1 gives -1, then
    /// 11, and 11 stays 11.
    /// </summary>
    private static int Wrap(int index) => ((index % 12) + 12) % 12;

    [Fact]
    public void CellsAreGivenAnItemOnlyWhenItEntersTheViewAndHiddenWhenItLeaves()
    {
        using var stage = new UIStage();
        var (view, context) = MakeView(stage, 12);
        // Drops the entries of the first fill, so that only those caused by scrolling remain.
        context.Journal.Clear();

        for (int step = 1; step <= 20; step++) view.UpdatePosition(step * 0.05f);

        // Moving from 0 to 1 turns items 10, 11, 0, 1, 2 into 11, 0, 1, 2, 3; the three that stay
        // must not be given their item again.
        Assert.Equal(["hide 10", "show 3"], context.Journal);
    }

    [Fact]
    public void WithoutLoopingNothingIsShownPastTheEnds()
    {
        using var stage = new UIStage();
        var (view, _) = MakeView(stage, 12, loop: false);
        var cells = new List<TestCell>();
        // Inactive cells are left out here, so the list holds only what is shown.
        view.GameObject.GetComponentsInChildren(cells);
        Assert.Equal([0, 1, 2], cells.Select(c => c.Index).Order());

        view.UpdatePosition(11);
        cells.Clear();
        view.GameObject.GetComponentsInChildren(cells);
        Assert.Equal([9, 10, 11], cells.Select(c => c.Index).Order());
    }

    [Fact]
    public void CellsThatOutliveScenesServeTheNextScenesViewAsNewOnesWould()
    {
        using var host = new HeadlessHost();
        TestView? view = null;
        SceneManager.Register("Menu", _ =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var rect = RectTransform.Create("View", canvas.Transform).Place(new Vector2(0, 1), Vector2.Zero, new Vector2(1000, 300));
            // Each load of the scene assigns the captured variable anew, so Show works on the
            // latest view.
            view = rect.GameObject.AddComponent(new TestView { CellTemplate = TestView.Cell, CellInterval = 0.25f, CellsOutliveScenes = true });
        });
        (List<string> journal, List<TestCell> cells) Show()
        {
            var context = new TestContext();
            view!.Context = context;
            view.UpdateContents(Enumerable.Range(0, 12).ToArray());
            view.UpdatePosition(3);
            var cells = new List<TestCell>();
            view.GameObject.GetComponentsInChildren(cells, includeInactive: true);
            return ([.. context.Journal], cells);
        }
        host.LoadScene("Menu");
        var (firstJournal, firstCells) = Show();

        SceneManager.LoadScene("Menu");
        host.Step();
        var (journal, cells) = Show();

        // Compared as sets, since the same cell objects may come back in another order.
        Assert.True(cells.Count > 0 && firstCells.ToHashSet().SetEquals(cells), "the cells were built again");
        Assert.All(cells, cell => Assert.Same(view, cell.GameObject.GetComponentInParent<TestView>()));
        // Hidden and shown as new cells are: from no item, with the new view's context.
        Assert.Equal(firstJournal, journal);
    }
}
