using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The game curtain's halves and fade, kept from run to run: a new run finds them closed again.</summary>
public class CurtainHalves : Component, IEntersScenes
{
    public RectTransform left = null!;
    public RectTransform right = null!;
    public CanvasGroup group = null!;

    public void EnterScene()
    {
        left.AnchoredPosition = Vector2.Zero;
        right.AnchoredPosition = Vector2.Zero;
        group.Alpha = 1f;
    }
}
