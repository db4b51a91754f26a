namespace Frostclimb.Engine.UI;

/// <summary>Told when a press its object took ends, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
