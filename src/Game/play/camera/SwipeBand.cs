using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// Keeps the lower edge of the band where swipes may start a fixed height above the bottom of
/// play (the banner's top when one is due), as the view frames it, so the strip along the edge
/// and the on-screen arrows stay out of it whatever the screen.
/// </summary>
public class SwipeBand : Component
{
    public SwypeControl? swipe;
    /// <summary>Height of the strip kept out of the band, in 1080 x 1920 layout units.</summary>
    public float margin;

    private PlayView? view;

    protected override void Start() => view = Toolbox.GetManager<PlayView>();

    protected override void LateUpdate()
    {
        if (swipe == null || view == null) return;
        float pixelsPerUnit = view.Framing.PixelsPerUnit(Screen.Height);
        swipe.minY = PlayFraming.WorldBottom + view.Lift + margin * Canvas.ScaleFactor / pixelsPerUnit;
    }
}
