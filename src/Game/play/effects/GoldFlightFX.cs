using Frostclimb.Engine;

/// <summary>A picked-up gold coin flying to the gold counter, where it vanishes; without a counter it vanishes at once.</summary>
public class GoldFlightFX : Component
{
    public float timeToPosition = 0.6f;

    // The flight object is reused from coin to coin, and with it its slide.
    private readonly SequencePool<SlideSequence> flights;

    public GoldFlightFX() => flights = new(() => new SlideSequence(Transform, () => ScenePool.Release(GameObject)));

    // Made with the coin's line, so the pick-up itself builds nothing.
    protected override void Awake() => flights.Free();

    public void FlyToCounter()
    {
        var counter = GameObject.FindFirstObjectByType<IGoldDisplay>();
        if (counter == null)
        {
            ScenePool.Release(GameObject);
            return;
        }
        RunCoroutine(flights.Free().Restart(counter.WorldPosition, timeToPosition));
    }
}
