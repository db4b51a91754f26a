using Frostclimb.Engine;

/// <summary>
/// The wait before an advertisement is requested, saying in the log when it starts and ends.
/// It is reused from request to request, its lines written from a buffer of its own, so asking
/// again during play allocates nothing.
/// </summary>
public sealed class DelayedAdRequest(string name, Action request) : ReusableSequence
{
    private readonly LogBuffer line = new();
    private WaitForSeconds wait = new(0f);
    private float start;
    private bool waited;

    public DelayedAdRequest Restart(float seconds)
    {
        Rewind();
        if (wait.Seconds != seconds) wait = new WaitForSeconds(seconds);
        waited = false;
        return this;
    }

    protected override bool Step()
    {
        if (!waited)
        {
            waited = true;
            start = Time.Elapsed;
            Describe("[AdController] Start wait ", start).Log();
            Current = wait;
            return true;
        }
        float now = Time.Elapsed;
        Describe("[AdController] End wait ", now).Add(" Diff: ").Add(now - start).Log();
        request();
        return false;
    }

    private LogBuffer Describe(string what, float time) =>
        line.Start(what).Add(name).Add(" ").Add(wait.Seconds).Add(" sec CurrentTime: ").Add(time);
}
