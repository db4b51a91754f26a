using System.Collections;
using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>
/// Explains the laser line once per installation: the first time a crystal raises it, the game
/// slows down for a few real seconds, the crystal is highlighted and an arrow points at the line.
/// A rise without a crystal behind it (a trap) waits for a later one, since the lesson is about
/// the crystals.
/// </summary>
public class TutorialShowLump : Component
{
    public const string Caption = "Break icicles!\nThey increase the iceberg.";
    private static readonly Vector3 CellLift = new(0, 0.15f, 0);
    private const float ArrowDrop = 0.4f;

    public GameObject tutorialObject = null!;
    public Transform lumpT = null!;
    public Transform cellT = null!;
    public Transform arrowT = null!;
    public Animator? circleAnimator;
    public GameObject mask = null!;
    public Label title = null!;
    public float timeShow = 3f;
    public float slowdown = 0.2f;
    public DeathLine? deathLine;
    public HealthData? healthData;

    private bool isShown;
    private bool isShowing;

    protected override void Awake()
    {
        tutorialObject.SetActive(false);
        deathLine = Toolbox.GetManager<DeathLine>();
        healthData = Toolbox.Instance?.GetBind<HealthData>();
        isShown = SaveSystem.Get<bool>(SaveKeys.TutorialShowLump);
        if (healthData != null) healthData.DeathLinePosition.OnChange += OnLinePosition;
        title.Text = LOC._(Caption);
    }

    protected override void OnDestroy()
    {
        if (healthData != null) healthData.DeathLinePosition.OnChange -= OnLinePosition;
        // A scene left during the lesson must not leave the next one slowed down.
        if (isShowing) Time.TimeScale = 1f;
    }

    private void OnLinePosition(int value)
    {
        if (value <= 0 || isShown || healthData!.lastDamageType != DeathReason.LASER) return;
        var crystal = healthData.damageSender;
        if (crystal == null || !crystal.GameObject.Exists()) return;
        RunCoroutine(ShowTutorial(crystal));
        isShown = true;
        SaveSystem.Set(SaveKeys.TutorialShowLump, true);
    }

    public IEnumerator ShowTutorial(Transform cellPosition)
    {
        isShowing = true;
        tutorialObject.SetActive(true);
        Time.TimeScale = slowdown;

        // Read now: the crystal is removed at the end of this frame.
        var field = cellPosition.Parent?.Parent;
        var at = cellPosition.Position;
        cellT.Position = at + CellLift;
        cellT.SetParent(field, worldPositionStays: true);
        mask.Transform.Position = at;
        mask.Transform.SetParent(field, worldPositionStays: true);
        circleAnimator?.SetTrigger("PLAY");

        float endTime = Time.RealtimeSinceStartup + timeShow;
        while (Time.RealtimeSinceStartup < endTime)
        {
            float lineHeight = deathLine != null ? deathLine.Transform.Position.Y : 0f;
            lumpT.Position = new Vector3(0, lineHeight, 0);
            arrowT.Position = new Vector3(0, lineHeight - ArrowDrop, 0);
            // A landing puts the time scale back to 1; the lesson keeps it slow.
            Time.TimeScale = slowdown;
            yield return null;
        }

        cellT.SetParent(tutorialObject.Transform, worldPositionStays: true);
        mask.Transform.SetParent(tutorialObject.Transform, worldPositionStays: true);
        Time.TimeScale = 1f;
        tutorialObject.SetActive(false);
        isShowing = false;
    }
}
