using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Keeps its rectangle filling the screen above the room the view keeps for the banner, so what it holds is never under the strip.</summary>
public class AboveBanner : Component
{
    private RectTransform? rect;
    private PlayView? view;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        view = Toolbox.GetManager<PlayView>();
    }

    protected override void LateUpdate()
    {
        if (rect == null || view == null) return;
        rect.Stretch(bottom: view.Framing.BannerInset);
    }
}
