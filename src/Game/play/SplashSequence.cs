using Frostclimb.Engine;

/// <summary>
/// <see cref="PlayerController.SplashRoutine"/>, reused from burst to burst: the combo flash
/// stays up for a moment of game time, then goes.
/// </summary>
public sealed class SplashSequence(PlayerController player) : ReusableSequence
{
    // The wait holds no state, so one serves every flash.
    private static readonly WaitForSeconds SplashTime = new(0.033f);

    private bool shown;

    public SplashSequence Restart()
    {
        Rewind();
        shown = false;
        return this;
    }

    protected override bool Step()
    {
        if (!shown)
        {
            shown = true;
            Current = SplashTime;
            return true;
        }
        player.splashScreen?.SetActive(false);
        return false;
    }
}
