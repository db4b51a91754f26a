using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

/// <summary>Writes the pointer events its object receives into a journal.</summary>
internal sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Journal { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{Name}.Down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add($"{Name}.Up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{Name}.Click");
}

/// <summary>Writes the drag events its object receives into a journal.</summary>
internal sealed class DragProbe : Component, IDragHandler
{
    public List<string> Journal { get; set; } = new();

    public void OnInitializePotentialDrag(PointerEventData eventData) => Journal.Add($"{Name}.Potential");

    public void OnBeginDrag(PointerEventData eventData) => Journal.Add($"{Name}.Begin");

    public void OnDrag(PointerEventData eventData) => Journal.Add($"{Name}.Drag");

    public void OnEndDrag(PointerEventData eventData) => Journal.Add($"{Name}.End");
}

/// <summary>Notes, in its update, what the raw input and the interface routing say about the pointer.</summary>
internal sealed class RawInputReader : Component
{
    public bool SawPress { get; private set; }

    public bool OverUI { get; private set; }

    protected override void Update()
    {
        if (Engine.Input.GetMouseButtonDown(0)) SawPress = true;
        OverUI = EventSystem.IsPointerOverUI;
    }
}
