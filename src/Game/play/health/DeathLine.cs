using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// The laser line below the playfield: it follows the line position of the run, rising slowly
/// and sinking fast, never above <see cref="maxPosition"/>.
/// </summary>
public class DeathLine : AbstractManager
{
    private const float RiseSeconds = 0.6f;
    private const float SinkSeconds = 0.1f;

    /// <summary>
    /// Crystals that can reach the line while the first of them still raises it (or still
    /// scatters): at the fastest speed about three rows of seven in under a second.
    /// </summary>
    public const int MostCrystalsReachingAtOnce = 3 * 7;

    public HealthData? healthData;
    public float startPosition;
    public float maxPosition;
    public float stepHeight;
    public float currenHeight;
    public int oldValue;
    public SoundManager? sound;
    /// <summary>The moves of a line kept from run to run; a line without them makes its own.</summary>
    public SequencePool<SlideSequence>? slides;

    protected override void OnInit()
    {
    }

    protected override void Start()
    {
        sound = Toolbox.GetManager<SoundManager>();
        slides ??= new(() => new SlideSequence(Transform));
        slides.Warm(MostCrystalsReachingAtOnce);
        healthData = Toolbox.Instance?.GetBind<HealthData>();
        if (healthData == null)
        {
            Debug.Log("[DeathLine] No HealthData in the scene; the line stays where it is");
            return;
        }
        healthData.DeathLinePosition.OnChange += OnPositionChange;
    }

    protected override void OnDestroy()
    {
        if (healthData != null) healthData.DeathLinePosition.OnChange -= OnPositionChange;
    }

    // Moves are never cancelled: a later, shorter move can finish first and the longer one then wins.
    private void OnPositionChange(int value)
    {
        float height = Math.Min(maxPosition, startPosition + stepHeight * value);
        float duration = value < oldValue ? SinkSeconds : RiseSeconds;
        RunCoroutine(slides!.Free().Restart(new Vector3(0, height, 0), duration));
        currenHeight = height;
        oldValue = value;
        sound?.Play("ShowLampMove");
    }
}
