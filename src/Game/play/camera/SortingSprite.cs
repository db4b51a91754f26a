using Frostclimb.Engine;

/// <summary>
/// Orders its sprite by its place on the screen: further left and lower draws behind, or in
/// front with <see cref="flip"/>. Heights count up from the bottom edge of the screen.
/// </summary>
public class SortingSprite : Component
{
    public bool flip;
    public SpriteRenderer? spr;
    public Camera? cam;

    protected override void Awake()
    {
        spr = GetComponent<SpriteRenderer>();
        cam = Camera.Main;
    }

    protected override void LateUpdate()
    {
        if (!spr.Exists()) return;
        if (!cam.Exists()) cam = Camera.Main;
        if (cam == null) return;
        var screen = cam.WorldToScreenPoint(spr!.Transform.Position);
        int order = (int)screen.X + (int)(Screen.Height - screen.Y);
        spr.SortingOrder = flip ? Screen.Height - order : order;
    }
}
