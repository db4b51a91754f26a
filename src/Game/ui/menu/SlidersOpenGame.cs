using System.Collections;
using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The curtain of the game scene: its two halves slide apart in 0.5 s, fading out in the second half.</summary>
public class SlidersOpenGame : Component
{
    public const float Duration = 0.5f;
    public const float Travel = 500f;

    public RectTransform slideUp = null!;
    public RectTransform slideDown = null!;
    public CanvasGroup group = null!;

    protected override void Start() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        float endTime = Time.Elapsed + Duration;
        while (true)
        {
            float t = (endTime - Time.Elapsed) / Duration;
            if (t < 0.5f) group.Alpha = 2 * t;
            slideUp.AnchoredPosition = new Vector2(0, (1 - t) * Travel);
            slideDown.AnchoredPosition = new Vector2(0, -(1 - t) * Travel);
            if (t < 0) yield break;
            yield return null;
        }
    }
}
