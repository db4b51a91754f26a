using Frostclimb.Engine;

/// <summary>
/// <see cref="BackgroundSwap.ChangeBackground"/>, reused from level to level: the new picture
/// goes in front at once, the old one fades out over it in the swap's time, one step a frame.
/// With reduced motion the old picture is gone at once; the sequence still lasts the swap's time.
/// </summary>
public sealed class BackgroundFadeSequence(BackgroundSwap swap) : ReusableSequence
{
    private Sprite? newBackground;
    private float endTime;
    private float left;
    private bool begun;

    public BackgroundFadeSequence Restart(Sprite? picture)
    {
        Rewind();
        newBackground = picture;
        begun = false;
        return this;
    }

    protected override bool Step()
    {
        var front = swap.image1;
        var fading = swap.image2;
        if (front == null || fading == null) return false;
        if (!begun)
        {
            begun = true;
            fading.Sprite = front.Sprite;
            fading.Color = Color.White;
            front.Sprite = newBackground;
            newBackground = null;
            endTime = Time.Elapsed + swap.timeToSwap;
            left = 1f;
        }
        if (left >= 0f)
        {
            left = (endTime - Time.Elapsed) / swap.timeToSwap;
            fading.Color = Color.White.WithAlpha(PlayerSettings.ReducedMotion ? 0f : Math.Clamp(left, 0f, 1f));
            return true;
        }
        fading.Color = Color.White.WithAlpha(0f);
        return false;
    }
}
