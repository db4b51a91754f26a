using Frostclimb.Engine.UI;

/// <summary>
/// The carousel's keys: Left and Right (and the gamepad's pad) turn it while the menu is in
/// front, as the mouse wheel does; a focus on a cell follows to the middle skin's button once
/// the carousel comes to rest, so Enter then buys or selects the skin in view.
/// </summary>
public class CarouselKeys : Component
{
    public LoopScrollBar bar = null!;
    public ScrollPositionController positions = null!;
    public FocusScope menu = null!;

    private readonly List<ScrollbarViewCell> cells = new();
    private bool focusFollows;

    /// <summary>Turns by one skin: -1 to the left, +1 to the right.</summary>
    public void Turn(int side)
    {
        if (side < 0) bar.PrevElement();
        else bar.NextElement();
        var focused = FocusNavigator.Current;
        focusFollows |= focused != null && IsInside(focused.Transform);
    }

    protected override void Update()
    {
        float wheel = Input.MouseWheel;
        if (wheel != 0 && menu.IsFrontmost) Turn(wheel > 0 ? -1 : +1);
    }

    protected override void LateUpdate()
    {
        if (!focusFollows || positions.Velocity != 0 || positions.IsScrolling) return;
        focusFollows = false;
        var middle = MiddleCell();
        if (middle == null) return;
        if (!FocusNavigator.Focus(middle.button) && middle.pictureButton != null) FocusNavigator.Focus(middle.pictureButton);
    }

    private bool IsInside(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at == bar.Transform) return true;
        return false;
    }

    private ScrollbarViewCell? MiddleCell()
    {
        bar.GameObject.GetComponentsInChildren(cells);
        float centre = bar.GetComponent<RectTransform>()!.ScreenRect.Center.X;
        ScrollbarViewCell? best = null;
        float bestDistance = float.MaxValue;
        foreach (var cell in cells)
        {
            var rect = cell.GetComponent<RectTransform>();
            if (rect == null) continue;
            float distance = MathF.Abs(rect.ScreenRect.Center.X - centre);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = cell;
        }
        return best;
    }
}
