using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// The scroll position of a scroll view, measured in items: dragged on its element (dragging
/// toward the start moves to later items), coasting with inertia after a fling and snapping to a
/// whole item; optionally looping over the item count. Events: the position at every change,
/// the item index when it comes to rest, and the start and end of drags. Runs on real time.
/// </summary>
public sealed class ScrollPositionController : Component, IDragHandler
{
    private const float RestEpsilon = 1e-4f;
    private float position;
    private bool dragging, held, coasting, autoScrolling, movedSinceSettle;
    private float dragStartPosition, lastFramePosition;
    private Vector2 dragStartPointer;
    private float scrollFrom, scrollTo, scrollElapsed, scrollDuration;
    private bool scrollAlwaysSettles;

    public ScrollDirection Direction { get; set; } = ScrollDirection.Horizontal;

    /// <summary>Past the last item comes the first again; scrolls take the shorter way round.</summary>
    public bool Loop { get; set; } = true;

    public bool Draggable { get; set; } = true;

    /// <summary>After a fling the position keeps moving and slows down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The part of its speed a coasting scroll keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.03f;

    /// <summary>Below this speed (items per second) a coasting scroll snaps to the nearest item.</summary>
    public float SnapVelocityThreshold { get; set; } = 0.5f;

    /// <summary>Seconds a snap to the nearest item takes.</summary>
    public float SnapDuration { get; set; } = 0.3f;

    /// <summary>Items passed by dragging across the element's whole length; 1 / the view's cell interval makes items follow the finger.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    public int TotalCount { get; private set; }

    /// <summary>The position in items (not wrapped when looping; use <see cref="CurrentIndex"/> for the item).</summary>
    public float Position => position;

    /// <summary>The item at the whole part of the position.</summary>
    public int CurrentIndex
    {
        get
        {
            if (TotalCount <= 0) return 0;
            int whole = (int)MathF.Floor(position + 1e-3f);
            return Loop ? Circular(whole, TotalCount) : Math.Clamp(whole, 0, TotalCount - 1);
        }
    }

    /// <summary>Items per second; 0 at rest.</summary>
    public float Velocity { get; private set; }

    public bool IsDragging => dragging;

    /// <summary>A scroll to an item (or a snap) is under way.</summary>
    public bool IsScrolling => autoScrolling;

    public UIEvent<float> OnPositionChanged { get; } = new();

    /// <summary>The item index, when the position comes to rest on it.</summary>
    public UIEvent<int> OnSettled { get; } = new();

    public UIEvent OnDragBegin { get; } = new();

    public UIEvent OnDragEnd { get; } = new();

    public void SetTotalCount(int count)
    {
        TotalCount = Math.Max(0, count);
        if (!Loop && TotalCount > 0) SetPosition(Math.Clamp(position, 0, TotalCount - 1));
    }

    /// <summary>Animates to an item over <paramref name="duration"/> seconds (the shorter way round when looping), then reports it settled.</summary>
    public void ScrollTo(int index, float duration)
    {
        if (TotalCount <= 0) return;
        float target = Target(index);
        held = coasting = false;
        if (duration <= 0)
        {
            JumpTo(index);
            return;
        }
        StartScroll(target, duration, alwaysSettles: true);
    }

    /// <summary>Moves to an item at once and reports it settled.</summary>
    public void JumpTo(int index)
    {
        if (TotalCount <= 0) return;
        held = coasting = autoScrolling = false;
        Velocity = 0;
        SetPosition(Target(index));
        Settle(always: true);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (!Draggable) return;
        // A touch catches a coasting or snapping scroll; letting go without dragging snaps it again.
        held = true;
        coasting = autoScrolling = false;
        Velocity = 0;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Draggable) return;
        dragging = true;
        held = coasting = autoScrolling = false;
        dragStartPosition = lastFramePosition = position;
        dragStartPointer = eventData.PressPosition;
        Velocity = 0;
        OnDragBegin.Invoke();
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging) return;
        var frame = RectTransform.FrameOf(GameObject);
        var rect = frame.ScreenRect;
        float length = Direction == ScrollDirection.Horizontal ? rect.Width : rect.Height;
        if (length <= 0) return;
        var moved = eventData.Position - dragStartPointer;
        float along = Direction == ScrollDirection.Horizontal ? moved.X : moved.Y;
        float next = dragStartPosition - along / length * ScrollSensitivity;
        SetPosition(Loop ? next : RubberBand(next));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!dragging) return;
        dragging = false;
        OnDragEnd.Invoke();
        if (!Loop && OutOfBounds(position)) StartSnap();
        else if (Inertia && MathF.Abs(Velocity) >= SnapVelocityThreshold) coasting = true;
        else StartSnap();
    }

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (dragging)
        {
            float measured = (position - lastFramePosition) / dt;
            Velocity += (measured - Velocity) * MathF.Min(1f, dt * 10f);
            lastFramePosition = position;
        }
        else if (autoScrolling) StepScroll(dt);
        else if (coasting) StepCoast(dt);
        else if (held && !Input.GetMouseButton(0))
        {
            held = false;
            StartSnap();
        }
    }

    protected internal override void OnDisable()
    {
        dragging = held = coasting = false;
        Velocity = 0;
        if (autoScrolling)
        {
            autoScrolling = false;
            SetPosition(scrollTo);
            Settle(scrollAlwaysSettles);
        }
    }

    private void StepScroll(float dt)
    {
        scrollElapsed += dt;
        float t = MathF.Min(1f, scrollElapsed / scrollDuration);
        float eased = 1 - MathF.Pow(1 - t, 3);
        float next = t >= 1 ? scrollTo : scrollFrom + (scrollTo - scrollFrom) * eased;
        Velocity = (next - position) / dt;
        SetPosition(next);
        if (t < 1) return;
        autoScrolling = false;
        Velocity = 0;
        Settle(scrollAlwaysSettles);
    }

    private void StepCoast(float dt)
    {
        Velocity *= MathF.Pow(DecelerationRate, dt);
        float next = position + Velocity * dt;
        if (!Loop && OutOfBounds(next))
        {
            SetPosition(Math.Clamp(next, 0, Math.Max(0, TotalCount - 1)));
            coasting = false;
            StartSnap();
            return;
        }
        SetPosition(next);
        if (MathF.Abs(Velocity) >= SnapVelocityThreshold) return;
        coasting = false;
        StartSnap();
    }

    private void StartSnap()
    {
        Velocity = 0;
        float target = MathF.Round(position);
        if (!Loop && TotalCount > 0) target = Math.Clamp(target, 0, TotalCount - 1);
        if (MathF.Abs(target - position) < RestEpsilon)
        {
            SetPosition(target);
            Settle(always: false);
            return;
        }
        StartScroll(target, SnapDuration, alwaysSettles: false);
    }

    private void StartScroll(float target, float duration, bool alwaysSettles)
    {
        scrollFrom = position;
        scrollTo = target;
        scrollElapsed = 0;
        scrollDuration = MathF.Max(duration, 1e-3f);
        scrollAlwaysSettles = alwaysSettles;
        autoScrolling = true;
    }

    private void Settle(bool always)
    {
        if (!always && !movedSinceSettle) return;
        movedSinceSettle = false;
        OnSettled.Invoke(CurrentIndex);
    }

    /// <summary>The position of an item reached from here: the nearest copy of it when looping.</summary>
    private float Target(int index)
    {
        if (!Loop) return Math.Clamp(index, 0, TotalCount - 1);
        float target = MathF.Floor(position / TotalCount) * TotalCount + Circular(index, TotalCount);
        float half = TotalCount / 2f;
        if (target - position > half) target -= TotalCount;
        else if (target - position <= -half) target += TotalCount;
        return target;
    }

    private bool OutOfBounds(float p) => TotalCount > 0 && (p < 0 || p > TotalCount - 1);

    private float RubberBand(float p)
    {
        float max = Math.Max(0, TotalCount - 1);
        if (p < 0) return p * 0.3f;
        if (p > max) return max + (p - max) * 0.3f;
        return p;
    }

    private void SetPosition(float value)
    {
        if (value == position) return;
        position = value;
        movedSinceSettle = true;
        OnPositionChanged.Invoke(value);
    }

    internal static int Circular(int index, int count) => ((index % count) + count) % count;
}
