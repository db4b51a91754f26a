namespace Frostclimb.Engine.UI;

/// <summary>
/// A component that follows drags that start on its element or below it. A drag begins once the
/// pointer has moved <see cref="EventSystem.DragThreshold"/> from the press; the press then stops
/// counting as a click of whatever took it.
/// </summary>
public interface IDragHandler
{
    /// <summary>The pointer went down where a drag may follow (a scroll view stops coasting here).</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);

    void OnBeginDrag(PointerEventData eventData);

    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData);
}
