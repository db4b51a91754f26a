using Frostclimb.Engine.UI;

/// <summary>The splash's progress bar: fills over the time the splash stays.</summary>
public class PreloaderProgress : Component
{
    public Image fill = null!;
    public float duration = 1f;

    private float startTime;

    protected override void Start()
    {
        startTime = Time.Elapsed;
        fill.FillAmount = 0;
    }

    protected override void Update() => fill.FillAmount = duration <= 0 ? 1 : (Time.Elapsed - startTime) / duration;
}
