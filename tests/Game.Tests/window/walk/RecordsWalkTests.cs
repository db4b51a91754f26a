/// <summary>Step 6 of the walk: after a first run, the menu offers the best run to watch and the records window lists it.</summary>
public class RecordsWalkTests
{
    [WindowFact]
    public void AfterARunTheMenuOffersItToWatchAndTheRecordsWindowListsIt()
    {
        var step = new WalkStep("6-records");
        step.EditProfile(WalkMoves.LessonSeen);
        var first = step.Script();
        first.Click(120, WalkLayout.ConsentAccept);
        first.Shot(150, "1-menu-before-any-run");
        first.Click(160, WalkLayout.Play);
        first.Bot(220, "greedy");
        first.Shot(500, "2-first-run");
        // The session ends in the middle of the run, which is kept as it stands.
        step.Launch(first, "en", 510);

        var second = step.Script();
        second.Shot(110, "3-menu-with-a-run");
        second.Click(120, WalkLayout.Records);
        second.Shot(170, "4-records");
        second.Key(180, "Escape");
        second.Shot(220, "5-menu-again");
        step.Launch(second, "en", 230);

        var menu = second.Picture("3-menu-with-a-run");
        var records = second.Picture("4-records");
        Assert.True(records.ChangedShare(menu, WalkLayout.RecordsPanel) > 0.5, "the records window did not open");
        Assert.True(second.Picture("5-menu-again").ChangedShare(menu, WalkLayout.RecordsPanel) < 0.05, "Escape did not close the records window");
        // Greyed while there is nothing to watch, bright once a run is kept.
        double before = first.Picture("1-menu-before-any-run").Brightness(WalkLayout.WatchBestRun);
        double after = menu.Brightness(WalkLayout.WatchBestRun);
        Assert.True(after > before + 15, $"Watch best run did not light up: brightness {after:F0} against {before:F0}");
        Assert.Contains("[Window] Records", step.Log);
        Assert.Single(Directory.GetFiles(Path.Combine(step.DataDir, ReplayStore.FolderName)));
    }
}
