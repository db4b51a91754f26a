/// <summary>
/// What the run flow reports when a run ends, sent the way it will send it, until the piece, the
/// laser line and the game-over screen exist to end runs by themselves.
/// </summary>
internal static class RunFlowStandIn
{
    public static void StartRun(AnalyticManager analytic) => analytic.RunGame();

    public static void EndRun(AnalyticManager analytic, int run, int points)
    {
        var reason = run % 2 == 0 ? DeathReason.FALL : DeathReason.LASER;
        analytic.FirstGameOver(reason, 10 + run % 50, points, false, run % 6, DirectionType.UP, false, run % 7);
        analytic.GameOver(reason, 10 + run % 50, points, false, run % 6, DirectionType.UP, false, run % 7);
        analytic.SaveScore(points);
        analytic.GameOverAction(reason, 10 + run % 50, points, false, false, run % 6);
    }
}
