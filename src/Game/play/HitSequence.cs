using Frostclimb.Engine;

/// <summary>
/// <see cref="PlayerController.Hit"/>, reused from landing to landing: the landing at once, then
/// after a second of game time the time scale climbs back to 1 by one frame's time a frame.
/// Landings overlap, so each has its own.
/// </summary>
public sealed class HitSequence(PlayerController player) : ReusableSequence
{
    // The wait holds no state, so one serves every landing.
    private static readonly WaitForSeconds RecoveryDelay = new(RecoverySeconds);

    /// <summary>Game seconds a landing waits before the game's speed comes back.</summary>
    public const float RecoverySeconds = 1f;

    private bool landed;

    public HitSequence Restart()
    {
        Rewind();
        landed = false;
        return this;
    }

    protected override bool Step()
    {
        if (!landed)
        {
            landed = true;
            player.Landing();
            Current = RecoveryDelay;
            return true;
        }
        Current = null;
        if (Time.TimeScale < 1f)
        {
            Time.TimeScale += Time.DeltaTime;
            return true;
        }
        Time.TimeScale = 1f;
        return false;
    }
}
