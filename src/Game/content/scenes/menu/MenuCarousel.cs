/*
 * Assembles the carousel from a drag surface, a scroll controller, a container for the cells and
 * two arrows, all tied together by the LoopScrollBar that Build returns. Drags reach the
 * controller, while arrow clicks call the bar. The menu scene passes the returned bar to AddKeys
 * for keyboard and wheel control, and to the loader of the skins.
 */
using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>Builds the skin carousel of the main menu with its arrows.</summary>
public static class MenuCarousel
{
    public static LoopScrollBar Build(Transform parent)
    {
        var rect = UiKit.Place("Carousel", parent, UiKit.Bottom, MenuLayout.CarouselPosition, MenuLayout.CarouselSize);
        // An invisible surface, so a drag anywhere across the carousel scrolls it.
        rect.GameObject.AddComponent(new Image { Color = Color.Clear });
        // Looping is set here and on the bar below; keep the two alike, or the scroll position and
        // the cells would disagree about the ends.
        var controller = rect.GameObject.AddComponent(new ScrollPositionController
        {
            Direction = ScrollDirection.Horizontal,
            Loop = true,
            ScrollSensitivity = MenuLayout.CarouselSensitivity,
        });
        // Made before the arrows, so the arrows lie over the cells.
        var cells = UiKit.Fill("Cells", rect.Transform);

        var left = Arrow("ArrowLeft", rect.Transform, -1, "UI/Arrow_Left");
        var right = Arrow("ArrowRight", rect.Transform, +1, "UI/Arrow_Right");
        var bar = rect.GameObject.AddComponent(new LoopScrollBar
        {
            positionController = controller,
            CellTemplate = SkinCellTemplate.Template,
            CellsOutliveScenes = true,
            CellContainer = cells,
            CellInterval = MenuLayout.CarouselInterval,
            ScrollOffset = 0.5f,
            Loop = true,
            buttonLeft = left.GameObject,
            buttonRight = right.GameObject,
        });
        // Left steps to the previous element and right to the next, matching the sides the arrows
        // are placed on.
        left.OnClick.AddListener(bar.PrevElement);
        right.OnClick.AddListener(bar.NextElement);
        return bar;
    }

    /// <summary>The keys and the mouse wheel that turn the carousel while the menu is in front.</summary>
    public static CarouselKeys AddKeys(LoopScrollBar bar, FocusScope menu) =>
        bar.GameObject.AddComponent(new CarouselKeys { bar = bar, positions = bar.positionController!, menu = menu });

    private static Button Arrow(string name, Transform parent, int side, string sprite)
    {
        // Side is -1 or +1 and mirrors the horizontal offset about the centre: an X of 400 gives
        // -400 and 400, at the same height.
        var at = new Vector2(side * MenuLayout.ArrowOffset.X, MenuLayout.ArrowOffset.Y);
        var button = MenuParts.ClickButton(UiKit.Place(name, parent, UiKit.Center, at, MenuLayout.ArrowSize), sprite);
        return button;
    }
}
