using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>The pointer as the interface handlers see it (one instance, reused for every event).</summary>
public sealed class PointerEventData
{
    /// <summary>Position in viewport pixels, y down.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in viewport pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press, if it still holds it.</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The element under the pointer now (the one hit first), or null.</summary>
    public GameObject? HoveredObject { get; internal set; }

    public bool IsDragging { get; internal set; }
}
