using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// Routes the pointer to the interface once per frame, before the components' updates: a press
/// goes to the topmost element under the pointer that catches it (highest canvas first, the
/// element drawn last first); the object that took the press gets its release wherever it
/// happens, and a click when the release is over the same object. The raw <see cref="Input"/>
/// is left as it is, so world controls still see every touch.
/// </summary>
public static class EventSystem
{
    private static readonly PointerEventData data = new();
    // Made with the class rather than at their first use, so the first press in play builds no handler call.
    private static readonly Action<IPointerDownHandler, PointerEventData> pointerDown = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IDragHandler, PointerEventData> potentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> beginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> pointerUp = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IDragHandler, PointerEventData> drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> pointerClick = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IDragHandler, PointerEventData> endDrag = static (h, e) => h.OnEndDrag(e);
    private static GameObject? pressed;
    private static GameObject? clickTarget;
    private static GameObject? dragTarget;
    private static bool pressing;

    /// <summary>How far (reference units) the pointer must move from the press before a drag begins.</summary>
    public static float DragThreshold { get; set; } = 16f;

    private static bool hoverKnown;
    private static bool overUI;
    private static bool hoverInteractable;
    private static GameObject? hovered;

    /// <summary>An element catches the pointer at its position this frame.</summary>
    public static bool IsPointerOverUI
    {
        get
        {
            FindHovered();
            return overUI;
        }
    }

    /// <summary>The element under the pointer this frame, or null.</summary>
    public static GameObject? HoveredObject
    {
        get
        {
            FindHovered();
            return hovered;
        }
    }

    /// <summary>The object holding the current press, or null.</summary>
    public static GameObject? PressedObject => pressed;

    public static bool IsDragging => data.IsDragging;

    /// <summary>The topmost element catching the pointer at a viewport point, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint) => UIRaycaster.Raycast(screenPoint, out _);

    internal static void Process()
    {
        var point = Input.PointerPosition;
        data.Position = point;
        data.Delta = Input.PointerDelta;
        hoverKnown = false;
        // Without a press starting or going on there is nothing to route, and the search of the
        // interface under the pointer waits until someone asks.
        if (!Input.GetMouseButtonDown(0) && !pressing) return;
        FindHovered();
        var target = hoverInteractable ? hovered : null;

        if (Input.GetMouseButtonDown(0)) Press(target);
        else if (pressing && Input.GetMouseButton(0)) Move(point);
        if (Input.GetMouseButtonUp(0) && pressing) Release(target);
    }

    internal static void Reset()
    {
        pressed = clickTarget = dragTarget = null;
        pressing = false;
        data.IsDragging = false;
        data.PressedObject = data.HoveredObject = null;
        hoverKnown = false;
        overUI = hoverInteractable = false;
        hovered = null;
        DragThreshold = 16f;
    }

    // The topmost element under this frame's pointer, found once a frame.
    private static void FindHovered()
    {
        if (hoverKnown) return;
        hoverKnown = true;
        var hit = UIRaycaster.Raycast(data.Position, out hoverInteractable);
        hovered = hit?.GameObject;
        overUI = hit != null;
        data.HoveredObject = hovered;
    }

    private static void Press(GameObject? target)
    {
        if (pressing) Release(null);
        pressing = true;
        data.PressPosition = data.Position;
        data.IsDragging = false;
        clickTarget = target == null ? null : FindHandler<IPointerClickHandler>(target);
        pressed = target == null ? null : FindHandler<IPointerDownHandler>(target) ?? clickTarget;
        dragTarget = target == null ? null : FindHandler<IDragHandler>(target);
        data.PressedObject = pressed;
        if (pressed != null) Send(pressed, pointerDown);
        if (dragTarget != null) Send(dragTarget, potentialDrag);
    }

    private static void Move(Vector2 point)
    {
        if (dragTarget == null) return;
        if (!Usable(dragTarget))
        {
            dragTarget = null;
            data.IsDragging = false;
            return;
        }
        if (!data.IsDragging && Vector2.Distance(point, data.PressPosition) >= DragThreshold * Canvas.ScaleFactor)
        {
            data.IsDragging = true;
            clickTarget = null;
            Send(dragTarget, beginDrag);
            // A drag takes the press from whatever else held it: no click follows.
            if (pressed != null && pressed != dragTarget)
            {
                if (Usable(pressed)) Send(pressed, pointerUp);
                pressed = null;
                data.PressedObject = null;
            }
        }
        if (data.IsDragging && data.Delta != Vector2.Zero && dragTarget != null)
            Send(dragTarget, drag);
    }

    private static void Release(GameObject? target)
    {
        if (pressed != null && Usable(pressed)) Send(pressed, pointerUp);
        if (clickTarget != null && Usable(clickTarget) && target != null && FindHandler<IPointerClickHandler>(target) == clickTarget)
            Send(clickTarget, pointerClick);
        if (data.IsDragging && dragTarget != null && Usable(dragTarget))
            Send(dragTarget, endDrag);
        pressed = clickTarget = dragTarget = null;
        pressing = false;
        data.IsDragging = false;
        data.PressedObject = null;
    }

    private static bool Usable(GameObject obj) => obj.Exists() && obj.ActiveInHierarchy;

    /// <summary>The nearest object, from <paramref name="from"/> up to its canvas, with an enabled component of type T.</summary>
    private static GameObject? FindHandler<T>(GameObject from) where T : class
    {
        for (var t = from.Transform; t != null; t = t.Parent)
        {
            var obj = t.GameObject;
            var components = obj.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return obj;
            if (obj.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    private static void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { World.Report(components[i], typeof(T).Name, e); }
        }
    }
}
