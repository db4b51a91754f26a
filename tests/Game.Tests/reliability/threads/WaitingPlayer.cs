/// <summary>
/// Asks for advertisements and waits for them as the game does: the run flow waits for the
/// interstitial it was shown to close, the game-over screen for the result of a rewarded one.
/// </summary>
internal sealed class WaitingPlayer(AdController controller)
{
    // How often each caller that asked for a reward has heard its result.
    private readonly List<int> heard = new();

    public int InterstitialsShown { get; private set; }

    public int WaitingForClose { get; private set; }

    public int RewardsAsked => heard.Count;

    public void AskForInterstitial()
    {
        if (!controller.ShowAd(ShowAdVideoReason.AFTER_RUN)) return;
        InterstitialsShown++;
        WaitingForClose++;
        Action? closed = null;
        closed = () =>
        {
            controller.OnCloseIntertitital = (controller.OnCloseIntertitital - closed)!;
            WaitingForClose--;
        };
        controller.OnCloseIntertitital += closed;
    }

    public void AskForReward()
    {
        // A request the policy refuses keeps no caller.
        if (!controller.isCanShow) return;
        int caller = heard.Count;
        heard.Add(0);
        controller.ShowRewardAd(_ => heard[caller]++);
    }

    /// <summary>The callers that heard their result other than exactly once.</summary>
    public int[] RewardCallersNotHeardOnce() => heard.Select((times, caller) => (times, caller)).Where(c => c.times != 1).Select(c => c.caller).ToArray();
}
