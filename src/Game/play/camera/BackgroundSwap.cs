using System.Collections;
using Frostclimb.Engine;

/// <summary>Cross-fades the background to the picture of each new level: the old picture fades out over the new one.</summary>
public class BackgroundSwap : Component
{
    public SpriteRenderer? image1;
    public SpriteRenderer? image2;
    public float timeToSwap = 1f;
    public LevelData? levelData;
    // A swap can start while the last one still fades, so each gets its own.
    private readonly SequencePool<BackgroundFadeSequence> fades;

    public BackgroundSwap() => fades = new(() => new BackgroundFadeSequence(this));

    protected override void Start()
    {
        // The first level's end comes in play: its fade, and one overlapping it, are made now.
        fades.Warm(2);
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        if (levelData != null) levelData.CurrentLevel.OnChange += SwapBackground;
    }

    protected override void OnDestroy()
    {
        if (levelData != null) levelData.CurrentLevel.OnChange -= SwapBackground;
    }

    public void SwapBackground(LevelSettings? level)
    {
        if (level != null) RunCoroutine(ChangeBackground(level.BackgroundImage));
    }

    /// <summary>The new picture in front at once; the old one fades out over it in <see cref="timeToSwap"/> seconds.</summary>
    public IEnumerator ChangeBackground(Sprite? newBackground) => fades.Free().Restart(newBackground);
}
