/*
 * Puts a test profile in a known state, opens the window through its preview scene in a hosted
 * game, and compares the label texts with the kept runs. Each test creates the profile first,
 * keeps its runs if it has any, and only then calls Open, so the window finds them when it
 * appears.
 */
using Frostclimb.Engine.UI;

/// <summary>The records window lists the best kept runs, best first, one line each; with none it says so.</summary>
public class RecordsWindowTests
{
    private static RecordsWindow Open(TestProfile profile)
    {
        var host = profile.StartHost();
        GameContent.Register();
        host.Start(UiPreviewScenes.Prefix + "Records", GameContent.StartupHooks.ToArray());
        Assert.True(host.StepUntil(() => GameObject.FindFirstObjectByType<RecordsWindow>() != null, 30), "the records window did not open");
        return GameObject.FindFirstObjectByType<RecordsWindow>()!;
    }

    private static string[] Line(Label[] row) => row.Select(l => l.Text).ToArray();

    [Fact]
    public void TheTenBestRunsAreListedBestFirst()
    {
        using var profile = new TestProfile();
        // Twelve runs for ten rows: the scores go from 0 to 110, so 0 and 10 fall off and the last
        // row shows 20.
        for (int i = 0; i < 12; i++)
            ReplayStore.Keep(new RunReplay
            {
                Date = new DateTimeOffset(2026, 12, 24, 10, i, 0, TimeSpan.Zero),
                FrameTimes = { (1.0 / 60.0, 100) },
                Outcome = new RunOutcome(100, 10 * i, i % 3, i % 2 == 0 ? DeathReason.LASER : null, 65.9f + i),
            });

        var window = Open(profile);

        Assert.Equal(ReplayStore.KeptBest, window.rows.Length);
        // Run 11 has level 11 % 3 = 2 and shows 3, so the window counts levels from one. Its 76.9
        // s shows as 1:16, cut to whole seconds and not rounded, and a null death reads Stopped.
        Assert.Equal(["110", "3", new DateTimeOffset(2026, 12, 24, 10, 11, 0, TimeSpan.Zero).LocalDateTime.ToString("yyyy-MM-dd HH:mm"), "1:16", "Stopped"], Line(window.rows[0]));
        Assert.Equal(["100", "2", new DateTimeOffset(2026, 12, 24, 10, 10, 0, TimeSpan.Zero).LocalDateTime.ToString("yyyy-MM-dd HH:mm"), "1:15", "Laser"], Line(window.rows[1]));
        Assert.Equal("20", window.rows[9][0].Text);
        Assert.False(window.emptyText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutKeptRunsTheWindowSaysSo()
    {
        using var profile = new TestProfile();

        var window = Open(profile);

        Assert.True(window.emptyText!.GameObject.ActiveSelf);
        Assert.All(window.rows, row => Assert.All(row, cell => Assert.False(cell.GameObject.ActiveSelf)));
    }
}
