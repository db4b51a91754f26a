using System.Collections;
using Frostclimb.Engine;

/// <summary>Cross-fades the background to the picture of each new level: the old picture fades out over the new one.</summary>
public class BackgroundSwap : Component
{
    public SpriteRenderer? image1;
    public SpriteRenderer? image2;
    public float timeToSwap = 1f;
    public LevelData? levelData;

    protected override void Start()
    {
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

    public IEnumerator ChangeBackground(Sprite? newBackground)
    {
        if (image1 == null || image2 == null) yield break;
        image2.Sprite = image1.Sprite;
        image2.Color = Color.White;
        image1.Sprite = newBackground;
        float endTime = Time.Elapsed + timeToSwap;
        float t = 1f;
        while (t >= 0f)
        {
            t = (endTime - Time.Elapsed) / timeToSwap;
            image2.Color = Color.White.WithAlpha(Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        image2.Color = Color.White.WithAlpha(0f);
    }
}
