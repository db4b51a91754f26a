/// <summary>Why an interstitial was asked for; the number is what analytics reports.</summary>
public enum ShowAdVideoReason
{
    /// <summary>The player leaves a run for the main menu.</summary>
    BEFORE_RUN = 1,

    /// <summary>The player restarts after a run.</summary>
    AFTER_RUN = 2,

    /// <summary>The player has been idle.</summary>
    IDLE = 3,
}
