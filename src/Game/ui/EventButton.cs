using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>A press-and-release button: its element's pointer-down and pointer-up become <see cref="OnDown"/> and <see cref="OnUp"/>.</summary>
public class EventButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action OnDown = delegate { };
    public Action OnUp = delegate { };

    public void OnPointerDown(PointerEventData eventData) => OnDown();

    public void OnPointerUp(PointerEventData eventData) => OnUp();
}
