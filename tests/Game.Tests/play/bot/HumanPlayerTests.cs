using Frostclimb.Engine;

public class HumanPlayerTests
{
    [Theory]
    [InlineData(9)] // a jump lasts 0.15 s: the thumb waits for the landing and then reacts
    [InlineData(0)] // a piece that never moves: the thumb is held to four moves a second
    public void MovesComeAQuarterSecondAfterTheLandingAndAtMostFourASecond(int slideFrames)
    {
        using var profile = new TestProfile();
        var host = profile.StartHost();
        SceneManager.Register("Still", _ => { });
        host.Start("Still");
        var pace = new HumanPace(new Random(5));

        var moves = new List<float>();
        var reactions = new List<float>();
        float restingSince = Time.RealtimeSinceStartup;
        int sliding = 0;
        for (int frame = 0; frame < 1200; frame++)
        {
            host.Step();
            bool resting = sliding == 0;
            if (sliding > 0 && --sliding == 0) restingSince = Time.RealtimeSinceStartup;
            if (!pace.Ready(resting)) continue;
            moves.Add(Time.RealtimeSinceStartup);
            reactions.Add(Time.RealtimeSinceStartup - restingSince);
            pace.Moved();
            sliding = slideFrames;
            if (sliding == 0) restingSince = Time.RealtimeSinceStartup;
        }

        Assert.True(moves.Count > 20, $"only {moves.Count} moves in 20 s");
        Assert.All(reactions.Skip(1), r => Assert.InRange(r, 0.19f, 0.32f));
        Assert.All(moves.Zip(moves.Skip(1), (a, b) => b - a), gap => Assert.True(gap >= 0.249f, $"two moves {gap:0.###} s apart"));
    }

    [Fact]
    public void MisjudgesAboutOneMoveInTwentyAndThenTakesTheSecondBest()
    {
        using var scene = new RunScene();
        var start = scene.Player.myPosition;
        scene.PutPlain(start.X - 1, start.X + 1, start.Y, start.Y + 2);
        // A crystal straight up, a trap to the left and a hole to the right: up is clearly best,
        // the hole is never any judgement's choice.
        scene.Put(start.X, start.Y + 1, CellTemplates.Cristal);
        scene.Put(start.X - 1, start.Y, CellTemplates.Trap);
        scene.Put(start.X + 1, start.Y, CellTemplates.Empty);
        var human = new HumanStrategy(new Random(11));

        var choices = Enumerable.Range(0, 4000).Select(_ => human.Choose(scene.Generator, start, 20f)).ToList();

        int misjudged = choices.Count(c => c != DirectionType.UP);
        Assert.InRange(misjudged, 130, 270);
        Assert.DoesNotContain(DirectionType.RIGHT, choices);
    }

    [Fact]
    public void NeverMisjudgesIntoAHoleWhenOnlyOneStepLeadsOn()
    {
        using var scene = new RunScene();
        var start = scene.Player.myPosition;
        scene.PutPlain(start.X, start.X, start.Y, start.Y + 2);
        // Holes to both sides; below the start there is no line at all.
        scene.Put(start.X - 1, start.Y, CellTemplates.Empty);
        scene.Put(start.X + 1, start.Y, CellTemplates.Empty);
        var human = new HumanStrategy(new Random(11));

        var choices = Enumerable.Range(0, 2000).Select(_ => human.Choose(scene.Generator, start, 20f));

        Assert.All(choices, c => Assert.Equal(DirectionType.UP, c));
    }
}
