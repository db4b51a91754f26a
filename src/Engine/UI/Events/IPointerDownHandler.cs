namespace Frostclimb.Engine.UI;

/// <summary>A component that takes presses on its element (or on elements below it that take none themselves).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
