using Frostclimb.Engine;

/// <summary>
/// The timing of a person's thumb: a move comes about a quarter of a second after the piece has
/// come to rest on its new place (the moment the field around it changes), and never more than
/// four moves a second. Real time, so the combo's slow motion does not make the thumb faster.
/// </summary>
public sealed class HumanPace(Random random)
{
    private const float ReactionSeconds = 0.25f;
    private const float ReactionSpread = 0.05f;
    private const float MinSecondsBetweenMoves = 0.25f;

    private float restingSince = float.NaN;
    private float reaction;
    private float lastMove = float.NegativeInfinity;

    /// <summary>Whether a move may be sent now, the piece standing still (<paramref name="resting"/>) or not.</summary>
    public bool Ready(bool resting)
    {
        float now = Time.RealtimeSinceStartup;
        if (!resting)
        {
            restingSince = float.NaN;
            return false;
        }
        if (float.IsNaN(restingSince))
        {
            restingSince = now;
            reaction = ReactionSeconds + ((float)random.NextDouble() * 2f - 1f) * ReactionSpread;
        }
        return now - restingSince >= reaction && now - lastMove >= MinSecondsBetweenMoves;
    }

    /// <summary>A move went out: the next one waits for the piece to land and the thumb to follow.</summary>
    public void Moved()
    {
        lastMove = Time.RealtimeSinceStartup;
        restingSince = float.NaN;
    }
}
