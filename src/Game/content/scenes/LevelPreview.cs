using System.Collections;
using Frostclimb.Engine;

/// <summary>
/// Moves the run of a real game scene to a later level (the last one counts from the end) and
/// repetition as soon as the run flow has set the first, so each level's look can be played and
/// seen without climbing there: frostclimb --scene "Preview/Endless2".
/// </summary>
public sealed class LevelPreview : Component
{
    /// <summary>Place in the level list; below 0 counts from its end (−1 is the endless level).</summary>
    public int level;
    /// <summary>Repetitions of the endless level already climbed.</summary>
    public int cycles;

    public static void Register()
    {
        Add("Level3", 2, 0);
        Add("Endless", -1, 0);
        Add("Endless2", -1, 1);
    }

    private static void Add(string name, int level, int cycles) =>
        SceneManager.Register(UiPreviewScenes.Prefix + name, scene =>
        {
            GameScene.Build(scene);
            new GameObject("LevelPreview").AddComponent(new LevelPreview { level = level, cycles = cycles });
        });

    protected override void Start() => StartCoroutine(Move());

    private IEnumerator Move()
    {
        // The run flow sets the first level when it starts; this comes after.
        yield return null;
        var box = Toolbox.Instance;
        var levels = box?.GetSriptableObject<LevelAssets>()?.levels;
        var run = box?.GetBind<LevelData>();
        if (levels == null || levels.Count == 0 || run == null) yield break;
        run.countRepeatedCycles = cycles;
        run.CurrentLevel.Value = levels[Math.Clamp(level < 0 ? levels.Count + level : level, 0, levels.Count - 1)];
    }
}
