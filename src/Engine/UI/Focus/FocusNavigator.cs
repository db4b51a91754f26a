using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// Moves the keyboard and gamepad focus through the frontmost <see cref="FocusScope"/> once per
/// frame, after the pointer: arrows, the d-pad and Tab (Shift+Tab back) move it, Enter, Space
/// and A press, Escape and B press the scope's back button. With no scope in front the keys are
/// left alone, so a run keeps its arrows. The highlight shows from the first key press until the
/// next press of the pointer.
/// </summary>
public static class FocusNavigator
{
    // Room for the targets of any screen, so the first time a screen's targets are gathered grows nothing in play.
    private static readonly List<Component> targets = new(32);
    private static readonly FocusHighlight highlight = new();
    private static FocusScope? scope;
    private static Component? current;
    private static Vector2 lastPlace;

    /// <summary>The element with the focus, or null.</summary>
    public static Component? Current => current;

    /// <summary>The highlight is on screen (the keys or the gamepad were used since the pointer last pressed).</summary>
    public static bool HighlightShown { get; private set; }

    /// <summary>An element has the keys to itself (a key being rebound): the focus neither moves nor presses.</summary>
    public static bool KeysTaken { get; set; }

    /// <summary>Gives the focus to an element of the frontmost scope; false when it cannot take it.</summary>
    public static bool Focus(Component target)
    {
        var front = FocusScope.Frontmost();
        if (front == null || !FocusTargets.Belongs(target, front)) return false;
        scope = front;
        current = target;
        return true;
    }

    internal static void Process()
    {
        if (Input.GetMouseButtonDown(0)) HighlightShown = false;
        var front = FocusScope.Frontmost();
        if (front != scope)
        {
            scope = front;
            current = null;
        }
        if (front == null)
        {
            current = null;
            return;
        }
        if (FocusTargets.Belongs(current, front)) lastPlace = FocusTargets.RectOf(current!).Center;
        else current = current == null ? FocusTargets.First(front, targets) : Closest(front);

        var move = KeysTaken ? FocusMove.None : ReadMove();
        if (move == FocusMove.None) return;
        HighlightShown = true;
        DrawLayers.Add(highlight);
        Apply(front, move);
    }

    internal static void Reset()
    {
        scope = null;
        current = null;
        lastPlace = Vector2.Zero;
        HighlightShown = false;
        KeysTaken = false;
        targets.Clear();
        FocusScope.ResetRegistry();
    }

    /// <summary>The focused element's rectangle, when the highlight is to be drawn.</summary>
    internal static bool TryGetHighlight(out RectF rect)
    {
        bool show = HighlightShown && scope != null && FocusTargets.Belongs(current, scope);
        rect = show ? FocusTargets.RectOf(current!) : default;
        return show;
    }

    private static void Apply(FocusScope front, FocusMove move)
    {
        switch (move)
        {
            case FocusMove.Submit:
                if (current is IFocusTarget pressed) pressed.Submit();
                break;
            case FocusMove.Back:
                front.BackButton?.Click();
                break;
            case FocusMove.Next:
            case FocusMove.Previous:
                Cycle(front, move == FocusMove.Next ? 1 : -1);
                break;
            case FocusMove.Left:
            case FocusMove.Right:
                int side = move == FocusMove.Right ? 1 : -1;
                if (current is IFocusTarget adjusted && adjusted.Adjust(side)) break;
                if (front.Sideways != null) front.Sideways(side);
                else Step(front, new Vector2(side, 0));
                break;
            case FocusMove.Up:
                Step(front, new Vector2(0, -1));
                break;
            case FocusMove.Down:
                Step(front, new Vector2(0, 1));
                break;
        }
    }

    /// <summary>The focused element went away (hidden, switched off): the focus stays where the player's eyes are.</summary>
    private static Component? Closest(FocusScope front)
    {
        FocusTargets.Gather(front, targets);
        Component? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            float distance = Vector2.DistanceSquared(FocusTargets.RectOf(targets[i]).Center, lastPlace);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = targets[i];
        }
        return best;
    }

    private static void Cycle(FocusScope front, int by)
    {
        FocusTargets.Gather(front, targets);
        if (targets.Count == 0) return;
        int at = current == null ? -1 : targets.IndexOf(current);
        if (at < 0) at = by > 0 ? -1 : 0;
        current = targets[((at + by) % targets.Count + targets.Count) % targets.Count];
    }

    private static void Step(FocusScope front, Vector2 direction)
    {
        if (current == null) return;
        FocusTargets.Gather(front, targets);
        current = FocusTargets.Nearest(current, direction, targets) ?? current;
    }

    private static FocusMove ReadMove()
    {
        if (Input.GetKeyDown(Key.Tab))
            return Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? FocusMove.Previous : FocusMove.Next;
        if (Input.GetKeyDown(Key.Up) || Input.GetPadButtonDown(PadButton.Up)) return FocusMove.Up;
        if (Input.GetKeyDown(Key.Down) || Input.GetPadButtonDown(PadButton.Down)) return FocusMove.Down;
        if (Input.GetKeyDown(Key.Left) || Input.GetPadButtonDown(PadButton.Left)) return FocusMove.Left;
        if (Input.GetKeyDown(Key.Right) || Input.GetPadButtonDown(PadButton.Right)) return FocusMove.Right;
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetPadButtonDown(PadButton.A)) return FocusMove.Submit;
        if (Input.BackKeyDown) return FocusMove.Back;
        return FocusMove.None;
    }
}
