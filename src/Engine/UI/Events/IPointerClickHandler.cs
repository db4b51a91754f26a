namespace Frostclimb.Engine.UI;

/// <summary>Told when a press its object took is released over the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
